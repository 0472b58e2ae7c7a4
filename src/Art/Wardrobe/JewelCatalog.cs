/*
 * Defines which jewellery is on offer, as lists of ten designs that pair a kind with a metal and a
 * stone colour. Earrings, necklaces and crowns depend on the contest and are built anew on each
 * call, while nose pins and forehead ornaments are one fixed array each, shared by all callers.
 * The kinds for nose, forehead and crown are the values HeadJewelArt switches on, so a new kind
 * needs a drawing case there as well as an entry here. Nothing in this catalogue draws.
 */
using SkiaSharp;
using static StyleShowdown.Art.Core.Palette;
using static StyleShowdown.Art.Wardrobe.Metal;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>The jewellery of each contest: earrings, necklaces, nose pins, matha patti and crowns.</summary>
internal static class JewelCatalog
{
    /// <summary>
    /// Picks the list by contest. The last arm catches every contest without one of its own,
    /// SuperWedding among them, and gives it the pale set of diamonds, pearls and soft pinks, so a
    /// new contest gets that set until an arm is added. The switch builds a fresh array each time,
    /// which means a caller may change its copy without affecting others, but should keep the
    /// result if it needs the same instance again. Each arm holds ten entries; keep that count when
    /// swapping designs.
    /// </summary>
    public static EarringDesign[] Earrings(Contest c) => c switch
    {
        Contest.BeachFashion =>
        [
            new(EarKind.Shell, Gold, Hex("#FFD7C4")),
            new(EarKind.Starfish, Gold, Hex("#FF8A4C")),
            new(EarKind.Hoop, Gold, Gold, 1.1f),
            new(EarKind.Tassel, Gold, Hex("#FF4F9A")),
            new(EarKind.Flower, Silver, Turquoise),
            new(EarKind.Feather, Gold, Hex("#2EC4B6")),
            new(EarKind.Hoop, Silver, Hex("#FFD23F"), 0.8f),
            new(EarKind.Drop, Gold, Turquoise, 0.9f),
            new(EarKind.Tassel, Silver, Hex("#2A8FE0")),
            new(EarKind.Heart, RoseGold, Hex("#FF6F61"), 0.9f),
        ],
        Contest.FashionQueen =>
        [
            new(EarKind.Chandelier, Gold, Amethyst),
            new(EarKind.Drop, Gold, Amethyst, 1.1f),
            new(EarKind.Stud, Gold, Diamond, 1.3f),
            new(EarKind.PearlDrop, Gold, Amethyst),
            new(EarKind.Hoop, Gold, Ruby, 1.2f),
            new(EarKind.Chandelier, Silver, Sapphire),
            new(EarKind.Drop, Silver, Emerald),
            new(EarKind.Huggie, Gold, Diamond),
            new(EarKind.Heart, Gold, Ruby),
            new(EarKind.Flower, Gold, Amethyst, 1.1f),
        ],
        Contest.FashionStar =>
        [
            new(EarKind.StarDangle, Silver, Diamond),
            new(EarKind.Hoop, Silver, Pink, 1.4f),
            new(EarKind.Drop, Silver, Hex("#2BD9FF"), 1.1f),
            new(EarKind.Chandelier, Silver, Pink),
            new(EarKind.Stud, Gold, Hex("#9CFF2E"), 1.4f),
            new(EarKind.StarDangle, Gold, Ruby),
            new(EarKind.Heart, Silver, Pink),
            new(EarKind.Hoop, Gold, Gold, 1.5f),
            new(EarKind.Feather, Silver, Hex("#9B5CFF")),
            new(EarKind.Huggie, Silver, Hex("#2BD9FF")),
        ],
        Contest.IndianFashionDressup =>
        [
            new(EarKind.Jhumka, Gold, Ruby),
            new(EarKind.Jhumka, Gold, Emerald, 1.2f),
            new(EarKind.Chandelier, Gold, Ruby, 1.1f),
            new(EarKind.Hoop, Gold, Ruby, 1.3f),
            new(EarKind.Jhumka, Silver, Sapphire),
            new(EarKind.Flower, Gold, Ruby, 1.2f),
            new(EarKind.Drop, Gold, Emerald),
            new(EarKind.Chandelier, Gold, Emerald),
            new(EarKind.Jhumka, Gold, Pink, 0.9f),
            new(EarKind.PearlDrop, Gold, Ruby),
        ],
        _ =>
        [
            new(EarKind.PearlDrop, Silver, Diamond),
            new(EarKind.Stud, Silver, Diamond, 1.2f),
            new(EarKind.Chandelier, Silver, Diamond),
            new(EarKind.Drop, Silver, Diamond, 1.1f),
            new(EarKind.Flower, Gold, Hex("#F7C6D4")),
            new(EarKind.Huggie, Silver, Diamond),
            new(EarKind.PearlDrop, Gold, Hex("#F7C6D4"), 1.1f),
            new(EarKind.Heart, Silver, Hex("#F7C6D4")),
            new(EarKind.Stud, Gold, Hex("#F7F1E8"), 1.4f),
            new(EarKind.Chandelier, Gold, Hex("#C9D1DC")),
        ],
    };

    /// <summary>
    /// Works like Earrings but has no arm for BeachFashion, which therefore shares the mostly
    /// silver default list with SuperWedding. Choker entries name the Band argument because they
    /// skip the number that would come before it, and no other kind sets a band. Pearls and Layered
    /// entries are the ones that pass that number, from 1 to 3. A kind may appear twice in one arm
    /// with another colour, as Haar does with Ruby and Emerald.
    /// </summary>
    public static NecklaceDesign[] Necklaces(Contest c) => c switch
    {
        Contest.FashionQueen =>
        [
            new(NeckKind.Bib, Gold, Amethyst),
            new(NeckKind.Choker, Gold, Amethyst, Band: Hex("#4B1E78")),
            new(NeckKind.Pearls, Gold, Hex("#F7F1E8"), 2),
            new(NeckKind.Pendant, Gold, Ruby),
            new(NeckKind.Collar, Gold, Emerald),
            new(NeckKind.CrystalDrop, Gold, Amethyst),
            new(NeckKind.Layered, Gold, Ruby, 3),
            new(NeckKind.Lariat, Gold, Sapphire),
            new(NeckKind.HeartLocket, Gold, Ruby),
            new(NeckKind.Pearls, Gold, Hex("#E8D6F5"), 3),
        ],
        Contest.FashionStar =>
        [
            new(NeckKind.StarChain, Silver, Diamond),
            new(NeckKind.Choker, Silver, Pink, Band: Hex("#1A1A2E")),
            new(NeckKind.Collar, Silver, Hex("#2BD9FF")),
            new(NeckKind.Layered, Gold, Pink, 3),
            new(NeckKind.CrystalDrop, Silver, Hex("#9B5CFF")),
            new(NeckKind.Bib, Silver, Pink),
            new(NeckKind.HeartLocket, Silver, Pink),
            new(NeckKind.Lariat, Gold, Hex("#9CFF2E")),
            new(NeckKind.StarChain, Gold, Ruby),
            new(NeckKind.Pendant, Silver, Hex("#2BD9FF")),
        ],
        Contest.IndianFashionDressup =>
        [
            new(NeckKind.Haar, Gold, Ruby),
            new(NeckKind.Kundan, Gold, Emerald),
            new(NeckKind.RaniHaar, Gold, Ruby),
            new(NeckKind.Temple, Gold, Ruby),
            new(NeckKind.Choker, Gold, Emerald, Band: Hex("#8B0A1A")),
            new(NeckKind.Bib, Gold, Ruby),
            new(NeckKind.Haar, Gold, Emerald),
            new(NeckKind.RaniHaar, Gold, Emerald),
            new(NeckKind.Kundan, Gold, Pink),
            new(NeckKind.Collar, Gold, Ruby),
        ],
        _ =>
        [
            new(NeckKind.Pearls, Silver, Hex("#F7F1E8"), 1),
            new(NeckKind.Collar, Silver, Diamond),
            new(NeckKind.Pearls, Silver, Hex("#FBEFF2"), 3),
            new(NeckKind.CrystalDrop, Silver, Diamond),
            new(NeckKind.Choker, Silver, Diamond, Band: Hex("#FFFFFF")),
            new(NeckKind.Lariat, Silver, Diamond),
            new(NeckKind.Bib, Silver, Diamond),
            new(NeckKind.HeartLocket, RoseGold, Hex("#F7C6D4")),
            new(NeckKind.Layered, Gold, Hex("#F7C6D4"), 2),
            new(NeckKind.Pendant, Silver, Hex("#C9E4FF")),
        ],
    };

    /// <summary>
    /// The same ten pins serve whichever contest asks. Stud and Nath appear twice with different
    /// colours, so Kind alone doesn't identify an entry; use the whole tuple or its position. The
    /// field is readonly, but its elements are not: writing to one changes it for every later
    /// reader. For Ring the stone is never painted, since that case in HeadJewelArt draws only
    /// metal, so its third value just fills the tuple.
    /// </summary>
    public static readonly (NoseKind Kind, SKColor Metal, SKColor Stone)[] NosePins =
    [
        (NoseKind.Stud, Silver, Diamond),
        (NoseKind.Nath, Gold, Ruby),
        (NoseKind.FlowerStud, Gold, Ruby),
        (NoseKind.Ring, Gold, Gold),
        (NoseKind.PearlNath, Gold, Ruby),
        (NoseKind.DropStud, Gold, Emerald),
        (NoseKind.Cluster, Gold, Ruby),
        (NoseKind.Crescent, Gold, Emerald),
        (NoseKind.Stud, Gold, Ruby),
        (NoseKind.Nath, Gold, Emerald),
    ];

    /// <summary>
    /// Shared in the same way as NosePins, so treat it as read-only. Patti and Teardrop come in two
    /// colourings. Round has no case by that name in HeadJewelArt.MathaPati and is drawn by its
    /// default branch, the same pendant that Patti, DoublePatti and Floral get beneath their side
    /// chains. For DoublePatti the stone colours the first row and the pendant, while the second
    /// row is set with diamonds.
    /// </summary>
    public static readonly (TikkaKind Kind, SKColor Metal, SKColor Stone)[] MathaPati =
    [
        (TikkaKind.Round, Gold, Ruby),
        (TikkaKind.Patti, Gold, Ruby),
        (TikkaKind.Teardrop, Gold, Emerald),
        (TikkaKind.Crescent, Gold, Ruby),
        (TikkaKind.DoublePatti, Gold, Emerald),
        (TikkaKind.Pearl, Gold, Ruby),
        (TikkaKind.Borla, Gold, Ruby),
        (TikkaKind.Floral, Gold, Pink),
        (TikkaKind.Teardrop, Silver, Sapphire),
        (TikkaKind.Patti, Gold, Emerald),
    ];

    /// <summary>
    /// Only SuperWedding has its own list, mostly silver with pale stones; every other contest gets
    /// the mostly gold one with stronger colours. Flowers and Comb are found just in the wedding
    /// list, Royal and Stars just in the other, and the remaining kinds occur in both. For Flowers
    /// the metal is never used when drawing, and the stone tints the petals: with white as the
    /// stone, all nine blossoms come out white or close to it. Each call returns a new array.
    /// </summary>
    public static (CrownKind Kind, SKColor Metal, SKColor Stone)[] Crowns(Contest c) => c == Contest.SuperWedding
        ?
        [
            (CrownKind.Tiara, Silver, Diamond),
            (CrownKind.PearlTiara, Silver, Diamond),
            (CrownKind.Flowers, Gold, Hex("#F7C6D4")),
            (CrownKind.Diadem, Silver, Hex("#C9E4FF")),
            (CrownKind.Comb, Silver, Diamond),
            (CrownKind.Laurel, Silver, Diamond),
            (CrownKind.Hearts, RoseGold, Hex("#F7C6D4")),
            (CrownKind.Headband, Silver, Diamond),
            (CrownKind.Flowers, Gold, Hex("#FFFFFF")),
            (CrownKind.Tiara, Gold, Hex("#F7C6D4")),
        ]
        :
        [
            (CrownKind.Royal, Gold, Amethyst),
            (CrownKind.Tiara, Gold, Amethyst),
            (CrownKind.Diadem, Gold, Ruby),
            (CrownKind.Royal, Gold, Ruby),
            (CrownKind.Laurel, Gold, Emerald),
            (CrownKind.Hearts, Gold, Ruby),
            (CrownKind.Headband, Gold, Amethyst),
            (CrownKind.Diadem, Silver, Sapphire),
            (CrownKind.Stars, Gold, Amethyst),
            (CrownKind.PearlTiara, Gold, Amethyst),
        ];
}
