namespace StyleShowdown.Engine.Raylib;

/// <summary>One laid-out line: a slice of the text and its width without trailing spaces.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
