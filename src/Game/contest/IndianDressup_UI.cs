/*
 * Holds the screen objects that the IndianFashionDressup table reaches by ref, with a scroller and
 * two worn-layer images per category, one for the player and one for the opponent.
 */
namespace StyleShowdown.Game.Contest;

/// <summary>Scene references of the <see cref="IndianFashionDressup"/> contest.</summary>
[Serializable]
public sealed class IndianDressup_UI : ContestUI
{
    // Scrollers
    public GameObject? DressScroller;
    public GameObject? EyesScroller;
    /// <summary>
    /// Opened through the MathaPati row, which names button 1 and the close-up view.
    /// </summary>
    public GameObject? MathaPatiScroller;
    public GameObject? LipScroller;
    public GameObject? NecklaceScroller;
    public GameObject? HairScroller;
    public GameObject? ShoesScroller;
    public GameObject? EarringScroller;
    public GameObject? NosePinScroller;

    // PLayer Items
    public Image? PlayerEyes;
    public Image? PlayerLips;
    public Image? PlayerDress;
    public Image? PlayerMathaPati;
    public Image? PlayerNecklace;
    public Image? PlayerHair;
    /// <summary>
    /// Spelled with a capital L in the Shoes row too; the names must match.
    /// </summary>
    public Image? PLayerShoes;
    public Image? PlayerEarrings;
    public Image? PlayerNosePin;

    // Opponent Items
    public Image? OpponentEyes;
    public Image? OpponentLips;
    public Image? OpponentDress;
    public Image? OpponentMathaPati;
    public Image? OpponentNecklace;
    public Image? OpponentHair;
    public Image? OpponentShoes;
    public Image? OpponentEarrings;
    /// <summary>
    /// Opponent's layer for the category that fills the Accent role.
    /// </summary>
    public Image? OpponentNosePin;
}
