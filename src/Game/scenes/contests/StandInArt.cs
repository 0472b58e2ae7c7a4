using SkiaSharp;
using StyleShowdown.Art;

namespace StyleShowdown.Game.Scenes.Contests;

/// <summary>
/// Simple stand-in drawings of the figure, its wardrobe and the portraits, used where the art project has no picture
/// of its own yet. Each fills its figure slot like the real pictures do, so layers line up.
/// </summary>
internal static class StandInArt
{
    private static readonly SKColor[] Hues =
    [
        new(0xFF, 0x4F, 0x9A), new(0x8E, 0x5C, 0xF7), new(0x2F, 0xC5, 0x7A), new(0xFF, 0xC8, 0x3D), new(0x3D, 0xA5, 0xFF),
        new(0xFF, 0x7A, 0x45), new(0xC8, 0x3D, 0xA0), new(0x18, 0xB6, 0xB0), new(0xE8, 0x3A, 0x4A), new(0x6B, 0x4E, 0x3D),
    ];

    private static readonly SKColor[] Skins =
    [
        new(0xFB, 0xE2, 0xD2), new(0xF4, 0xCB, 0xAE), new(0xE3, 0xAE, 0x84), new(0xC6, 0x8A, 0x5E), new(0x9A, 0x64, 0x44), new(0x6E, 0x46, 0x32),
    ];

    public static int SkinToneCount => Skins.Length;

    public static ArtImage Item(string category, int index, int w, int h) => Draw(category + index, w, h, (c, r) =>
    {
        var hue = Hues[index % Hues.Length];
        using var fill = new SKPaint { Color = hue, IsAntialias = true };
        using var line = new SKPaint { Color = hue.WithAlpha(255).Darker(), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2, r.Width / 40) };
        switch (category)
        {
            case "Dress" or "ShortDress" or "CoverDress" or "Top" or "Bottom":
                using (var p = new SKPath())
                {
                    var waist = r.Height * (category == "Bottom" ? 0.02f : 0.3f);
                    p.MoveTo(r.MidX - r.Width * 0.2f, r.Top);
                    p.LineTo(r.MidX + r.Width * 0.2f, r.Top);
                    p.LineTo(r.MidX + r.Width * 0.16f, r.Top + waist);
                    p.LineTo(r.Right - r.Width * (0.05f + index % 3 * 0.08f), r.Bottom);
                    p.LineTo(r.Left + r.Width * (0.05f + index % 3 * 0.08f), r.Bottom);
                    p.LineTo(r.MidX - r.Width * 0.16f, r.Top + waist);
                    p.Close();
                    c.DrawPath(p, fill);
                    c.DrawPath(p, line);
                }
                break;
            case "Hair":
                c.DrawOval(new SKRect(r.Left + r.Width * 0.12f, r.Top, r.Right - r.Width * 0.12f, r.Top + r.Height * 0.3f), fill);
                c.DrawRect(new SKRect(r.Left + r.Width * 0.12f, r.Top + r.Height * 0.2f, r.Left + r.Width * 0.3f, r.Bottom - r.Height * (index % 4) * 0.15f), fill);
                c.DrawRect(new SKRect(r.Right - r.Width * 0.3f, r.Top + r.Height * 0.2f, r.Right - r.Width * 0.12f, r.Bottom - r.Height * (index % 4) * 0.15f), fill);
                break;
            case "Eyes" or "Glasses":
                c.DrawOval(new SKRect(r.Left + r.Width * 0.05f, r.Top + r.Height * 0.2f, r.MidX - r.Width * 0.1f, r.Bottom - r.Height * 0.2f), category == "Eyes" ? fill : line);
                c.DrawOval(new SKRect(r.MidX + r.Width * 0.1f, r.Top + r.Height * 0.2f, r.Right - r.Width * 0.05f, r.Bottom - r.Height * 0.2f), category == "Eyes" ? fill : line);
                break;
            case "Earrings":
                c.DrawCircle(r.Left + r.Width * 0.12f, r.MidY, r.Width * 0.08f, fill);
                c.DrawCircle(r.Right - r.Width * 0.12f, r.MidY, r.Width * 0.08f, fill);
                break;
            case "Necklace" or "Muflar" or "MathaPati" or "Braclets":
                line.StrokeWidth = r.Height * 0.12f;
                line.Color = hue;
                c.DrawArc(new SKRect(r.Left + line.StrokeWidth, r.Top - r.Height * 0.6f, r.Right - line.StrokeWidth, r.Bottom - line.StrokeWidth), 10, 160, false, line);
                break;
            case "Crown" or "Caps":
                using (var p = new SKPath())
                {
                    p.MoveTo(r.Left, r.Bottom);
                    for (var i = 0; i <= 4; i++) p.LineTo(r.Left + r.Width * i / 4f, i % 2 == 0 ? r.Top : r.MidY);
                    p.LineTo(r.Right, r.Bottom);
                    p.Close();
                    c.DrawPath(p, fill);
                }
                break;
            default:
                c.DrawRoundRect(new SKRoundRect(SKRect.Inflate(r, -r.Width * 0.08f, -r.Height * 0.08f), r.Width * 0.2f), fill);
                break;
        }
    });

    public static ArtImage Body(int tone, int w, int h) => Draw("Body" + tone, w, h, (c, r) =>
    {
        using var skin = new SKPaint { Color = Skins[tone % Skins.Length], IsAntialias = true };
        var headR = r.Width * 0.2f;
        c.DrawCircle(r.MidX + r.Width * 0.05f, r.Top + headR * 1.6f, headR, skin);
        c.DrawRoundRect(new SKRoundRect(new SKRect(r.MidX - r.Width * 0.22f, r.Top + headR * 2.8f, r.MidX + r.Width * 0.32f, r.Top + r.Height * 0.55f), r.Width * 0.1f), skin);
        c.DrawRect(new SKRect(r.MidX - r.Width * 0.16f, r.Top + r.Height * 0.5f, r.MidX - r.Width * 0.02f, r.Bottom), skin);
        c.DrawRect(new SKRect(r.MidX + r.Width * 0.1f, r.Top + r.Height * 0.5f, r.MidX + r.Width * 0.24f, r.Bottom), skin);
    });

    public static ArtImage Portrait(int seed, int tone, int size) => Draw("Portrait" + seed, size, size, (c, r) =>
    {
        using var bg = new SKPaint { Color = Hues[seed % Hues.Length].WithAlpha(90), IsAntialias = true };
        using var skin = new SKPaint { Color = Skins[tone % Skins.Length], IsAntialias = true };
        using var hair = new SKPaint { Color = Hues[(seed + 5) % Hues.Length].Darker(), IsAntialias = true };
        c.DrawCircle(r.MidX, r.MidY, r.Width / 2, bg);
        c.DrawOval(new SKRect(r.Width * 0.22f, r.Height * 0.12f, r.Width * 0.78f, r.Height * 0.62f), hair);
        c.DrawOval(new SKRect(r.Width * 0.3f, r.Height * 0.22f, r.Width * 0.7f, r.Height * 0.7f), skin);
        c.DrawRoundRect(new SKRoundRect(new SKRect(r.Width * 0.2f, r.Height * 0.72f, r.Width * 0.8f, r.Height * 1.1f), r.Width * 0.2f), skin);
    });

    private static SKColor Darker(this SKColor c) => new((byte)(c.Red * 0.6f), (byte)(c.Green * 0.6f), (byte)(c.Blue * 0.6f), c.Alpha);

    private static ArtImage Draw(string name, int w, int h, Action<SKCanvas, SKRect> paint)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas, new SKRect(0, 0, w, h));
        }
        var rgba = bitmap.GetPixelSpan().ToArray();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a is 0 or 255) continue;
            rgba[i] = (byte)Math.Min(255, rgba[i] * 255 / a);
            rgba[i + 1] = (byte)Math.Min(255, rgba[i + 1] * 255 / a);
            rgba[i + 2] = (byte)Math.Min(255, rgba[i + 2] * 255 / a);
        }
        return new ArtImage(w, h, rgba) { Name = name };
    }
}
