/*
 * Holds the accessory designs as literal tables, each list ten entries long. Shoes and Purses
 * choose a list by contest and build a new array on every call, while glasses, caps, scarves,
 * bracelets and baskets are single arrays built once and shared by all callers. Colours come from
 * Hex strings or from named tones brought in by the static imports, and patterned or cloth items
 * get their material through F. Entries carry no id or name, so position is all that tells a
 * caller which design it has; appending disturbs stored positions less than inserting or
 * reordering.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Core.Palette;
using static StyleShowdown.Art.Wardrobe.Metal;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>Shoes, glasses, hats, scarves, bracelets, purses and baskets of each contest.</summary>
internal static class AccessoryCatalog
{
    /// <summary>
    /// Shortens the tables by supplying defaults for what most cloth does not vary: plain weave,
    /// scale 1 and full opacity. F("#E63946", "#FFFFFF", Weave.Dots, 0.5f) therefore becomes a
    /// dotted Fabric.Of call at scale 0.5 and opacity 1. Both colours are required, so a
    /// single-coloured cloth repeats the same string.
    /// </summary>
    private static Fabric F(string a, string b, Weave w = Weave.Plain, float scale = 1f, float opacity = 1f) => Fabric.Of(a, b, w, scale, opacity);

    /// <summary>
    /// Four contests have an arm of their own, and the discard arm serves every other value, so a
    /// contest added to the enum gets the pale satin, lace and silver list instead of an exception.
    /// Since each call creates a new array, a caller may reorder or replace entries in its result
    /// without changing what the next call returns, but should keep the result rather than call
    /// again inside a loop. The weave is optional: entries that leave it out but want the ornament
    /// must name that argument, because a bare true in fourth place would be taken for the weave
    /// and not compile.
    /// </summary>
    public static ShoeDesign[] Shoes(Contest c) => c switch
    {
        Contest.BeachFashion =>
        [
            new(ShoeKind.FlipFlop, Hex("#FF4F9A"), Hex("#FFD23F"), Ornament: true),
            new(ShoeKind.Sandal, Hex("#C98B4B"), Turquoise, Ornament: true),
            new(ShoeKind.Wedge, Hex("#2EC4B6"), Hex("#D9B98A")),
            new(ShoeKind.Gladiator, Hex("#A0673A"), Gold, Ornament: true),
            new(ShoeKind.FlipFlop, Hex("#2A8FE0"), Hex("#FFFFFF")),
            new(ShoeKind.Flat, Hex("#FF6F61"), Hex("#FFFFFF")),
            new(ShoeKind.Wedge, Hex("#FFFFFF"), Hex("#D9B98A")),
            new(ShoeKind.Sneaker, Hex("#FFFFFF"), Hex("#FF9F1C")),
            new(ShoeKind.Sandal, Hex("#FFD23F"), Hex("#FF4F9A")),
            new(ShoeKind.Kolhapuri, Hex("#B07A45"), Hex("#FF6F61")),
        ],
        Contest.FashionQueen =>
        [
            new(ShoeKind.Pump, Hex("#6A2C91"), Gold, Weave.Satin, true),
            new(ShoeKind.Sandal, Gold, Amethyst, Ornament: true),
            new(ShoeKind.Pump, Gold, Ruby, Weave.Metallic, true),
            new(ShoeKind.MaryJane, Hex("#8E1B3A"), Gold, Weave.Satin),
            new(ShoeKind.Platform, Hex("#4B1E78"), Gold, Weave.Satin, true),
            new(ShoeKind.AnkleBoot, Hex("#2B1B2E"), Gold, Weave.Satin),
            new(ShoeKind.Pump, Hex("#C8A2E8"), Diamond, Weave.Glitter, true),
            new(ShoeKind.Sandal, Hex("#B0177A"), Gold),
            new(ShoeKind.Pump, Hex("#23306E"), Gold, Weave.Satin, true),
            new(ShoeKind.Flat, Hex("#D4AF37"), Hex("#6A2C91"), Weave.Metallic),
        ],
        Contest.FashionStar =>
        [
            new(ShoeKind.Platform, Silver, Hex("#FF2BD6"), Weave.Metallic, true),
            new(ShoeKind.TallBoot, Hex("#FF2BD6"), Silver, Weave.Metallic, true),
            new(ShoeKind.Pump, Hex("#E0B33A"), Diamond, Weave.Sequins, true),
            new(ShoeKind.Sneaker, Hex("#1A1A2E"), Hex("#9CFF2E")),
            new(ShoeKind.AnkleBoot, Silver, Hex("#2BD9FF"), Weave.Glitter),
            new(ShoeKind.Sandal, Hex("#2BD9FF"), Diamond, Ornament: true),
            new(ShoeKind.Pump, Hex("#D0112B"), Gold, Weave.Satin, true),
            new(ShoeKind.TallBoot, Hex("#1A1A2E"), Silver, Weave.Satin),
            new(ShoeKind.Platform, Hex("#9B5CFF"), Hex("#FFFFFF"), Weave.Glitter),
            new(ShoeKind.Glass, Hex("#BDE6FF"), Diamond, Ornament: true),
        ],
        Contest.IndianFashionDressup =>
        [
            new(ShoeKind.Jutti, Hex("#C8102E"), Gold),
            new(ShoeKind.Kolhapuri, Hex("#A0673A"), Gold),
            new(ShoeKind.Jutti, Hex("#1D6F42"), Gold),
            new(ShoeKind.Sandal, Gold, Ruby, Ornament: true),
            new(ShoeKind.Jutti, Hex("#E8326B"), Gold),
            new(ShoeKind.Wedge, Hex("#C8102E"), Gold),
            new(ShoeKind.Jutti, Hex("#FF9933"), Hex("#8B0A1A")),
            new(ShoeKind.Pump, Hex("#8B0A1A"), Gold, Weave.Paisley, true),
            new(ShoeKind.Kolhapuri, Hex("#7A4A2A"), Hex("#E5322D")),
            new(ShoeKind.Jutti, Hex("#2A3F9E"), Gold),
        ],
        _ =>
        [
            new(ShoeKind.Pump, Hex("#FFFFFF"), Diamond, Weave.Satin, true),
            new(ShoeKind.Glass, Hex("#DCEFFF"), Diamond, Ornament: true),
            new(ShoeKind.Sandal, Silver, Diamond, Ornament: true),
            new(ShoeKind.MaryJane, Hex("#F7E7D6"), Hex("#FFFFFF"), Weave.Satin),
            new(ShoeKind.Pump, Hex("#F6C9D0"), Diamond, Weave.Satin, true),
            new(ShoeKind.Platform, Hex("#FFFFFF"), Hex("#F3E3C3"), Weave.Lace),
            new(ShoeKind.Flat, Hex("#F3E3C3"), Hex("#FFFFFF"), Weave.Satin),
            new(ShoeKind.Pump, Silver, Diamond, Weave.Glitter, true),
            new(ShoeKind.Sandal, Hex("#E9D9B4"), Hex("#F7F1E8"), Ornament: true),
            new(ShoeKind.Pump, Hex("#E9E2F7"), Hex("#F7C6D4"), Weave.Lace, true),
        ],
    };

    /// <summary>
    /// One entry per frame shape, with no contest parameter, so every caller draws on the same ten.
    /// The readonly modifier fixes the reference but not the elements: a write to one entry would
    /// be seen by everyone who uses the array, so treat it as constant. Only the Wayfarer passes
    /// the optional last flag.
    /// </summary>
    public static readonly GlassesDesign[] Glasses =
    [
        new(FrameShape.Heart, Hex("#FF4F9A"), Hex("#B0124F")),
        new(FrameShape.Round, Hex("#FFD23F"), Hex("#3A2A1A")),
        new(FrameShape.CatEye, Hex("#FFFFFF"), Hex("#2A2A3A")),
        new(FrameShape.Aviator, Gold, Hex("#4A7A5A")),
        new(FrameShape.Wayfarer, Hex("#B0703A"), Hex("#2A1E1A"), true),
        new(FrameShape.Star, Hex("#2EC4B6"), Hex("#2A5A8A")),
        new(FrameShape.Shield, Hex("#C0C7D0"), Hex("#FF7A3D")),
        new(FrameShape.Square, Hex("#1A1A1A"), Hex("#2A2A3A")),
        new(FrameShape.Butterfly, Hex("#FF6F61"), Hex("#7A2A5A")),
        new(FrameShape.Oval, Hex("#8BD346"), Hex("#2A6A8A")),
    ];

    /// <summary>
    /// Each entry pairs a cap kind with a cloth and a second colour, followed by two optional
    /// flags. They are positional, so Floppy has to pass false for the first in order to set the
    /// second, while Fedora and Boater set just the first and SunHat sets both. Apart from the
    /// dotted Bucket and Bandana, the cloths are one colour given twice. The smaller scale on those
    /// two is handed to Fabric.Of along with the weave.
    /// </summary>
    public static readonly CapDesign[] Caps =
    [
        new(CapKind.SunHat, F("#E9C98A", "#E9C98A"), Hex("#FF4F9A"), true, true),
        new(CapKind.Baseball, F("#2A8FE0", "#2A8FE0"), Hex("#FFFFFF")),
        new(CapKind.Visor, F("#FFFFFF", "#FFFFFF"), Hex("#FF6F61")),
        new(CapKind.Bucket, F("#FFD23F", "#FFFFFF", Weave.Dots, 0.6f), Hex("#FF9F1C")),
        new(CapKind.Fedora, F("#E3C48A", "#E3C48A"), Hex("#1D3557"), true),
        new(CapKind.Floppy, F("#FFFFFF", "#FFFFFF"), Hex("#2EC4B6"), false, true),
        new(CapKind.Boater, F("#EBD39A", "#EBD39A"), Hex("#E63946"), true),
        new(CapKind.Bandana, F("#E63946", "#FFFFFF", Weave.Dots, 0.5f), Hex("#FFFFFF")),
        new(CapKind.Sailor, F("#FFFFFF", "#FFFFFF"), Hex("#1D3557")),
        new(CapKind.Cowboy, F("#F2A7C3", "#F2A7C3"), Hex("#FFFFFF")),
    ];

    /// <summary>
    /// Every kind appears once. Shawl spells out the plain weave and scale 1, which are already the
    /// defaults, only because opacity is the last positional argument of F; it and SideTie are the
    /// two cloths here that are less than fully opaque, at 0.9 and 0.92. The colour after the cloth
    /// is separate from the cloth's own pair, so recolouring a scarf usually means changing both
    /// places, as Drape shows with its blue in each.
    /// </summary>
    public static readonly ScarfDesign[] Scarves =
    [
        new(ScarfKind.Lei, F("#FFD23F", "#FF9F1C"), Hex("#FF4F9A")),
        new(ScarfKind.SideTie, F("#2EC4B6", "#FFFFFF", Weave.Dots, 0.5f, 0.92f), Hex("#FFFFFF")),
        new(ScarfKind.Bandana, F("#E63946", "#FFFFFF", Weave.Dots, 0.5f), Hex("#FFFFFF")),
        new(ScarfKind.Drape, F("#FFFFFF", "#2A8FE0", Weave.Stripes, 0.5f), Hex("#2A8FE0")),
        new(ScarfKind.Loop, F("#FF9F6B", "#FFD23F", Weave.Ombre), Hex("#FFD23F")),
        new(ScarfKind.Bow, F("#FF4F9A", "#FFFFFF", Weave.Satin), Hex("#FFFFFF")),
        new(ScarfKind.Shawl, F("#7FE3D8", "#FFFFFF", Weave.Plain, 1, 0.9f), Hex("#FF6F61")),
        new(ScarfKind.Skinny, F("#8BD346", "#FFFFFF", Weave.Stripes, 0.4f), Hex("#FFFFFF")),
        new(ScarfKind.Fringe, F("#FFB3A7", "#FF6F61", Weave.Florals, 0.5f), Hex("#FF6F61")),
        new(ScarfKind.Ascot, F("#1D3557", "#FFFFFF", Weave.Dots, 0.4f), Hex("#FFFFFF")),
    ];

    /// <summary>
    /// These take two plain colours and no Fabric, so a weave cannot be given here. Metals and
    /// stones use the shared named tones, which means that a change to Gold, Silver or Turquoise
    /// also reaches the shoes and other tables that use the same name.
    /// </summary>
    public static readonly BangleDesign[] Bracelets =
    [
        new(BangleKind.Bangles, Gold, Turquoise),
        new(BangleKind.Beads, Hex("#FF4F9A"), Hex("#FFD23F")),
        new(BangleKind.Shells, Hex("#FFF3E6"), Hex("#C9A27A")),
        new(BangleKind.Braid, Hex("#2EC4B6"), Hex("#FF6F61")),
        new(BangleKind.Charms, Gold, Silver),
        new(BangleKind.Cuff, Silver, Turquoise),
        new(BangleKind.Pearls, Hex("#FFFFFF"), Hex("#DDDDDD")),
        new(BangleKind.Flowers, Hex("#FF6F61"), Hex("#FFD23F")),
        new(BangleKind.Watch, Hex("#FF9F1C"), Silver),
        new(BangleKind.Rope, Hex("#1D3557"), Hex("#FFFFFF")),
    ];

    /// <summary>
    /// Like the bracelets, baskets are described by a kind and two colours alone. Each kind is used
    /// once, so the kind is enough to tell two entries apart, which is not true of the shoe and
    /// purse lists, where kinds repeat in different colours.
    /// </summary>
    public static readonly BasketDesign[] Baskets =
    [
        new(BasketKind.StrawTote, Hex("#E2BF7E"), Hex("#FF4F9A")),
        new(BasketKind.Rattan, Hex("#D6A865"), Hex("#8A5A2B")),
        new(BasketKind.Canvas, Hex("#FFFFFF"), Hex("#2A8FE0")),
        new(BasketKind.Net, Hex("#FF9F1C"), Hex("#2EC4B6")),
        new(BasketKind.Picnic, Hex("#C9995A"), Hex("#E63946")),
        new(BasketKind.Flowers, Hex("#E8C88C"), Hex("#FF6F61")),
        new(BasketKind.PomPom, Hex("#E2BF7E"), Hex("#2EC4B6")),
        new(BasketKind.Jelly, Hex("#7FE3D8"), Hex("#FFD23F")),
        new(BasketKind.Shell, Hex("#FFB3A7"), Hex("#FFFFFF")),
        new(BasketKind.Tassel, Hex("#DDB77A"), Hex("#FF9F1C")),
    ];

    /// <summary>
    /// Only FashionQueen and FashionStar have their own lists. Any other contest, including
    /// BeachFashion and IndianFashionDressup, which do have their own shoes, receives the pale list
    /// in the discard arm. The last argument is a metal tone: gold throughout for FashionQueen,
    /// mixed in the other two lists. Entries without a weave, such as the Minaudiere, still pass
    /// two different colours, and F fills in the plain weave. As with Shoes, the array is new on
    /// each call.
    /// </summary>
    public static BagDesign[] Purses(Contest c) => c switch
    {
        Contest.FashionQueen =>
        [
            new(BagKind.Tote, F("#6A2C91", "#D4AF37", Weave.Satin), Gold),
            new(BagKind.Minaudiere, F("#9B4DD6", "#D0112B"), Gold),
            new(BagKind.Box, F("#8E1B3A", "#D4AF37", Weave.Damask, 0.4f), Gold),
            new(BagKind.Clutch, F("#D4AF37", "#FFF1B8", Weave.Metallic), Gold),
            new(BagKind.Quilted, F("#2B1B2E", "#2B1B2E"), Gold),
            new(BagKind.Heart, F("#B0177A", "#FFD7F0", Weave.Satin), Gold),
            new(BagKind.Round, F("#C8A2E8", "#FFFFFF"), Gold),
            new(BagKind.Bucket, F("#4B1E78", "#D4AF37"), Gold),
            new(BagKind.Beaded, F("#F7F1E8", "#D4AF37"), Gold),
            new(BagKind.Clutch, F("#23306E", "#E8C25A", Weave.Stars, 0.4f), Gold),
        ],
        Contest.FashionStar =>
        [
            new(BagKind.Star, F("#C0C7D0", "#FFFFFF", Weave.Sequins, 0.5f), Silver),
            new(BagKind.Clutch, F("#FF2BD6", "#FFC2F5", Weave.Metallic), Silver),
            new(BagKind.Minaudiere, F("#2BD9FF", "#9B5CFF"), Silver),
            new(BagKind.Heart, F("#D0112B", "#FFD166", Weave.Glitter, 0.5f), Gold),
            new(BagKind.Box, F("#9CFF2E", "#E9FFC2", Weave.Metallic), Silver),
            new(BagKind.Quilted, F("#1A1A2E", "#1A1A2E"), Silver),
            new(BagKind.Round, F("#9B5CFF", "#E2C2FF", Weave.Sequins, 0.5f), Silver),
            new(BagKind.Star, F("#E0B33A", "#FFF3C4", Weave.Metallic), Gold),
            new(BagKind.Tote, F("#27D3C3", "#9B5CFF", Weave.Ombre), Silver),
            new(BagKind.Clutch, F("#E8A99A", "#FFE3DA", Weave.Glitter, 0.5f), RoseGold),
        ],
        _ =>
        [
            new(BagKind.Beaded, F("#FFFFFF", "#F7F1E8"), Silver),
            new(BagKind.Clutch, F("#FFF8EC", "#E3D5BD", Weave.Lace, 0.4f), Silver),
            new(BagKind.Potli, F("#F6C9D0", "#FFFFFF", Weave.Satin), Gold),
            new(BagKind.Minaudiere, F("#FFFFFF", "#C9E4FF"), Silver),
            new(BagKind.Heart, F("#F6C9D0", "#FFFFFF", Weave.Satin), RoseGold),
            new(BagKind.Box, F("#F3E3C3", "#FFFFFF", Weave.Satin), Gold),
            new(BagKind.Round, F("#FFFFFF", "#FFFFFF", Weave.Lace, 0.4f), Silver),
            new(BagKind.Clutch, F("#E9E2F7", "#FFFFFF", Weave.Glitter, 0.5f), Silver),
            new(BagKind.Bucket, F("#FFFFFF", "#F7C6D4"), Silver),
            new(BagKind.Quilted, F("#F7F1E8", "#F7F1E8"), Gold),
        ],
    };
}
