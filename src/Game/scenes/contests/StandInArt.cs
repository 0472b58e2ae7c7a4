/*
 * Paints a plain portrait from a seed and a skin tone and returns it as an ArtImage. Portrait
 * passes the painting steps to Draw, which owns the bitmap and canvas and converts the pixels to
 * straight alpha. Shapes are fractions of the canvas, so they scale with the size.
 */
using SkiaSharp;
using StyleShowdown.Art;
using StyleShowdown.Art.Avatars;

namespace StyleShowdown.Game.Scenes.Contests;

/// <summary>Simple stand-in portraits, used while the art project has none of its own.</summary>
internal static class StandInArt
{
    private static readonly SKColor[] Hues =
    [
        new(0xFF, 0x4F, 0x9A), new(0x8E, 0x5C, 0xF7), new(0x2F, 0xC5, 0x7A), new(0xFF, 0xC8, 0x3D), new(0x3D, 0xA5, 0xFF),
        new(0xFF, 0x7A, 0x45), new(0xC8, 0x3D, 0xA0), new(0x18, 0xB6, 0xB0), new(0xE8, 0x3A, 0x4A), new(0x6B, 0x4E, 0x3D),
    ];

    public static ArtImage Portrait(int seed, int tone, int size) => Draw("Portrait" + seed, size, size, (c, r) =>
    {
        // Seed and tone must not be negative, as the remainder would be a negative index. Seed 12
        // takes hue 2 here and hue 7 for the hair.
        using var bg = new SKPaint { Color = Hues[seed % Hues.Length].WithAlpha(90), IsAntialias = true };
        var t = AvatarArt.SkinTones[tone % AvatarArt.SkinTones.Count];
        using var skin = new SKPaint { Color = new SKColor(t.R, t.G, t.B), IsAntialias = true };
        using var hair = new SKPaint { Color = Hues[(seed + 5) % Hues.Length].Darker(), IsAntialias = true };
        c.DrawCircle(r.MidX, r.MidY, r.Width / 2, bg);
        // Hair goes first so that the face covers its middle and leaves a rim.
        c.DrawOval(new SKRect(r.Width * 0.22f, r.Height * 0.12f, r.Width * 0.78f, r.Height * 0.62f), hair);
        c.DrawOval(new SKRect(r.Width * 0.3f, r.Height * 0.22f, r.Width * 0.7f, r.Height * 0.7f), skin);
        c.DrawRoundRect(new SKRoundRect(new SKRect(r.Width * 0.2f, r.Height * 0.72f, r.Width * 0.8f, r.Height * 1.1f), r.Width * 0.2f), skin);
    });

    private static SKColor Darker(this SKColor c) => new((byte)(c.Red * 0.6f), (byte)(c.Green * 0.6f), (byte)(c.Blue * 0.6f), c.Alpha);

    private static ArtImage Draw(string name, int w, int h, Action<SKCanvas, SKRect> paint)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        // The inner scope disposes the canvas before the pixels are read.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas, new SKRect(0, 0, w, h));
        }
        var rgba = bitmap.GetPixelSpan().ToArray();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            // Undoes the premultiplied alpha: a channel of 45 at alpha 90 becomes 127. Opaque
            // pixels need no change, and skipping alpha 0 avoids a division by zero.
            if (a is 0 or 255) continue;
            rgba[i] = (byte)Math.Min(255, rgba[i] * 255 / a);
            rgba[i + 1] = (byte)Math.Min(255, rgba[i + 1] * 255 / a);
            rgba[i + 2] = (byte)Math.Min(255, rgba[i + 2] * 255 / a);
        }
        return new ArtImage(w, h, rgba) { Name = name };
    }
}
