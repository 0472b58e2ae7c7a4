namespace StyleShowdown.Engine;

/// <summary>How the focus ring looks; the game sets its own picture at start-up.</summary>
public static class FocusRingStyle
{
    /// <summary>A nine-slice picture drawn around the focused control (a whole texture; its border keeps its size);
    /// null draws a plain outline.</summary>
    public static Sprite? sprite { get; set; }

    /// <summary>Canvas pixels per picture pixel for the sliced border.</summary>
    public static float borderScale { get; set; } = 1f;

    /// <summary>Space between the control's edge and the ring, canvas pixels.</summary>
    public static float margin { get; set; } = 12f;

    /// <summary>Tint of the picture, or the outline's colour.</summary>
    public static Color color { get; set; } = new(1f, 0.84f, 0.25f, 1f);

    /// <summary>Width of the plain outline, canvas pixels.</summary>
    public static float thickness { get; set; } = 8f;
}
