namespace StyleShowdown.Game.Contest;

/// <summary>The parts of one wardrobe tile, which shows whichever item its shelf binds to it.</summary>
public sealed class ItemTile : MonoBehaviour
{
    /// <summary>The tile's button; its frame is the button's picture.</summary>
    public Button? button;
    /// <summary>The item's picture.</summary>
    public Image? icon;
    /// <summary>The lock and video badge.</summary>
    public GameObject? video;
    /// <summary>The lock and price badge.</summary>
    public GameObject? coins;
    /// <summary>The price inside the coin badge.</summary>
    public Text? price;
    /// <summary>The check on a worn item.</summary>
    public WornMark? worn;
}
