namespace StyleShowdown.Game.Gallery;

/// <summary>One cell of the gallery grid, reused for whichever picture scrolls into its place.</summary>
public sealed class GalleryCell
{
    /// <summary>The cell's frame (moved as the grid scrolls).</summary>
    public Transform? frame;

    /// <summary>The thumbnail.</summary>
    public Image? picture;

    /// <summary>Shown while the thumbnail is on its way.</summary>
    public GameObject? placeholder;

    /// <summary>The picture shown, or null for an empty cell.</summary>
    internal GalleryPicture? shown;

    /// <summary>The thumbnail's texture, held only while the cell shows it.</summary>
    internal Texture2D? texture;
}
