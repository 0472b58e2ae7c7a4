namespace StyleShowdown.Engine.Services;

/// <summary>The outcome of <see cref="BoundedFile.Read"/>: the bytes, or why there are none.</summary>
public readonly record struct FileRead(ReadStatus Status, ReadOnlyMemory<byte> Bytes, string? Problem);
