namespace StyleShowdown.Engine.Serialization;

/// <summary>A JSON document that cannot be read into a record, or a record that cannot be written.</summary>
public sealed class JsonUtilityException : Exception
{
    /// <summary>Creates the exception.</summary>
    public JsonUtilityException() { }

    /// <summary>Creates the exception with a message.</summary>
    public JsonUtilityException(string message) : base(message) { }

    /// <summary>Creates the exception with a message and its cause.</summary>
    public JsonUtilityException(string message, Exception innerException) : base(message, innerException) { }
}
