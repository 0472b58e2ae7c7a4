using SkiaSharp;
using StyleShowdown.Art.Figure;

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

    internal static SKColor SkinColor(int skinTone)
    {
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
        var skin = SkinColor(skinTone);
        return SlotCanvas.Render(FigureLayout.Slot("Body"), pixelsPerUnit, "Body_" + skinTone, c => BodyArt.Draw(c, skin));
    }
}
