/*
 * Draws portraits of the player and opponent characters, and matching parts at figure scale, from
 * two fixed tables of looks. The public methods take an index, Pick checks it and fetches the row,
 * then Portrait paints the whole bust into a disc or LookLayer paints just the hair, eyes or lips
 * into that category's slot. Both pass the same designs to the same HairArt and FaceArt calls, so
 * the layers match the portrait. Skin is an index into SkinTones, which SkinColor resolves for
 * portraits and for the base body.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using StyleShowdown.Art.Figure;
using StyleShowdown.Art.Wardrobe;
using static StyleShowdown.Art.Core.Palette;

namespace StyleShowdown.Art.Avatars;

/// <summary>The avatar portraits and the base figure they belong to.</summary>
public static class AvatarArt
{
    /// <summary>The skin palette shared by the figure and the portraits.</summary>
    public static IReadOnlyList<SkinTone> SkinTones { get; } = Array.AsReadOnly(
    [
        new SkinTone("Porcelain", 0xFB, 0xE2, 0xD2),
        new SkinTone("Peach", 0xF4, 0xCB, 0xAE),
        new SkinTone("Honey", 0xE3, 0xAE, 0x84),
        new SkinTone("Caramel", 0xC6, 0x8A, 0x5E),
        new SkinTone("Cocoa", 0x9A, 0x64, 0x44),
        new SkinTone("Espresso", 0x6E, 0x46, 0x32),
    ]);

    /// <summary>
    /// One character's row. Skin must be a valid index into SkinTones, 0 to 5, and is checked only
    /// when SkinColor runs during drawing. Hair, Eyes and Lips serve both the portrait and the
    /// figure layers; Neck, Top, Ears and the two background colours appear only in the portrait.
    /// </summary>
    private sealed record Look(int Skin, HairDesign Hair, EyeLook Eyes, LipLook Lips, Neckline Neck, Fabric Top, EarringDesign Ears, SKColor Back, SKColor Back2);

    /// <summary>
    /// Keeps the table rows short: with two colours alone, the weave is Plain and the scale 1.
    /// </summary>
    private static Fabric F(string a, string b, Weave w = Weave.Plain, float s = 1f) => Fabric.Of(a, b, w, s);

    /// <summary>
    /// The position in the array is the avatar's number and goes into picture names such as
    /// Player_3, so inserting or reordering rows changes which look a number means. PlayerCount
    /// follows the length. The six rows use each skin tone once.
    /// </summary>
    private static readonly Look[] Players =
    [
        new(1, new(HairStyle.LongWaves, Hex("#D9A955"), HairAccessory.Flower, Hex("#FF4F8A"), Hex("#F0D08A")), new(EyeShape.Almond, Hex("#3C8FD0"), Hex("#F2A7C3")), new(LipShape.Smile, Hex("#F06A8A"), LipFinish.Gloss), Neckline.Sweetheart, F("#FF6F91", "#FFFFFF", Weave.Dots, 0.6f), new(EarKind.Hoop, Metal.Gold, Metal.Gold, 0.8f), Hex("#FFD6E5"), Hex("#FF8FB8")),
        new(4, new(HairStyle.BigCurls, Hex("#2E1C14")), new(EyeShape.Doe, Hex("#6B4423"), Hex("#7FE3D8")), new(LipShape.Smile, Hex("#C2185B"), LipFinish.Gloss), Neckline.Square, F("#2EC4B6", "#FFFFFF"), new(EarKind.Stud, Metal.Gold, Metal.Diamond, 1.2f), Hex("#D2F7F2"), Hex("#57D6C9")),
        new(2, new(HairStyle.LongStraight, Hex("#1E1618")), new(EyeShape.Cat, Hex("#7A5A2B"), Hex("#B98AE0"), Liner.Wing), new(LipShape.Smile, Hex("#D0112B"), LipFinish.Satin), Neckline.VNeck, F("#8E44AD", "#D4AF37", Weave.Satin), new(EarKind.Drop, Metal.Gold, Metal.Amethyst, 0.8f), Hex("#E9DDFF"), Hex("#A883E8")),
        new(0, new(HairStyle.Bob, Hex("#A8462A")), new(EyeShape.Round, Hex("#4FAF6A"), Hex("#FFC48A")), new(LipShape.Smile, Hex("#FF8A7A"), LipFinish.Gloss), Neckline.Tank, F("#FFD23F", "#FFFFFF", Weave.Stripes, 0.5f), new(EarKind.Flower, Metal.Silver, Metal.Pink, 0.9f), Hex("#FFF3C4"), Hex("#FFD36B")),
        new(3, new(HairStyle.SideSwept, Hex("#3A241A")), new(EyeShape.Upturned, Hex("#B7823C"), Hex("#F4A6C0")), new(LipShape.Smile, Hex("#B0306A"), LipFinish.Satin), Neckline.OffShoulder, F("#FF4F9A", "#FFD7F0", Weave.Satin), new(EarKind.Hoop, Metal.Silver, Metal.Silver, 0.7f), Hex("#FFE0F0"), Hex("#FF7FBF")),
        new(5, new(HairStyle.TopBun, Hex("#15100F"), HairAccessory.None), new(EyeShape.Almond, Hex("#4A2C1A"), Hex("#FFD23F")), new(LipShape.Smile, Hex("#D9486A"), LipFinish.Gloss), Neckline.Halter, F("#8BD346", "#FFFFFF"), new(EarKind.Hoop, Metal.Gold, Metal.Gold, 1.1f), Hex("#E7FAD0"), Hex("#A4E06A")),
    ];

    /// <summary>
    /// Numbered by position like Players. Eight rows share six skin tones, so tones 0 and 3 come
    /// twice.
    /// </summary>
    private static readonly Look[] Opponents =
    [
        new(2, new(HairStyle.Ponytail, Hex("#2A1A12")), new(EyeShape.Cat, Hex("#5A3A22"), Hex("#FF6F61"), Liner.Wing), new(LipShape.Parted, Hex("#E63946"), LipFinish.Gloss), Neckline.Halter, F("#E63946", "#FFFFFF"), new(EarKind.Hoop, Metal.Gold, Metal.Gold, 0.9f), Hex("#FFE1DC"), Hex("#FF8A80")),
        new(0, new(HairStyle.LongStraight, Hex("#EFE2C2")), new(EyeShape.Doe, Hex("#6B8FD0"), Hex("#C8A2E8")), new(LipShape.Smile, Hex("#F28AA0"), LipFinish.Gloss), Neckline.Sweetheart, F("#C8A2E8", "#FFFFFF", Weave.Satin), new(EarKind.PearlDrop, Metal.Silver, Metal.Diamond, 0.8f), Hex("#EEE6FF"), Hex("#B9A3F0")),
        new(5, new(HairStyle.TwoBraids, Hex("#1A1212")), new(EyeShape.Round, Hex("#4A2C1A"), Hex("#FF9F1C")), new(LipShape.Smile, Hex("#C8553D"), LipFinish.Satin), Neckline.Square, F("#FF9F1C", "#FFD23F", Weave.Florals, 0.6f), new(EarKind.Stud, Metal.Gold, Metal.Turquoise, 1.2f), Hex("#FFE9C9"), Hex("#FFB65C")),
        new(3, new(HairStyle.Pixie, Hex("#F06EB4")), new(EyeShape.Upturned, Hex("#22C3D6"), Hex("#FF2BD6"), Liner.Glitter, 1.2f, null, true), new(LipShape.Smile, Hex("#FF2BD6"), LipFinish.Glitter), Neckline.OneShoulder, F("#1A1A2E", "#E5E7EB", Weave.Stars, 0.5f), new(EarKind.StarDangle, Metal.Silver, Metal.Diamond, 0.8f), Hex("#2B2450"), Hex("#6A4FD0")),
        new(1, new(HairStyle.Chignon, Hex("#5A3A26"), HairAccessory.Pearls), new(EyeShape.Almond, Hex("#4E8A6A"), Hex("#E8B4BC")), new(LipShape.Bow, Hex("#E8909A"), LipFinish.Gloss), Neckline.OffShoulder, F("#FFFFFF", "#EDEAF2", Weave.Lace), new(EarKind.Chandelier, Metal.Silver, Metal.Diamond, 0.7f), Hex("#FBEFF3"), Hex("#F2C1CF")),
        new(4, new(HairStyle.LongBraid, Hex("#1A1212"), HairAccessory.Gajra), new(EyeShape.Almond, Hex("#3A2216"), Hex("#C8102E"), Liner.Kohl, 1.3f, Hex("#D4AF37")), new(LipShape.Smile, Hex("#B3001B"), LipFinish.Satin), Neckline.VNeck, F("#C8102E", "#D4AF37", Weave.Paisley, 0.5f), new(EarKind.Jhumka, Metal.Gold, Metal.Ruby, 0.8f), Hex("#FFE3C2"), Hex("#F2A65A")),
        new(0, new(HairStyle.SpaceBuns, Hex("#8F6BE8")), new(EyeShape.Doe, Hex("#9B5CFF"), Hex("#2BD9FF"), Liner.Thin, 1.3f, null, true), new(LipShape.Smile, Hex("#FF5FA2"), LipFinish.Gloss), Neckline.Tank, F("#2BD9FF", "#FFFFFF", Weave.Stars, 0.5f), new(EarKind.Heart, Metal.Silver, Metal.Pink, 0.7f), Hex("#DDF6FF"), Hex("#7FD6FF")),
        new(3, new(HairStyle.Layered, Hex("#7A4A2E")), new(EyeShape.Hooded, Hex("#6B4423"), Hex("#D4AF37"), Liner.Wing), new(LipShape.Smile, Hex("#8E1B3A"), LipFinish.Matte), Neckline.HighNeck, F("#6A2C91", "#D4AF37", Weave.Damask, 0.5f), new(EarKind.Drop, Metal.Gold, Metal.Emerald, 0.8f), Hex("#F4E6C8"), Hex("#D9B45A")),
    ];

    /// <summary>Number of player avatar portraits.</summary>
    public static int PlayerCount => Players.Length;

    /// <summary>Number of opponent portraits.</summary>
    public static int OpponentCount => Opponents.Length;

    /// <summary>Index into <see cref="SkinTones"/> of player avatar <paramref name="i"/>.</summary>
    public static int PlayerSkinTone(int i) => Pick(Players, i, nameof(i)).Skin;

    /// <summary>Index into <see cref="SkinTones"/> of opponent <paramref name="i"/>.</summary>
    public static int OpponentSkinTone(int i) => Pick(Opponents, i, nameof(i)).Skin;

    /// <summary>Square head-and-shoulders portrait of player avatar <paramref name="i"/>, drawn inside a disc (transparent corners).</summary>
    public static ArtImage DrawPlayerPortrait(int i, int sizePx) => Portrait(Pick(Players, i, nameof(i)), sizePx, "Player_" + i);

    /// <summary>Square head-and-shoulders portrait of opponent <paramref name="i"/>, drawn inside a disc (transparent corners).</summary>
    public static ArtImage DrawOpponentPortrait(int i, int sizePx) => Portrait(Pick(Opponents, i, nameof(i)), sizePx, "Opponent_" + i);

    /// <summary>Categories of the figure a portrait's own look covers (besides the skin of <see cref="DrawBody"/>).</summary>
    public static IReadOnlyList<string> LookCategories { get; } = Array.AsReadOnly(new[] { "Hair", "Eyes", "Lips" });

    /// <summary>
    /// Player avatar <paramref name="i"/>'s own hair, eyes or lips at figure scale, in the category's slot, so the
    /// doll can start as the chosen portrait looks.
    /// </summary>
    public static ArtImage DrawPlayerLook(int i, string category, float pixelsPerUnit) =>
        LookLayer(Pick(Players, i, nameof(i)), category, pixelsPerUnit, "PlayerLook_" + i + "_" + category);

    /// <summary>Opponent <paramref name="i"/>'s own hair, eyes or lips at figure scale, like <see cref="DrawPlayerLook"/>.</summary>
    public static ArtImage DrawOpponentLook(int i, string category, float pixelsPerUnit) =>
        LookLayer(Pick(Opponents, i, nameof(i)), category, pixelsPerUnit, "OpponentLook_" + i + "_" + category);

    /// <summary>
    /// Chooses the drawing step by category, then renders it on the slot of the same name. Matching
    /// is exact, so "hair" throws, and the strings here must agree with LookCategories.
    /// </summary>
    private static ArtImage LookLayer(Look l, string category, float pixelsPerUnit, string name)
    {
        Action<SKCanvas> draw = category switch
        {
            "Hair" => c => HairArt.Draw(c, l.Hair),
            "Eyes" => c => FaceArt.Eyes(c, l.Eyes),
            "Lips" => c => FaceArt.Lips(c, l.Lips),
            _ => throw new ArgumentException("A portrait's look has no '" + category + "'.", nameof(category)),
        };
        return SlotCanvas.Render(FigureLayout.Slot(category), pixelsPerUnit, name, draw);
    }

    internal static SKColor SkinColor(int skinTone)
    {
        // The cast turns a negative index into a huge number, -1 into 4294967295, so one
        // comparison refuses both ends.
        if ((uint)skinTone >= (uint)SkinTones.Count)
            throw new ArgumentException("No skin tone " + skinTone + ".", nameof(skinTone));
        var t = SkinTones[skinTone];
        return new SKColor(t.R, t.G, t.B);
    }

    /// <summary>
    /// The Body slot picture: the base figure in the given skin tone with a neutral face (brows,
    /// nose, closed soft eyes, natural lips) that the Eyes and Lips layers cover.
    /// </summary>
    public static ArtImage DrawBody(int skinTone, float pixelsPerUnit)
    {
        // Resolved outside the drawing callback, so a bad tone throws before SlotCanvas is called.
        var skin = SkinColor(skinTone);
        return SlotCanvas.Render(FigureLayout.Slot("Body"), pixelsPerUnit, "Body_" + skinTone, c => BodyArt.Draw(c, skin));
    }

    // The portrait shows the figure around this point, this far to each side (figure units).
    internal const float PortraitCentreY = 668, PortraitHalfSize = 225;

    /// <summary>
    /// Fetches a row for the public methods that take an index; name is the caller's parameter
    /// name, so the exception points at the argument that was wrong.
    /// </summary>
    private static Look Pick(Look[] looks, int i, string name)
    {
        if ((uint)i >= (uint)looks.Length)
            throw new ArgumentOutOfRangeException(name, i, "No portrait " + i + ".");
        return looks[i];
    }

    /// <summary>
    /// Works in two coordinate systems: pixels for the disc, backdrop and rim, and figure units for
    /// the character between Save and Restore. Order is depth, since each step paints over the ones
    /// before.
    /// </summary>
    private static ArtImage Portrait(Look l, int sizePx, string name)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sizePx, 8);
        const float cx = FigureLayout.FaceCentreX, cy = PortraitCentreY, half = PortraitHalfSize;
        return ArtRender.Render(name, sizePx, sizePx, c =>
        {
            float r = sizePx / 2f;
            using var disc = new SKPath();
            // Half a pixel short of the edge, which leaves room for the smoothed outline: at 128
            // pixels the radius is 63.5.
            disc.AddCircle(r, r, r - 0.5f);
            // Cuts hair and shoulders that reach past the disc, which keeps the corners
            // transparent. It is set before Save, so it still holds after Restore.
            c.ClipPath(disc, SKClipOperation.Intersect, true);
            using (var bg = Shapes.Radial(new SKPoint(r * 0.8f, r * 0.7f), r * 1.3f, [l.Back.Lighter(0.3f), l.Back, l.Back2]))
                Shapes.FillShader(c, disc, bg);
            // Both lengths are shares of the picture size, 20 and 2 pixels at 140, so the pattern
            // keeps its proportions.
            using (var dots = Patterns.PolkaDots(SKColors.White.Alpha(0.18f), sizePx / 7f, sizePx / 70f))
                Shapes.FillShader(c, disc, dots);

            // Pixels per figure unit: the visible square is 450 units wide, so 180 pixels give
            // 0.4.
            float s = sizePx / (2 * half);
            c.Save();
            // Maps figure units to pixels and flips y, because the figure's y grows upwards and
            // the canvas's downwards. At 450 pixels the scale is 1, and y = 893 lands on row 0,
            // 668 on 225 and 443 on 450. SetMatrix replaces the current matrix instead of adding
            // to it, so the rim below needs Restore to be back in pixels.
            c.SetMatrix(new SKMatrix(s, 0, -(cx - half) * s, 0, -s, (cy + half) * s, 0, 0, 1));
            var skin = SkinColor(l.Skin);
            BodyArt.Draw(c, skin);
            // The lowest visible y is 443, so a waist at 300 lies below the crop.
            var top = new DressDesign { Neck = l.Neck, WaistY = 300, Top = l.Top };
            DressArt.DrawBodice(c, top, false);
            DressArt.DrawSleeves(c, top);
            // Eyes and lips cover the neutral face BodyArt has drawn, so they must come after it.
            // Hair follows so that it can fall over the face, and earrings go on top of the hair.
            FaceArt.Eyes(c, l.Eyes);
            FaceArt.Lips(c, l.Lips);
            HairArt.Draw(c, l.Hair);
            EarringArt.Draw(c, l.Ears);
            c.Restore();

            // A soft inner rim so the disc reads well inside round frames.
            using var rim = Shapes.Radial(new SKPoint(r, r), r, [SKColors.Black.Alpha(0), SKColors.Black.Alpha(0), SKColors.Black.Alpha(0.22f)], [0f, 0.82f, 1f]);
            // The shader is clear up to 0.82 of the radius and then darkens towards 22% black at
            // the edge: at 128 pixels the inner 52 stay untouched.
            Shapes.FillShader(c, disc, rim);
        });
    }
}
