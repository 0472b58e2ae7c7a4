namespace StyleShowdown.Engine.UI;

/// <summary>A text label laid out in its rectangle.</summary>
public sealed class Text : Graphic
{
    /// <summary>Creates a label that does not catch the pointer (labels on buttons let clicks through to the button).</summary>
    public Text() => raycastTarget = false;

    /// <summary>The words.</summary>
    public string text { get; set; } = "";

    /// <summary>Size in canvas units.</summary>
    public float fontSize { get; set; } = 40f;

    /// <summary>The face; unset draws in the host's default face.</summary>
    public FontId font { get; set; }

    /// <summary>Placement in the rectangle.</summary>
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Whether long text wraps onto more lines.</summary>
    public bool wrap { get; set; } = true;

    /// <summary>Outline colour; transparent for none.</summary>
    public Color outlineColor { get; set; } = Color.clear;

    internal override void Emit(RenderContext ctx)
    {
        var r = transform.rect;
        if (!string.IsNullOrEmpty(text) && ctx.Bounds(r, out var box, out var scale))
        {
            var tint = color * StateTint;
            ref var c = ref ctx.Draw.Add(DrawOp.Text);
            c.Text = text;
            c.Box = box;
            c.FontSize = fontSize * scale;
            c.Font = font;
            c.Alignment = alignment;
            c.Wrap = wrap;
            c.Tint = tint.WithAlpha(tint.a * ctx.Alpha);
            c.Outline = outlineColor.WithAlpha(outlineColor.a * ctx.Alpha);
            c.Rotation = -MathF.Atan2(ctx.World.M12, ctx.World.M11) * 180f / MathF.PI;
        }
        ctx.AddHit(this, r);
    }
}
