/*
 * Holds the wedding contest's scene objects and no logic: a scroller, a player image and an
 * opponent image for each category, which the rows of SuperWedding.Categories pick out by field.
 */
namespace StyleShowdown.Game.Contest;

/// <summary>Scene references of the <see cref="SuperWedding"/> contest.</summary>
[Serializable]
public sealed class SuperWedding_UI : ContestUI
{
    // Scrollers
    public GameObject? DressScroller;
    public GameObject? EyesScroller;
    public GameObject? CrownScroller;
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
    public Image? PlayerCrown;
    public Image? PlayerNecklace;
    public Image? PlayerHair;
    /// <summary>
    /// Read by the Shoes row under exactly this spelling.
    /// </summary>
    public Image? PLayerShoes;
    public Image? PlayerEarrings;
    public Image? PlayerPurse;

    // Opponent Items
    public Image? OpponentEyes;
    public Image? OpponentLips;
    public Image? OpponentDress;
    /// <summary>
    /// The opponent's crown image: the Crown row passes it as its opponent layer, beside
    /// PlayerCrown.
    /// </summary>
    public Image? CrownCrown;
    public Image? OpponentNecklace;
    public Image? OpponentHair;
    public Image? OpponentShoes;
    public Image? OpponentEarrings;
    public Image? OpponentPurse;
}
