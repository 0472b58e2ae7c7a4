/*
 * Paints a walker's shadow and a stopwatch with SkiaSharp. Each picture is a callback that Draw
 * hands to ArtRender.Render with a name and a pixel size, and the small shape helpers create a
 * paint and dispose it again after one draw call.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;

namespace StyleShowdown.Art.Runway;

/// <summary>The runway's own small pictures: the walker's shadow and the clock icon.</summary>
public static class RunwayArt
{
    /// <summary>Soft oval shadow under a walker.</summary>
    public static ArtImage Shadow() => Draw("RunwayShadow", 200, 60, c =>
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(100, 30), 100, new[] { SKColors.Black.WithAlpha(110), SKColors.Black.WithAlpha(0) }, SKShaderTileMode.Clamp),
        };
        // Squashes height to 0.3 around the centre (100, 30), so the circle of radius 100 becomes
        // an oval 100 by 30 that just fills the 200 x 60 image. It must come before the draw, and
        // it flattens the gradient along with the circle.
        c.Scale(1f, 0.3f, 100, 30);
        c.DrawCircle(100, 30, 100, paint);
    });

    /// <summary>A stopwatch icon for the clock.</summary>
    public static ArtImage Clock() => Draw("RunwayClock", 128, 128, c =>
    {
        var white = SKColors.White;
        // The pink disc of radius 42 covers the middle of this one and leaves a white rim 10 wide.
        Circle(c, 64, 66, 52, white);
        Circle(c, 64, 66, 42, Hex("#FF4F9A"));
        Line(c, 64, 66, 64, 38, white, 8);
        Line(c, 64, 66, 84, 76, white, 8);
        FillRound(c, 54, 4, 20, 14, 4, white);
    });

    private static SKColor Hex(string hex) => SKColor.Parse(hex);

    private static SKPaint Paint(SKColor color) => new() { IsAntialias = true, Color = color };

    private static void FillRound(SKCanvas c, float x, float y, float w, float h, float r, SKColor color)
    {
        using var paint = Paint(color);
        c.DrawRoundRect(new SKRoundRect(new SKRect(x, y, x + w, y + h), r), paint);
    }

    private static void Circle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var paint = Paint(color);
        c.DrawCircle(x, y, r, paint);
    }

    private static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        c.DrawLine(x0, y0, x1, y1, paint);
    }

    private static ArtImage Draw(string name, int width, int height, Action<SKCanvas> paint) =>
        ArtRender.Render(name, width, height, paint);
}
