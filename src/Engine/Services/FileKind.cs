namespace StyleShowdown.Engine.Services;

/// <summary>What lies at a path, as far as reading it is concerned.</summary>
public enum FileKind
{
    /// <summary>Nothing there.</summary>
    Missing,
    /// <summary>A plain file (a link to one counts).</summary>
    Regular,
    /// <summary>A folder.</summary>
    Directory,
    /// <summary>A pipe, socket or device: never read as a document.</summary>
    Special,
}
