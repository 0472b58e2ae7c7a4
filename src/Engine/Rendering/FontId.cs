namespace StyleShowdown.Engine.Rendering;

/// <summary>A font face by the name the app registered it under with the host; the engine ships no fonts of its own.</summary>
public readonly record struct FontId(string Name)
{
    /// <inheritdoc/>
    public override string ToString() => Name ?? "";
}
