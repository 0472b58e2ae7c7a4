/*
 * Holds the preset hair looks for the contests and hands out the set that belongs to one. The
 * arrays are built once, when the class is initialised, and For returns the stored array itself.
 * Readonly protects the reference but not the elements, so a caller that writes to a slot changes
 * it for everyone. HairArt.Draw takes the entries one at a time.
 */
using static StyleShowdown.Art.Core.Palette;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>The ten hair styles of each contest.</summary>
internal static class HairCatalog
{
    /// <summary>
    /// Arguments run style, hair colour, accessory, accessory colour, tip colour. An entry whose
    /// accessory is painted in a chosen colour must name it, or HairArt falls back to pink.
    /// </summary>
    public static readonly HairDesign[] Beach =
    [
        new(HairStyle.LongWaves, Hex("#E8BE6A"), HairAccessory.Flower, Hex("#FF3D6E"), Hex("#F6DDA0")),
        new(HairStyle.Ponytail, Hex("#A0442A")),
        new(HairStyle.TwoBraids, Hex("#6B4426")),
        new(HairStyle.Bob, Hex("#1F1A1C"), HairAccessory.Headband, Hex("#2EC4B6")),
        new(HairStyle.BigCurls, Hex("#3B2418")),
        new(HairStyle.SideSwept, Hex("#EFE3C8"), HairAccessory.Flower, Hex("#FF9F1C")),
        new(HairStyle.TopBun, Hex("#8A5A34"), HairAccessory.None),
        new(HairStyle.Pixie, Hex("#C8643B")),
        new(HairStyle.HalfUp, Hex("#C99A5B"), HairAccessory.Bow, Hex("#FFD23F")),
        new(HairStyle.LongStraight, Hex("#2A1E1A"), HairAccessory.Flower, Hex("#FFFFFF")),
    ];

    /// <summary>
    /// Pearls go without an accessory colour because HairArt paints them without one, whereas the
    /// clip needs its gold.
    /// </summary>
    public static readonly HairDesign[] Queen =
    [
        new(HairStyle.Chignon, Hex("#2B1B17")),
        new(HairStyle.LongWaves, Hex("#8E3B24")),
        new(HairStyle.SideSwept, Hex("#161214")),
        new(HairStyle.TopBun, Hex("#D9B26A"), HairAccessory.Pearls),
        new(HairStyle.LongStraight, Hex("#EDE4D3")),
        new(HairStyle.CurlyLong, Hex("#4A2C1D")),
        new(HairStyle.Bob, Hex("#6E4B8B")),
        new(HairStyle.BraidCrown, Hex("#B87A45")),
        new(HairStyle.HalfUp, Hex("#5A3522"), HairAccessory.Clip, Hex("#D4AF37")),
        new(HairStyle.Layered, Hex("#A87B5A")),
    ];

    /// <summary>
    /// Naming Tips skips the accessory arguments; the long waves entry has an accessory and gives
    /// all five in order.
    /// </summary>
    public static readonly HairDesign[] Star =
    [
        new(HairStyle.LongStraight, Hex("#FF6EC7"), Tips: Hex("#B04BFF")),
        new(HairStyle.SpaceBuns, Hex("#B79CFF")),
        new(HairStyle.Bob, Hex("#22C3D6")),
        new(HairStyle.Pixie, Hex("#F1F1F4")),
        new(HairStyle.Ponytail, Hex("#FFD35C"), Tips: Hex("#FF7A59")),
        new(HairStyle.LongWaves, Hex("#2B2033"), HairAccessory.Clip, Hex("#C0C7D0"), Hex("#7B5CFF")),
        new(HairStyle.BigCurls, Hex("#E2367A")),
        new(HairStyle.SideSwept, Hex("#C0C7D0")),
        new(HairStyle.Layered, Hex("#FF8A3D")),
        new(HairStyle.CurlyLong, Hex("#5C3BFF"), Tips: Hex("#27D3C3")),
    ];

    /// <summary>
    /// The garland trails down the left, so it stays clear of the long braid on the right, and its
    /// last blossoms land on the chignon's bun at dx -96.
    /// </summary>
    public static readonly HairDesign[] Indian =
    [
        new(HairStyle.LongBraid, Hex("#1A1212"), HairAccessory.Gajra),
        new(HairStyle.Chignon, Hex("#221614"), HairAccessory.Gajra),
        new(HairStyle.LongStraight, Hex("#140F10")),
        new(HairStyle.LongWaves, Hex("#2E1C16")),
        new(HairStyle.SideSwept, Hex("#3A2318"), HairAccessory.Flower, Hex("#E8326B")),
        new(HairStyle.TwoBraids, Hex("#1E1514")),
        new(HairStyle.TopBun, Hex("#2A1A15"), HairAccessory.Tiara, Hex("#E5322D")),
        new(HairStyle.HalfUp, Hex("#4A2A1C"), HairAccessory.Clip, Hex("#D4AF37")),
        new(HairStyle.CurlyLong, Hex("#241714")),
        new(HairStyle.BraidCrown, Hex("#1B1312"), HairAccessory.Gajra),
    ];

    /// <summary>
    /// Also serves as the fallback set, so it must remain usable for any contest.
    /// </summary>
    public static readonly HairDesign[] Wedding =
    [
        new(HairStyle.Chignon, Hex("#5A3A26"), HairAccessory.Pearls),
        new(HairStyle.HalfUp, Hex("#E3C58E"), HairAccessory.Flower, Hex("#FFFFFF")),
        new(HairStyle.SideSwept, Hex("#3A241A")),
        new(HairStyle.TopBun, Hex("#1E1616"), HairAccessory.Pearls),
        new(HairStyle.LongWaves, Hex("#B5763F")),
        new(HairStyle.BraidCrown, Hex("#E9D3A6"), HairAccessory.Pearls),
        new(HairStyle.Bob, Hex("#2B1D1A"), HairAccessory.Clip, Hex("#E8E8F0")),
        new(HairStyle.CurlyLong, Hex("#7A4A2E")),
        new(HairStyle.Ponytail, Hex("#F0DFC0")),
        new(HairStyle.LongStraight, Hex("#4A3328"), HairAccessory.Flower, Hex("#F7C6D4")),
    ];

    /// <summary>
    /// A contest without its own arm gets the Wedding set and no exception, so a newly added one
    /// needs an arm here to have its own looks.
    /// </summary>
    public static HairDesign[] For(Contest c) => c switch
    {
        Contest.BeachFashion => Beach,
        Contest.FashionQueen => Queen,
        Contest.FashionStar => Star,
        Contest.IndianFashionDressup => Indian,
        _ => Wedding,
    };
}
