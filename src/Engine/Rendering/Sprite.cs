namespace StyleShowdown.Engine.Rendering;

/// <summary>A picture: a rectangle of a texture (pixel units, top-left origin).</summary>
public sealed class Sprite
{
    private Sprite(Texture2D texture, Rect rect, string name, System.Numerics.Vector4 padding = default)
    {
        this.texture = texture;
        this.rect = rect;
        this.name = name;
        this.padding = padding;
    }

    /// <summary>The texture the picture lives on.</summary>
    public Texture2D texture { get; }

    /// <summary>The picture's rectangle in the texture, in pixels.</summary>
    public Rect rect { get; }

    /// <summary>Border in pixels kept unstretched when the sprite is drawn sliced: left, bottom, right, top.</summary>
    public System.Numerics.Vector4 border { get; set; }

    /// <summary>
    /// Transparent margin cut away around <see cref="rect"/>, in pixels: left, bottom, right, top. A trimmed picture
    /// keeps its place: drawn simply it fills only its share of the rectangle it is given.
    /// </summary>
    public System.Numerics.Vector4 padding { get; }

    /// <summary>Width of the whole picture, margins included.</summary>
    public float fullWidth => rect.width + padding.X + padding.Z;

    /// <summary>Height of the whole picture, margins included.</summary>
    public float fullHeight => rect.height + padding.Y + padding.W;

    /// <summary>Width over height of the whole picture.</summary>
    public float aspect => fullHeight <= 0 ? 1f : fullWidth / fullHeight;

    /// <summary>A name for diagnostics and tests.</summary>
    public string name { get; set; }

    /// <summary>Creates a sprite covering a rectangle of a texture.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture, rect, name ?? texture.name);
    }

    /// <summary>Creates a sprite of a rectangle of a texture that was trimmed out of a larger, otherwise transparent picture.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, System.Numerics.Vector4 padding, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (padding.X < 0 || padding.Y < 0 || padding.Z < 0 || padding.W < 0)
            throw new ArgumentOutOfRangeException(nameof(padding), "padding cannot be negative");
        return new Sprite(texture, rect, name ?? texture.name, padding);
    }

    /// <summary>Creates a sprite covering the whole texture.</summary>
    public static Sprite Create(Texture2D texture, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture, new Rect(0, 0, texture.width, texture.height), name ?? texture.name);
    }

    /// <inheritdoc />
    public override string ToString() => name;
}
