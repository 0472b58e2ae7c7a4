/*
 * Holds the preset outfits as five static arrays of ten designs each, built once when the class is
 * first initialised and shared by all readers. The entries are plain data: they give cuts,
 * measurements, colours and fabrics, and drawing code such as OutfitArt turns them into paths.
 * Fabrics go through F and single colours through Hex, so both run for the whole catalogue during
 * that initialisation. The readonly keyword protects the array references but not their elements,
 * so a caller that writes to an element changes the design for everyone. Measurements use the
 * figure's coordinates, where a more negative HemY means a longer garment.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Core.Palette;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>Tops, bottoms, short dresses, cover-ups and the Indian outfits.</summary>
internal static class OutfitCatalog
{
    /// <summary>
    /// Shortens the tables by passing its arguments straight to Fabric.Of; with two colours alone
    /// the result is a plain weave at scale 1 and opacity 1. Opacity comes after scale, so an entry
    /// that changes only opacity must still write the scale, as the kaftan does with Weave.Plain,
    /// 1, 0.82f. In F("#FFFFFF", "#2A8FE0", Weave.Stripes, 0.5f, 0.95f) the 0.5 is the scale and
    /// the 0.95 the opacity; swapping the two would compile without complaint.
    /// </summary>
    private static Fabric F(string a, string b, Weave w = Weave.Plain, float scale = 1f, float opacity = 1f) => Fabric.Of(a, b, w, scale, opacity);

    // For tops, WaistY is where the top ends.
    public static readonly DressDesign[] Tops =
    [
        new() { Neck = Neckline.Sweetheart, WaistY = 282, Top = F("#6A2C91", "#D4AF37", Weave.Satin), Trim = Hex("#D4AF37"), Extras = Extras.Brooch },
        new() { Neck = Neckline.Square, Sleeve = Sleeve.Puff, WaistY = 300, Top = F("#C9A13B", "#FFF1B8", Weave.Damask, 0.6f), Extras = Extras.Peplum },
        new() { Neck = Neckline.OffShoulder, WaistY = 296, Top = F("#B0177A", "#FFD7F0", Weave.Satin) },
        new() { Neck = Neckline.HighNeck, Sleeve = Sleeve.Long, WaistY = 262, Top = F("#C8A2E8", "#FFFFFF", Weave.Lace, 0.8f), Trim = Hex("#D4AF37") },
        new() { Neck = Neckline.OneShoulder, WaistY = 300, Top = F("#5C1A4A", "#E8C25A", Weave.Satin), Trim = Hex("#E8C25A") },
        new() { Neck = Neckline.VNeck, Sleeve = Sleeve.Bell, WaistY = 270, Top = F("#23306E", "#E8C25A", Weave.Satin), Extras = Extras.Sash, Accent = Hex("#E8C25A") },
        new() { Neck = Neckline.Halter, WaistY = 318, Top = F("#9B59D0", "#E9D5FF", Weave.Sequins) },
        new() { Neck = Neckline.Strapless, WaistY = 378, Top = F("#D4AF37", "#FFF1B8", Weave.Metallic), Extras = Extras.Pearls },
        new() { Neck = Neckline.Tank, Sleeve = Sleeve.Flutter, WaistY = 290, Top = F("#8E1B3A", "#D4AF37", Weave.Dots, 0.6f) },
        new() { Neck = Neckline.Square, Sleeve = Sleeve.Cap, WaistY = 288, Top = F("#F29AD8", "#FFFFFF", Weave.Satin), Extras = Extras.Bow, Accent = Hex("#6A2C91") },
    ];

    /// <summary>Bottoms: a skirt (Top is the skirt's cloth) or, when Trousers is set, trousers.</summary>
    public static readonly (DressDesign? Skirt, TrouserDesign? Trousers)[] Bottoms =
    [
        (new DressDesign { Cut = Cut.BallGown, HemY = -800, HemHalfWidth = 220, Top = F("#7B3AA6", "#D4AF37", Weave.Damask), Belt = Hex("#D4AF37"), Folds = 10 }, null),
        (new DressDesign { Cut = Cut.Mermaid, HemY = -810, HemHalfWidth = 200, Top = F("#D4AF37", "#FFF1B8", Weave.Metallic), Belt = Hex("#6A2C91"), Folds = 6 }, null),
        (null, new TrouserDesign(TrouserCut.Palazzo, F("#5C1A4A", "#E8C25A", Weave.Satin), Hex("#E8C25A"))),
        (new DressDesign { Cut = Cut.Sheath, HemY = -340, HemHalfWidth = 80, Top = F("#2B1B2E", "#2B1B2E", Weave.Satin), Belt = Hex("#D4AF37"), Folds = 3, Extras = Extras.Bow }, null),
        (new DressDesign { Cut = Cut.ALine, HemY = -520, HemHalfWidth = 170, Top = F("#8E44AD", "#D4AF37"), HemBorder = Patterns.BorderMotif.Diamonds, BorderBand = Hex("#D4AF37"), Belt = Hex("#D4AF37"), Folds = 7 }, null),
        (null, new TrouserDesign(TrouserCut.Slim, F("#F3E9D2", "#F3E9D2"), Hex("#6A2C91"), Hex("#D4AF37"))),
        (new DressDesign { Cut = Cut.ALine, HemY = -790, HemHalfWidth = 215, Tiers = 4, Top = F("#B0177A", "#FFD7F0", Weave.Satin), Belt = Hex("#B0177A"), Folds = 8 }, null),
        (new DressDesign { Cut = Cut.Skater, HemY = -250, HemHalfWidth = 165, Top = F("#23306E", "#E8C25A", Weave.Stripes, 0.35f), Belt = Hex("#E8C25A"), Folds = 12 }, null),
        (null, new TrouserDesign(TrouserCut.Culottes, F("#8E1B3A", "#D4AF37", Weave.Damask, 0.6f), Hex("#D4AF37"))),
        (new DressDesign { Cut = Cut.ALine, Hem = Hem.HighLow, HemParam = 300, HemY = -790, HemHalfWidth = 215, Top = F("#C8A2E8", "#FFFFFF", Weave.Satin), Extras = Extras.Tulle, Accent = Hex("#F3E6FF"), Belt = Hex("#D4AF37"), Folds = 8 }, null),
    ];

    /// <summary>
    /// Complete dresses, so each entry sets a cut and a hem and leaves WaistY at its default,
    /// unlike Tops. HemY runs from -120 for the shortest to -300 for the asymmetric one, well above
    /// the -790 to -810 of the long skirts in Bottoms. HemParam is given just for the Asymmetric
    /// and Ruffle hems, with very different sizes, 160 and 10, so its meaning depends on Hem and it
    /// should be revisited when an entry's hem changes. Properties left out, such as Sleeve, keep
    /// DressDesign's defaults.
    /// </summary>
    public static readonly DressDesign[] ShortDresses =
    [
        new() { Neck = Neckline.Strapless, Cut = Cut.Sheath, HemY = -180, HemHalfWidth = 110, Top = F("#C0C7D0", "#FFFFFF", Weave.Sequins), Folds = 3 },
        new() { Neck = Neckline.Halter, Cut = Cut.Skater, HemY = -170, HemHalfWidth = 170, Top = F("#FF2BD6", "#FFC2F5", Weave.Metallic), Belt = Hex("#C0C7D0"), Folds = 10 },
        new() { Neck = Neckline.Sweetheart, Cut = Cut.BallGown, HemY = -160, HemHalfWidth = 200, Top = F("#9B5CFF", "#E2C2FF", Weave.Sequins), Extras = Extras.Tulle, Accent = Hex("#E2C2FF"), Folds = 10 },
        new() { Neck = Neckline.VNeck, Cut = Cut.Sheath, Hem = Hem.Fringe, HemY = -150, HemHalfWidth = 100, Top = F("#E0B33A", "#FFF3C4", Weave.Metallic), Folds = 2 },
        new() { Neck = Neckline.OffShoulder, Cut = Cut.Bubble, HemY = -160, HemHalfWidth = 150, Top = F("#2BD9FF", "#BDE6FF", Weave.Satin), Folds = 8 },
        new() { Neck = Neckline.OneShoulder, Cut = Cut.ALine, Hem = Hem.Asymmetric, HemParam = 160, HemY = -300, HemHalfWidth = 150, Top = F("#9CFF2E", "#E9FFC2", Weave.Glitter), Folds = 6 },
        new() { Neck = Neckline.Spaghetti, Cut = Cut.ALine, HemY = -130, HemHalfWidth = 150, Top = F("#1A1A2E", "#E5E7EB", Weave.Stars, 0.7f), Trim = Hex("#C0C7D0"), Folds = 7 },
        new() { Neck = Neckline.Square, Sleeve = Sleeve.Puff, Cut = Cut.Skater, HemY = -200, HemHalfWidth = 165, Top = F("#D0112B", "#FFD166", Weave.Satin), Belt = Hex("#FFD166"), Extras = Extras.Bow, Folds = 10 },
        new() { Neck = Neckline.Tank, Cut = Cut.Tulip, HemY = -240, HemHalfWidth = 140, Top = F("#27D3C3", "#9B5CFF", Weave.Ombre), Extras = Extras.Sparkles, Accent = Hex("#FFFFFF"), Folds = 5 },
        new() { Neck = Neckline.HighNeck, Sleeve = Sleeve.Long, Cut = Cut.Sheath, Hem = Hem.Ruffle, HemParam = 10, HemY = -120, HemHalfWidth = 110, Top = F("#E8A99A", "#FFE3DA", Weave.Sequins), Extras = Extras.Peplum, Folds = 3 },
    ];

    /// <summary>
    /// One entry for each kind that OutfitArt.Cover names, giving cloth, trim, hem height and hem
    /// half width. Cover derives more than the hem from these numbers: on the shirt, HemY = -80
    /// also ends the front opening at -140 and stops the buttons above -50. The poncho passes 0 and
    /// omits the width because its outline is fixed. Opacity ranges from 0.55 for SheerMaxi to the
    /// default 1 for ShirtDress. Trim has to stand out against the cloth, since it colours borders,
    /// buttons, cords and fringe.
    /// </summary>
    public static readonly CoverDesign[] Covers =
    [
        new(CoverKind.Kaftan, F("#FFFFFF", "#FFFFFF", Weave.Plain, 1, 0.82f), Hex("#FF9F1C"), -520, 200),
        new(CoverKind.Shirt, F("#FFFFFF", "#2A8FE0", Weave.Stripes, 0.5f, 0.95f), Hex("#2A8FE0"), -80, 150),
        new(CoverKind.Sarong, F("#FF6F61", "#FFD23F", Weave.Florals, 1, 0.85f), Hex("#FFD23F"), -640, 170),
        new(CoverKind.Kimono, F("#2EC4B6", "#0E7F6E", Weave.Leaves, 1, 0.85f), Hex("#FFD23F"), -420, 190),
        new(CoverKind.Crochet, F("#FFF6E0", "#FFF6E0", Weave.Plain, 1, 0.6f), Hex("#FFFFFF"), -160, 150),
        new(CoverKind.SheerMaxi, F("#FF4F9A", "#FF4F9A", Weave.Plain, 1, 0.55f), Hex("#FFD23F"), -780, 210),
        new(CoverKind.Poncho, F("#FFD23F", "#FF6F61", Weave.Stripes, 0.7f, 0.95f), Hex("#FF4F9A"), 0),
        new(CoverKind.ShirtDress, F("#8BD346", "#FFFFFF", Weave.Gingham, 0.6f), Hex("#FFFFFF"), -260, 160),
        new(CoverKind.Pareo, F("#2A8FE0", "#7FE3D8", Weave.Ombre, 1, 0.75f), Hex("#FFFFFF"), -420, 190),
        new(CoverKind.Duster, F("#FFB3A7", "#FFFFFF", Weave.Dots, 0.5f, 0.85f), Hex("#FFFFFF"), -600, 170),
    ];

    /// <summary>
    /// Five lehengas, three saris and two anarkalis. The three fabrics are positional and share one
    /// type, so the compiler will not notice if two are swapped. In the lehengas the third is a
    /// plain weave at 0.7 opacity; in the saris the second and third use the same two colours, so
    /// recolouring one means recolouring the other. Sleeve and neckline are optional and come last
    /// in that order, so an entry written this way must state a sleeve before it can choose a
    /// neckline.
    /// </summary>
    public static readonly IndianDesign[] Indian =
    [
        new(IndianKind.Lehenga, F("#C8102E", "#D4AF37", Weave.Satin), F("#C8102E", "#E8B83A", Weave.Paisley), F("#E0324A", "#E0324A", Weave.Plain, 1, 0.7f), Hex("#D9A92E"), Patterns.BorderMotif.Flowers),
        new(IndianKind.Lehenga, F("#E8326B", "#FF9933", Weave.Satin), F("#FF8A1F", "#E8326B", Weave.Paisley, 0.9f), F("#E8326B", "#E8326B", Weave.Plain, 1, 0.7f), Hex("#D9A92E"), Patterns.BorderMotif.Diamonds, Sleeve.Elbow),
        new(IndianKind.Lehenga, F("#6E0F1E", "#D4AF37", Weave.Satin), F("#7A1226", "#D9A92E", Weave.Damask, 0.8f), F("#B3203A", "#B3203A", Weave.Plain, 1, 0.7f), Hex("#E0B43A"), Patterns.BorderMotif.Scallops, Sleeve.Short, Neckline.VNeck),
        new(IndianKind.Lehenga, F("#0E7C7B", "#D4AF37", Weave.Satin), F("#1550A0", "#12A86B", Weave.Ombre), F("#12A86B", "#12A86B", Weave.Plain, 1, 0.7f), Hex("#D9A92E"), Patterns.BorderMotif.Flowers, Sleeve.Cap, Neckline.Square),
        new(IndianKind.Lehenga, F("#F29AB8", "#D4AF37", Weave.Satin), F("#F7B6CC", "#D9A92E", Weave.Paisley, 0.8f), F("#F5D0DC", "#F5D0DC", Weave.Plain, 1, 0.7f), Hex("#D9A92E"), Patterns.BorderMotif.Dots, Sleeve.Elbow),
        new(IndianKind.Sari, F("#B3001B", "#D4AF37", Weave.Satin), F("#C8102E", "#D9A92E", Weave.Satin), F("#C8102E", "#D9A92E", Weave.Satin), Hex("#D9A92E"), Patterns.BorderMotif.Flowers),
        new(IndianKind.Sari, F("#1F3F9E", "#D4AF37", Weave.Satin), F("#2A4FBF", "#D9A92E", Weave.Dots, 0.7f), F("#2A4FBF", "#D9A92E", Weave.Satin), Hex("#D9A92E"), Patterns.BorderMotif.Diamonds, Sleeve.Elbow, Neckline.VNeck),
        new(IndianKind.Sari, F("#D81B60", "#D4AF37", Weave.Satin), F("#1D8F4E", "#D81B60", Weave.Satin), F("#1D8F4E", "#D81B60", Weave.Satin), Hex("#E23A7A"), Patterns.BorderMotif.Scallops, Sleeve.Short, Neckline.Square),
        new(IndianKind.Anarkali, F("#FFB300", "#D4AF37", Weave.Satin), F("#FF9933", "#C8102E", Weave.Paisley, 0.9f), F("#C8102E", "#C8102E", Weave.Satin), Hex("#C8102E"), Patterns.BorderMotif.Flowers, Sleeve.Long, Neckline.HighNeck),
        new(IndianKind.Anarkali, F("#0E7C7B", "#D4AF37", Weave.Satin), F("#13A3A0", "#D9A92E", Weave.Damask, 0.8f), F("#D9A92E", "#D9A92E", Weave.Satin), Hex("#D9A92E"), Patterns.BorderMotif.Diamonds, Sleeve.Long, Neckline.VNeck),
    ];
}
