/*
 * Holds the screen objects that the FashionStar table reaches by ref: a scroller, a player image
 * and an opponent image for each of its nine categories.
 */
namespace StyleShowdown.Game.Contest;

/// <summary>Scene references of the <see cref="FashionStar"/> contest.</summary>
[Serializable]
public sealed class FashionStar_UI : ContestUI
{
    // Scrollers
    public GameObject? DressScroller;
    public GameObject? EyesScroller;
    /// <summary>
    /// Has its own scroller although its outfit excludes Dress; the exclusion concerns the worn
    /// layers named in the rows.
    /// </summary>
    public GameObject? ShortDressScroller;
    public GameObject? LipScroller;
    public GameObject? NecklaceScroller;
    public GameObject? HairScroller;
    public GameObject? ShoesScroller;
    public GameObject? EarringScroller;
    public GameObject? PurseScroller;

    // PLayer Items
    public Image? PlayerEyes;
    public Image? PlayerLips;
    public Image? PlayerDress;
    public Image? PlayerShortDress;
    public Image? PlayerNecklace;
    public Image? PlayerHair;
    /// <summary>
    /// The capital L is part of the name the Shoes row uses, so rename both together.
    /// </summary>
    public Image? PLayerShoes;
    public Image? PlayerEarrings;
    public Image? PlayerPurse;

    // Opponent Items
    public Image? OpponentEyes;
    public Image? OpponentLips;
    public Image? OpponentDress;
    /// <summary>
    /// Counterpart of PlayerShortDress, named in the same row.
    /// </summary>
    public Image? OpponentShortDress;
    public Image? OpponentNecklace;
    public Image? OpponentHair;
    public Image? OpponentShoes;
    public Image? OpponentEarrings;
    public Image? OpponentPurse;
}
