using System.Numerics;

namespace StyleShowdown.Engine.Rendering;

/// <summary>
/// One renderer instruction. Positions are canvas pixels of the 1080 x 1920 reference canvas with the origin
/// at the top-left and y downwards (the host scales them into the letterboxed window).
/// Corner order is top-left, top-right, bottom-right, bottom-left of the source picture.
/// </summary>
public struct DrawCommand
{
    /// <summary>The operation.</summary>
    public DrawOp Op;
    /// <summary>Texture to sample; null draws the tint as a solid colour.</summary>
    public Texture2D? Texture;
    /// <summary>Projected corners in canvas pixels.</summary>
    public Vector2 P0, P1, P2, P3;
    /// <summary>Texture coordinates 0..1 (top-left origin) for each corner.</summary>
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    /// <summary>Colour multiplied with the texture (straight alpha).</summary>
    public Color Tint;
    /// <summary>Text to draw (Text only).</summary>
    public string? Text;
    /// <summary>Font size in canvas pixels (Text only).</summary>
    public float FontSize;
    /// <summary>Which face (Text only); one the host was not given draws in its default face.</summary>
    public FontId Font;
    /// <summary>Alignment inside the box (Text only).</summary>
    public TextAnchor Alignment;
    /// <summary>Clockwise rotation in degrees about the box centre (Text only).</summary>
    public float Rotation;
    /// <summary>Whether text wraps at the box width (Text only).</summary>
    public bool Wrap;
    /// <summary>Outline colour; transparent for none (Text only).</summary>
    public Color Outline;
    /// <summary>Layout box for text, or the clip rectangle, in canvas pixels.</summary>
    public Rect Box;
}
