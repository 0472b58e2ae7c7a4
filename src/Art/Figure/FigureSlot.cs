namespace StyleShowdown.Art.Figure;

/// <summary>
/// A rectangle on the figure in figure-local units (origin at the figure object's origin, y up).
/// Every picture drawn for the slot fills it exactly, so layers line up when each is placed at its slot.
/// </summary>
public readonly record struct FigureSlot(string Name, float Left, float Bottom, float Width, float Height)
{
    /// <summary>Right edge.</summary>
    public float Right => Left + Width;

    /// <summary>Top edge.</summary>
    public float Top => Bottom + Height;

    /// <summary>Centre, x.</summary>
    public float CentreX => Left + (Width / 2);

    /// <summary>Centre, y.</summary>
    public float CentreY => Bottom + (Height / 2);

    /// <summary>Picture width in pixels at the given density (at least 1).</summary>
    public int PixelWidth(float pixelsPerUnit) => Math.Max(1, (int)MathF.Round(Width * pixelsPerUnit));

    /// <summary>Picture height in pixels at the given density (at least 1).</summary>
    public int PixelHeight(float pixelsPerUnit) => Math.Max(1, (int)MathF.Round(Height * pixelsPerUnit));
}
