namespace StyleShowdown.Engine.UI;

/// <summary>How the focus ring looks; the game gives its own picture at start-up.</summary>
public static class FocusRingStyle
{
    private static Sprite? _sprite;
    private static Func<Sprite?>? _source;

    /// <summary>A nine-slice picture drawn around the focused control (a whole texture; its border keeps its size);
    /// null draws a plain outline.</summary>
    public static Sprite? sprite
    {
        get
        {
            if (_source is { } make)
            {
                _source = null;
                try { _sprite = make(); }
                catch (Exception e) { Debug.LogException(e, "focus ring picture"); }
            }
            return _sprite;
        }
        set
        {
            _sprite = value;
            _source = null;
        }
    }

    /// <summary>Makes the picture when the ring first shows (pictures are drawn on demand).</summary>
    public static void Load(Func<Sprite?> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        _sprite = null;
        _source = make;
    }

    /// <summary>Canvas pixels per picture pixel for the sliced border.</summary>
    public static float borderScale { get; set; } = 1f;

    /// <summary>Space between the control's edge and the ring, canvas pixels.</summary>
    public static float margin { get; set; } = 12f;

    /// <summary>Tint of the picture, or the outline's colour.</summary>
    public static Color color { get; set; } = new(1f, 0.84f, 0.25f, 1f);

    /// <summary>Width of the plain outline, canvas pixels.</summary>
    public static float thickness { get; set; } = 8f;

    /// <summary>Back to the plain gold outline.</summary>
    public static void Reset()
    {
        _sprite = null;
        _source = null;
        borderScale = 1f;
        margin = 12f;
        color = new Color(1f, 0.84f, 0.25f, 1f);
        thickness = 8f;
    }
}
