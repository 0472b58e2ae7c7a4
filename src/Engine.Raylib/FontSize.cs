namespace StyleShowdown.Engine.Raylib;

/// <summary>A face (by its file name) rasterised at a size in pixels.</summary>
internal readonly record struct FontSize(string FileName, int Size);
