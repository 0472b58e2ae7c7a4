namespace StyleShowdown.Engine.Rendering;

/// <summary>A picture: a rectangle of a texture (pixel units, top-left origin).</summary>
public sealed class Sprite
{
    private Sprite(Texture2D texture, Rect rect, string name)
    {
        this.texture = texture;
        this.rect = rect;
        this.name = name;
    }

    /// <summary>The texture the picture lives on.</summary>
    public Texture2D texture { get; }

    /// <summary>The picture's rectangle in the texture, in pixels.</summary>
    public Rect rect { get; }

    /// <summary>Border in pixels kept unstretched when the sprite is drawn sliced: left, bottom, right, top.</summary>
    public System.Numerics.Vector4 border { get; set; }

    /// <summary>Width over height of the picture.</summary>
    public float aspect => rect.height <= 0 ? 1f : rect.width / rect.height;

    /// <summary>A name for diagnostics and tests.</summary>
    public string name { get; set; }

    /// <summary>Creates a sprite covering a rectangle of a texture.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture, rect, name ?? texture.name);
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
