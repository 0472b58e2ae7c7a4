/*
 * Holds the scroller and the two figure images of each beach category, with no logic of its own.
 * The rows of BeachFashion.Categories return these fields by reference, so a category needs all
 * three here and they must remain fields.
 */
namespace StyleShowdown.Game.Contest;

/// <summary>Scene references of the <see cref="BeachFashion"/> contest.</summary>
[Serializable]
public sealed class BeachFashion_UI : ContestUI
{
    // Scrollers
    public GameObject? DressScroller;
    public GameObject? EyesScroller;
    public GameObject? CoverDressScroller;
    public GameObject? CapsScroller;
    public GameObject? LipScroller;
    public GameObject? MuflarScroller;
    public GameObject? HairScroller;
    public GameObject? ShoesScroller;
    public GameObject? EarringScroller;
    public GameObject? GlassesScroller;
    public GameObject? BasketScroller;
    public GameObject? BracletsScroller;

    // PLayer Items
    public Image? PlayerEyes;
    public Image? PlayerLips;
    public Image? PlayerDress;
    public Image? PlayerCaps;
    public Image? PlayerMuflar;
    public Image? PlayerHair;
    /// <summary>
    /// The spelling with a capital L is the name the Shoes row uses; rename both together.
    /// </summary>
    public Image? PLayerShoes;
    public Image? PlayerEarrings;
    public Image? PlayerBraclets;
    public Image? PlayerCoverDress;
    public Image? PlayerBaskets;
    public Image? PlayerGlasses;

    // Opponent Items
    public Image? OpponentEyes;
    public Image? OpponentLips;
    public Image? OpponentDress;
    public Image? OpponentCaps;
    public Image? OpponentMuflar;
    public Image? OpponentHair;
    public Image? OpponentShoes;
    public Image? OpponentEarrings;
    public Image? OpponentGlasses;
    /// <summary>
    /// Opponent counterpart of PlayerBraclets despite the different spelling, and the Braclets row
    /// refers to it by this exact name.
    /// </summary>
    public Image? OppoenetBraclets;
    public Image? OpponentBaskets;
    public Image? OpponentCoverDress;
}
