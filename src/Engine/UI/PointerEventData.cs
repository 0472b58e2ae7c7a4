using System.Numerics;

namespace StyleShowdown.Engine.UI;

/// <summary>The pointer as UI handlers see it.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in canvas units (centre origin, y up, depth 0).</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last event, canvas units.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the press started, canvas units.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>Wheel movement (positive scrolls up).</summary>
    public float scrollDelta { get; internal set; }
}
