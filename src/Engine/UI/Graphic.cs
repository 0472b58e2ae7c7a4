namespace StyleShowdown.Engine.UI;

/// <summary>Base of everything drawn on the canvas: a colour, and whether it catches the pointer.</summary>
public abstract class Graphic : MonoBehaviour
{
    /// <summary>Tint (multiplied with the picture).</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer hits this graphic (and what is below it is shielded).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>Feedback tint a selectable sets on its target graphic (hover, press, disabled).</summary>
    internal Color StateTint { get; set; } = Color.white;

    /// <summary>Adds this graphic's draw commands.</summary>
    internal abstract void Emit(RenderContext ctx);
}
