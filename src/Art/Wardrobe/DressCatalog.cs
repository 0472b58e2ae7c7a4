/*
 * Holds the dress designs as plain data, one array each for four contests, with ten entries in
 * each. Nothing is drawn here: an entry takes effect when it is handed to DressArt.Draw, which
 * reads its fields and Extras flags. The arrays are built once, when the class is first
 * initialised, and then shared. The readonly keyword fixes only the array references, so replacing
 * an element would affect every user of that array. Entries that draw a bow without a belt, a
 * veil, tulle, flowers or sparkles also set Accent, because those parts take their colour from it.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Core.Palette;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>The ten long dresses of each contest.</summary>
internal static class DressCatalog
{
    /// <summary>
    /// Shortens the entries below by passing two hex colours and the weave settings to Fabric.Of.
    /// Arguments are positional in the entries, so an opacity can be given only after a scale: the
    /// Ombre skirt in Beach passes 1 merely to reach 0.9. With just two colours the result is a
    /// plain weave at scale 1 and full opacity.
    /// </summary>
    private static Fabric F(string a, string b, Weave w = Weave.Plain, float scale = 1f, float opacity = 1f) => Fabric.Of(a, b, w, scale, opacity);

    /// <summary>
    /// Hem heights vary widely here, from -170 for the shortest to -790 for the longest. HemParam
    /// is read together with Hem, and its scale differs by hem type: 240 for the asymmetric hem but
    /// 5 for the handkerchief one, so change both together. The sarong entry lowers WaistY to 200,
    /// and its knot follows to between 160 and 192. Two entries show both bow paths: the coral one
    /// gets a centred white bow from Accent, the striped one a red bow on its belt.
    /// </summary>
    public static readonly DressDesign[] Beach =
    [
        new() { Neck = Neckline.Halter, Cut = Cut.ALine, HemY = -760, HemHalfWidth = 190, Top = F("#19C3C0", "#0E7F6E", Weave.Leaves), Belt = Hex("#FFD23F") },
        new() { Neck = Neckline.Sweetheart, Cut = Cut.Skater, HemY = -170, HemHalfWidth = 175, Top = F("#FF6F61", "#FFFFFF", Weave.Dots), Extras = Extras.Bow, Accent = Hex("#FFFFFF"), Folds = 8 },
        new() { Neck = Neckline.Spaghetti, Cut = Cut.Sheath, Hem = Hem.Slit, HemY = -540, HemHalfWidth = 90, Top = F("#FFD23F", "#FF7AA8", Weave.Florals), Folds = 4 },
        new() { Neck = Neckline.OneShoulder, Cut = Cut.ALine, HemY = -340, HemHalfWidth = 170, Tiers = 3, Top = F("#FF4F9A", "#FF4F9A", Weave.Satin) },
        new() { Neck = Neckline.OffShoulder, Cut = Cut.ALine, HemY = -780, HemHalfWidth = 215, Top = F("#FFFDF7", "#FFFDF7"), HemBorder = Patterns.BorderMotif.Flowers, BorderBand = Hex("#FF9F1C"), Trim = Hex("#2EC4B6"), Folds = 9 },
        new() { Neck = Neckline.Tank, Cut = Cut.ALine, WaistY = 200, HemY = -620, HemHalfWidth = 150, Hem = Hem.Asymmetric, HemParam = 240, Top = F("#2A8FE0", "#FFFFFF", Weave.Stripes), SkirtFabric = F("#7FE3D8", "#2A8FE0", Weave.Ombre, 1, 0.9f), Extras = Extras.SarongKnot, Folds = 5 },
        new() { Neck = Neckline.Square, Sleeve = Sleeve.Puff, Cut = Cut.Skater, HemY = -230, HemHalfWidth = 165, Top = F("#8BD346", "#FFFFFF", Weave.Gingham), Trim = Hex("#FFFFFF") },
        new() { Neck = Neckline.VNeck, Sleeve = Sleeve.Flutter, Cut = Cut.ALine, Hem = Hem.Handkerchief, HemParam = 5, HemY = -450, HemHalfWidth = 185, Top = F("#FF9F1C", "#FF4F9A", Weave.Ombre) },
        new() { Neck = Neckline.Halter, Cut = Cut.Mermaid, HemY = -790, HemHalfWidth = 170, Top = F("#E63946", "#FFFFFF", Weave.Florals, 1.2f), Folds = 5 },
        new() { Neck = Neckline.Tank, Cut = Cut.ALine, HemY = -300, HemHalfWidth = 160, Top = F("#FFFFFF", "#1D3557", Weave.Stripes, 0.8f), Belt = Hex("#E63946"), Extras = Extras.Bow },
    ];

    /// <summary>
    /// Every hem lies at -800 or -810. Where a HemBorder is set, Trim decides the motif colour: the
    /// off-shoulder gown has a pale Trim that differs from its gold band and is used directly,
    /// while the square-necked gown repeats the band's gold and so gets a lightened motif. The
    /// first entry pairs Brooch with a Belt, which DrawBodice needs before it shows the brooch.
    /// Four tiers on the strapless gold gown produce three seams.
    /// </summary>
    public static readonly DressDesign[] Queen =
    [
        new() { Neck = Neckline.Sweetheart, Cut = Cut.BallGown, HemY = -800, HemHalfWidth = 280, Top = F("#6A2C91", "#D4AF37", Weave.Satin), SkirtFabric = F("#7B3AA6", "#D4AF37", Weave.Damask), Belt = Hex("#D4AF37"), Extras = Extras.Brooch, Folds = 10 },
        new() { Neck = Neckline.OneShoulder, Cut = Cut.Mermaid, HemY = -810, HemHalfWidth = 210, Top = F("#B0177A", "#FFD7F0", Weave.Satin), Folds = 6, Trim = Hex("#E8C25A") },
        new() { Neck = Neckline.OffShoulder, Cut = Cut.BallGown, HemY = -800, HemHalfWidth = 270, Top = F("#4B1E78", "#D4AF37", Weave.Satin), HemBorder = Patterns.BorderMotif.Diamonds, BorderBand = Hex("#D4AF37"), Trim = Hex("#FFF1B8"), Folds = 10, HemBorderWidth = 34 },
        new() { Neck = Neckline.Halter, Cut = Cut.ALine, WaistY = 385, HemY = -800, HemHalfWidth = 230, Top = F("#C8A2E8", "#FFFFFF", Weave.Satin), Belt = Hex("#D4AF37"), Extras = Extras.Sparkles | Extras.Tulle, Accent = Hex("#FFF6D8") },
        new() { Neck = Neckline.HighNeck, Sleeve = Sleeve.Long, Cut = Cut.Trumpet, HemY = -810, HemHalfWidth = 220, Top = F("#5C1A4A", "#D4AF37", Weave.Lace, 1.2f), SkirtFabric = F("#6E2158", "#E8C25A", Weave.Satin), Trim = Hex("#D4AF37"), Folds = 6 },
        new() { Neck = Neckline.Strapless, Cut = Cut.BallGown, HemY = -800, HemHalfWidth = 265, Tiers = 4, Top = F("#D4AF37", "#FFF1B8", Weave.Metallic), Folds = 9, Extras = Extras.Pearls },
        new() { Neck = Neckline.VNeck, Sleeve = Sleeve.Cap, Cut = Cut.ALine, HemY = -800, HemHalfWidth = 235, Top = F("#23306E", "#E8C25A", Weave.Stars, 0.9f), Extras = Extras.Cape, Belt = Hex("#E8C25A"), Folds = 8 },
        new() { Neck = Neckline.Square, Sleeve = Sleeve.Puff, Cut = Cut.BallGown, HemY = -800, HemHalfWidth = 260, Top = F("#8E1B3A", "#D4AF37", Weave.Satin), SkirtFabric = F("#8E1B3A", "#D4AF37", Weave.Damask, 1.3f), Trim = Hex("#D4AF37"), HemBorder = Patterns.BorderMotif.Scallops, BorderBand = Hex("#D4AF37"), Folds = 9 },
        new() { Neck = Neckline.Strapless, Cut = Cut.BallGown, Hem = Hem.Scallop, HemParam = 9, HemY = -800, HemHalfWidth = 262, Top = F("#7A3FB8", "#F29AD8", Weave.Ombre), Extras = Extras.Flowers | Extras.Tulle, Accent = Hex("#FFD9F2"), Folds = 9 },
        new() { Neck = Neckline.Sweetheart, Cut = Cut.Mermaid, HemY = -810, HemHalfWidth = 230, Top = F("#9B59D0", "#E9D5FF", Weave.Sequins), Trim = Hex("#D4AF37"), Folds = 5 },
    ];

    /// <summary>
    /// Each entry relies on a single fabric, as none sets SkirtFabric, and hems stay between -790
    /// and -810. Only the last entry sets a Sleeve. Its Cape needs no Accent, because the cape's
    /// colour is worked out from Top. The sheath cuts use much smaller hem half-widths, 100 and
    /// 110, than the 200 to 270 of the others. Five tiers on the violet gown give four seams.
    /// </summary>
    public static readonly DressDesign[] Star =
    [
        new() { Neck = Neckline.Halter, Cut = Cut.Mermaid, HemY = -810, HemHalfWidth = 210, Top = F("#C9D3DD", "#FFFFFF", Weave.Sequins), Folds = 5 },
        new() { Neck = Neckline.Strapless, Cut = Cut.ALine, Hem = Hem.HighLow, HemParam = 330, HemY = -790, HemHalfWidth = 220, Top = F("#FF2BD6", "#FFC2F5", Weave.Metallic), Folds = 8 },
        new() { Neck = Neckline.OneShoulder, Cut = Cut.Sheath, Hem = Hem.Slit, HemY = -800, HemHalfWidth = 100, Top = F("#E0B33A", "#FFF3C4", Weave.Sequins), Folds = 4 },
        new() { Neck = Neckline.OffShoulder, Cut = Cut.BallGown, HemY = -800, HemHalfWidth = 270, Top = F("#1F6BFF", "#BDE6FF", Weave.Glitter), Folds = 9 },
        new() { Neck = Neckline.VNeck, Cut = Cut.Trumpet, HemY = -800, HemHalfWidth = 220, Top = F("#27D3C3", "#9B5CFF", Weave.Ombre), Extras = Extras.Sparkles, Accent = Hex("#FFFFFF"), Folds = 6 },
        new() { Neck = Neckline.Spaghetti, Cut = Cut.ALine, HemY = -790, HemHalfWidth = 215, Top = F("#1A1A2E", "#E5E7EB", Weave.Stars), Trim = Hex("#C0C7D0"), Folds = 7 },
        new() { Neck = Neckline.Tank, Cut = Cut.ALine, Hem = Hem.Asymmetric, HemParam = 380, HemY = -790, HemHalfWidth = 200, Top = F("#9CFF2E", "#E9FFC2", Weave.Metallic), Belt = Hex("#C0C7D0"), Folds = 7 },
        new() { Neck = Neckline.Sweetheart, Cut = Cut.ALine, HemY = -790, HemHalfWidth = 235, Tiers = 5, Top = F("#8A2BE2", "#E2C2FF", Weave.Sequins), Folds = 7 },
        new() { Neck = Neckline.Strapless, Cut = Cut.Mermaid, HemY = -810, HemHalfWidth = 230, Top = F("#D0112B", "#FFD166", Weave.Satin), Extras = Extras.Sparkles, Accent = Hex("#FFD166"), Folds = 6 },
        new() { Neck = Neckline.HighNeck, Sleeve = Sleeve.Cap, Cut = Cut.Sheath, HemY = -800, HemHalfWidth = 110, Top = F("#E8A99A", "#FFE3DA", Weave.Metallic), Extras = Extras.Cape, Folds = 4 },
    ];

    /// <summary>
    /// Three entries use Veil, ending at -260, and one uses LongVeil, ending at -760; in each,
    /// Accent tints the veil's edge after being darkened by 0.2. Flags are joined with a bitwise
    /// or, so one entry can carry a veil and tulle, and both then share the same Accent. Two
    /// entries put a satin SkirtFabric under a lace bodice. The Brooch entry again sets a Belt,
    /// without which the brooch would not be drawn.
    /// </summary>
    public static readonly DressDesign[] Wedding =
    [
        new() { Neck = Neckline.Sweetheart, Cut = Cut.BallGown, HemY = -800, HemHalfWidth = 280, Top = F("#FFFFFF", "#E9E4DA", Weave.Lace), SkirtFabric = F("#FFFFFF", "#EDEAF2", Weave.Satin), Extras = Extras.Veil | Extras.Pearls, Accent = Hex("#E7E1D6"), Folds = 10 },
        new() { Neck = Neckline.OffShoulder, Cut = Cut.Mermaid, HemY = -810, HemHalfWidth = 230, Top = F("#FFF8EC", "#E3D5BD", Weave.Lace), Folds = 6 },
        new() { Neck = Neckline.VNeck, Cut = Cut.ALine, HemY = -800, HemHalfWidth = 240, Top = F("#F9D9DE", "#FFFFFF", Weave.Florals, 0.8f), Extras = Extras.Veil | Extras.Tulle, Accent = Hex("#FFFFFF"), Folds = 8 },
        new() { Neck = Neckline.Strapless, Cut = Cut.BallGown, HemY = -800, HemHalfWidth = 270, Top = F("#F3E3C3", "#FFFFFF", Weave.Satin), Belt = Hex("#E9D9B4"), Extras = Extras.Brooch, Folds = 10 },
        new() { Neck = Neckline.HighNeck, Sleeve = Sleeve.Long, Cut = Cut.ALine, HemY = -800, HemHalfWidth = 245, Top = F("#FFFFFF", "#DCD6CC", Weave.Lace, 0.9f), SkirtFabric = F("#FFFFFF", "#ECE7F0", Weave.Satin), Extras = Extras.LongVeil, Accent = Hex("#E3DCCF"), Folds = 8 },
        new() { Neck = Neckline.Spaghetti, Cut = Cut.Sheath, HemY = -800, HemHalfWidth = 110, Top = F("#FFF6E6", "#FFFFFF", Weave.Satin), Extras = Extras.Veil, Accent = Hex("#EFE6D6"), Folds = 4 },
        new() { Neck = Neckline.Sweetheart, Cut = Cut.BallGown, HemY = -800, HemHalfWidth = 270, Tiers = 5, Top = F("#F6C9D0", "#FFFFFF", Weave.Satin), Extras = Extras.Flowers, Accent = Hex("#FFFFFF"), Folds = 9 },
        new() { Neck = Neckline.OneShoulder, Cut = Cut.Trumpet, HemY = -810, HemHalfWidth = 225, Top = F("#FFFFFF", "#F0F0F5", Weave.Satin), Extras = Extras.Sparkles, Accent = Hex("#DDE6F5"), Folds = 6 },
        new() { Neck = Neckline.Strapless, Cut = Cut.BallGown, HemY = -800, HemHalfWidth = 280, Top = F("#F4F6FA", "#C9D1DC", Weave.Glitter), Extras = Extras.Cape, Folds = 10 },
        new() { Neck = Neckline.Square, Sleeve = Sleeve.Puff, Cut = Cut.BallGown, Hem = Hem.Scallop, HemParam = 10, HemY = -800, HemHalfWidth = 260, Top = F("#E9E2F7", "#FFFFFF", Weave.Lace), Belt = Hex("#F7C6D4"), Extras = Extras.Flowers | Extras.Tulle, Accent = Hex("#FFFFFF"), Folds = 9 },
    ];
}
