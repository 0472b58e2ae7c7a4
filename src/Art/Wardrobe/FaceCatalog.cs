/*
 * Supplies fixed tables of face looks, picked by contest: one switch returns eye looks and the
 * other lip looks. The two switches name the same four contests and send any other value to their
 * last arm, so neither throws for an unlisted or newly added contest. Each arm holds ten entries,
 * which means an index from 0 to 9 is valid in either table whatever the contest, and a row added
 * to or removed from one arm breaks that match. No state is kept between calls: the arrays and
 * their colours are built again on each call, and Hex parses each colour string at that moment.
 */
using static StyleShowdown.Art.Core.Palette;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>The ten eye and lip looks of each contest.</summary>
internal static class FaceCatalog
{
    /// <summary>
    /// Builds a new ten-element array on each call, so a caller that reads several entries does
    /// better to keep the result than to call again per index, and replacing an element changes
    /// only that caller's array. Arguments are positional, and trailing ones are left to the
    /// constructor's defaults, which is why some rows are shorter. A row that needs the last flag
    /// but no third colour must still pass null in between, as in "1.3f, null, true". The numbers
    /// given here run from 0.8 to 1.4. Each arm uses six eye shapes at least once, so four of its
    /// rows repeat a shape.
    /// </summary>
    public static EyeLook[] Eyes(Contest c) => c switch
    {
        Contest.BeachFashion =>
        [
            new(EyeShape.Almond, Hex("#3C8FD0"), Hex("#2EC4B6")),
            new(EyeShape.Round, Hex("#6B4423"), Hex("#FF9F6B")),
            new(EyeShape.Doe, Hex("#4FAF6A"), Hex("#FFD23F"), Liner.Thin, 1.2f),
            new(EyeShape.Cat, Hex("#8A5A2B"), Hex("#FF4F9A"), Liner.Wing),
            new(EyeShape.Upturned, Hex("#2A9DBF"), Hex("#7FE3D8"), Liner.Thin, 1f, Hex("#FFFFFF")),
            new(EyeShape.Hooded, Hex("#5B3A21"), Hex("#E9A46A"), Liner.None, 0.8f),
            new(EyeShape.Round, Hex("#8FB8D8"), Hex("#A3E36B"), Liner.Thin, 1.1f),
            new(EyeShape.Almond, Hex("#3D2A1E"), Hex("#FF6F61"), Liner.Wing, 1.2f),
            new(EyeShape.Doe, Hex("#2FA58A"), Hex("#5FD0F0"), Liner.Thin, 1.3f, null, true),
            new(EyeShape.Upturned, Hex("#B7823C"), Hex("#FFB86B"), Liner.Thin),
        ],
        Contest.FashionQueen =>
        [
            new(EyeShape.Cat, Hex("#6A2C91"), Hex("#8E44AD"), Liner.Wing, 1.3f, Hex("#D4AF37")),
            new(EyeShape.Almond, Hex("#3B7A57"), Hex("#D4AF37"), Liner.Wing, 1.2f),
            new(EyeShape.Doe, Hex("#4A2A1A"), Hex("#B0177A"), Liner.Thin, 1.3f),
            new(EyeShape.Upturned, Hex("#4F6FB8"), Hex("#6E4B8B"), Liner.Wing, 1.1f, Hex("#C8A2E8")),
            new(EyeShape.Round, Hex("#7A4A2A"), Hex("#C28A5A"), Liner.Thin, 1.2f, Hex("#F1D1A8")),
            new(EyeShape.Hooded, Hex("#2F2F45"), Hex("#5C1A4A"), Liner.Kohl, 1f),
            new(EyeShape.Cat, Hex("#9A7A2E"), Hex("#3D1F6B"), Liner.Glitter, 1.2f, Hex("#D4AF37"), true),
            new(EyeShape.Almond, Hex("#6B8FA8"), Hex("#E7B7D8"), Liner.Thin, 1.1f),
            new(EyeShape.Doe, Hex("#8E44AD"), Hex("#F0C75E"), Liner.Thin, 1.4f, null, true),
            new(EyeShape.Upturned, Hex("#3A2318"), Hex("#8E1B3A"), Liner.Wing, 1.2f),
        ],
        Contest.FashionStar =>
        [
            new(EyeShape.Cat, Hex("#9B5CFF"), Hex("#FF2BD6"), Liner.Glitter, 1.4f, Hex("#9B5CFF"), true),
            new(EyeShape.Doe, Hex("#27D3C3"), Hex("#2BD9FF"), Liner.Thin, 1.4f, Hex("#FFFFFF"), true),
            new(EyeShape.Almond, Hex("#C0C7D0"), Hex("#8A93A0"), Liner.Wing, 1.2f, Hex("#E5E7EB"), true),
            new(EyeShape.Round, Hex("#FF6EC7"), Hex("#FFD35C"), Liner.Thin, 1.3f, Hex("#FF7A59")),
            new(EyeShape.Upturned, Hex("#1F6BFF"), Hex("#9CFF2E"), Liner.Wing, 1.2f, Hex("#27D3C3")),
            new(EyeShape.Cat, Hex("#E0B33A"), Hex("#E0B33A"), Liner.Kohl, 1.3f, Hex("#FFF3C4"), true),
            new(EyeShape.Doe, Hex("#5A3A2A"), Hex("#FF8A3D"), Liner.Glitter, 1.3f, Hex("#FF2BD6")),
            new(EyeShape.Hooded, Hex("#6A5ACD"), Hex("#1A1A2E"), Liner.Wing, 1.1f, Hex("#8A2BE2")),
            new(EyeShape.Almond, Hex("#D0112B"), Hex("#D0112B"), Liner.Wing, 1.2f, Hex("#FFD166"), true),
            new(EyeShape.Round, Hex("#22C3D6"), Hex("#E8A99A"), Liner.Thin, 1.4f, Hex("#FFE3DA"), true),
        ],
        Contest.IndianFashionDressup =>
        [
            new(EyeShape.Almond, Hex("#3A2216"), Hex("#B8860B"), Liner.Kohl, 1.3f, Hex("#E5322D")),
            new(EyeShape.Cat, Hex("#2A1A12"), Hex("#C8102E"), Liner.Kohl, 1.3f, Hex("#D4AF37")),
            new(EyeShape.Doe, Hex("#4A2C1A"), Hex("#D4AF37"), Liner.Kohl, 1.4f, null, true),
            new(EyeShape.Upturned, Hex("#5A3A22"), Hex("#0E7C7B"), Liner.Kohl, 1.2f, Hex("#D4AF37")),
            new(EyeShape.Almond, Hex("#6B4423"), Hex("#E8326B"), Liner.Wing, 1.3f),
            new(EyeShape.Round, Hex("#3D2A1E"), Hex("#FF9933"), Liner.Kohl, 1.3f, Hex("#FFD166")),
            new(EyeShape.Cat, Hex("#4A3222"), Hex("#7A1F3D"), Liner.Kohl, 1.3f, Hex("#C8102E"), true),
            new(EyeShape.Hooded, Hex("#2B1A12"), Hex("#9B6A2E"), Liner.Kohl, 1.1f),
            new(EyeShape.Doe, Hex("#5B7A3A"), Hex("#1D6F42"), Liner.Kohl, 1.4f, Hex("#D4AF37")),
            new(EyeShape.Almond, Hex("#3A2216"), Hex("#8A2BE2"), Liner.Kohl, 1.3f, Hex("#E5B3FF")),
        ],
        _ =>
        [
            new(EyeShape.Doe, Hex("#5A7EA8"), Hex("#F2C1C8"), Liner.Thin, 1.3f, Hex("#FFFFFF"), true),
            new(EyeShape.Almond, Hex("#6B4423"), Hex("#E3C8A8"), Liner.Thin, 1.2f, Hex("#FFF6E6")),
            new(EyeShape.Round, Hex("#4E8A6A"), Hex("#E8B4BC"), Liner.Thin, 1.3f),
            new(EyeShape.Upturned, Hex("#3A2A22"), Hex("#C9A3D8"), Liner.Wing, 1.2f, Hex("#F3E3F8")),
            new(EyeShape.Cat, Hex("#7A5A3A"), Hex("#D8B48A"), Liner.Wing, 1.2f, Hex("#F3E3C3"), true),
            new(EyeShape.Hooded, Hex("#6B8FA8"), Hex("#D9A6A0"), Liner.Thin, 1f),
            new(EyeShape.Doe, Hex("#8A5A2B"), Hex("#F6C9D0"), Liner.Thin, 1.4f, Hex("#FFFFFF")),
            new(EyeShape.Almond, Hex("#4A6A8A"), Hex("#C9D1DC"), Liner.Thin, 1.2f, Hex("#FFFFFF"), true),
            new(EyeShape.Round, Hex("#5A3A2A"), Hex("#F0D6A8"), Liner.Thin, 1.3f, Hex("#FFF6E6"), true),
            new(EyeShape.Upturned, Hex("#7A9A6A"), Hex("#E9E2F7"), Liner.Wing, 1.2f),
        ],
    };

    /// <summary>
    /// Works like Eyes, with a new array per call and the last arm catching contests that are not
    /// named. The optional fourth argument, a second colour, appears just on the Ombre rows, and
    /// each arm has one such row; when changing a row's finish to or from Ombre, add or drop that
    /// colour with it. Each arm covers the same eight lip shapes and repeats two of them to reach
    /// ten, for example Smile and Full in the BeachFashion arm. Row order matters to anyone who
    /// stores an index, since moving a row changes the look that the index selects.
    /// </summary>
    public static LipLook[] Lips(Contest c) => c switch
    {
        Contest.BeachFashion =>
        [
            new(LipShape.Smile, Hex("#FF6F61"), LipFinish.Gloss),
            new(LipShape.Full, Hex("#FF4F9A"), LipFinish.Gloss),
            new(LipShape.Heart, Hex("#FF9F6B"), LipFinish.Satin),
            new(LipShape.Pout, Hex("#E63946"), LipFinish.Gloss),
            new(LipShape.Wide, Hex("#F28AA0"), LipFinish.Satin),
            new(LipShape.Bow, Hex("#FF7A59"), LipFinish.Ombre, Hex("#D0112B")),
            new(LipShape.Parted, Hex("#E8808A"), LipFinish.Gloss),
            new(LipShape.Thin, Hex("#C8553D"), LipFinish.Matte),
            new(LipShape.Full, Hex("#FFB3A7"), LipFinish.Glitter),
            new(LipShape.Smile, Hex("#D6336C"), LipFinish.Satin),
        ],
        Contest.FashionQueen =>
        [
            new(LipShape.Full, Hex("#8E1B3A"), LipFinish.Matte),
            new(LipShape.Bow, Hex("#B0177A"), LipFinish.Satin),
            new(LipShape.Heart, Hex("#6A2C91"), LipFinish.Gloss),
            new(LipShape.Pout, Hex("#C2185B"), LipFinish.Gloss),
            new(LipShape.Wide, Hex("#A23B5A"), LipFinish.Satin),
            new(LipShape.Thin, Hex("#7B1E3A"), LipFinish.Matte),
            new(LipShape.Smile, Hex("#D4567A"), LipFinish.Satin),
            new(LipShape.Full, Hex("#9B59D0"), LipFinish.Glitter),
            new(LipShape.Parted, Hex("#C0392B"), LipFinish.Gloss),
            new(LipShape.Bow, Hex("#E08AA8"), LipFinish.Ombre, Hex("#8E1B3A")),
        ],
        Contest.FashionStar =>
        [
            new(LipShape.Full, Hex("#FF2BD6"), LipFinish.Glitter),
            new(LipShape.Pout, Hex("#D0112B"), LipFinish.Gloss),
            new(LipShape.Smile, Hex("#FF5FA2"), LipFinish.Gloss),
            new(LipShape.Heart, Hex("#9B5CFF"), LipFinish.Satin),
            new(LipShape.Bow, Hex("#E0B33A"), LipFinish.Glitter),
            new(LipShape.Wide, Hex("#FF7A59"), LipFinish.Ombre, Hex("#FF2BD6")),
            new(LipShape.Parted, Hex("#C0C7D0"), LipFinish.Gloss),
            new(LipShape.Thin, Hex("#1A1A2E"), LipFinish.Matte),
            new(LipShape.Full, Hex("#E8A99A"), LipFinish.Gloss),
            new(LipShape.Heart, Hex("#27D3C3"), LipFinish.Glitter),
        ],
        Contest.IndianFashionDressup =>
        [
            new(LipShape.Full, Hex("#B3001B"), LipFinish.Satin),
            new(LipShape.Bow, Hex("#C8102E"), LipFinish.Gloss),
            new(LipShape.Heart, Hex("#8B1A1A"), LipFinish.Matte),
            new(LipShape.Pout, Hex("#E8326B"), LipFinish.Gloss),
            new(LipShape.Smile, Hex("#C0392B"), LipFinish.Satin),
            new(LipShape.Wide, Hex("#A0522D"), LipFinish.Matte),
            new(LipShape.Parted, Hex("#D81B60"), LipFinish.Gloss),
            new(LipShape.Full, Hex("#FF6F3C"), LipFinish.Ombre, Hex("#B3001B")),
            new(LipShape.Thin, Hex("#7A1F3D"), LipFinish.Satin),
            new(LipShape.Bow, Hex("#E5322D"), LipFinish.Glitter),
        ],
        _ =>
        [
            new(LipShape.Bow, Hex("#E8909A"), LipFinish.Gloss),
            new(LipShape.Full, Hex("#D9777F"), LipFinish.Satin),
            new(LipShape.Smile, Hex("#F2A0A8"), LipFinish.Gloss),
            new(LipShape.Heart, Hex("#C96A74"), LipFinish.Satin),
            new(LipShape.Pout, Hex("#F6B3B8"), LipFinish.Gloss),
            new(LipShape.Parted, Hex("#D98C8C"), LipFinish.Satin),
            new(LipShape.Wide, Hex("#E3A1A1"), LipFinish.Matte),
            new(LipShape.Thin, Hex("#B85C6A"), LipFinish.Satin),
            new(LipShape.Full, Hex("#F4C2C2"), LipFinish.Glitter),
            new(LipShape.Bow, Hex("#E58A9A"), LipFinish.Ombre, Hex("#B03A4A")),
        ],
    };
}
