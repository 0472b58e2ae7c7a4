using SkiaSharp;

namespace StyleShowdown.Art.Kit.Drawing;

/// <summary>Draws a group of shapes with one outline round their joint silhouette, like a sticker.</summary>
internal static class Outline
{
    public static void Draw(SKCanvas c, SKRect bounds, SKColor color, float width, Action<SKCanvas> paint)
    {
        using var recorder = new SKPictureRecorder();
        var rc = recorder.BeginRecording(bounds);
        paint(rc);
        using var picture = recorder.EndRecording();
        // A blurred silhouette cut at a low alpha grows the shape by about width, and is far
        // quicker than a morphology filter.
        const float gain = 10f;
        const float cut = 0.1f;
        var sigma = width / 1.28f;
        using var blur = SKImageFilter.CreateBlur(sigma, sigma);
        using var tint = SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, color.Red / 255f,
            0, 0, 0, 0, color.Green / 255f,
            0, 0, 0, 0, color.Blue / 255f,
            0, 0, 0, gain * color.Alpha / 255f, -cut * gain * color.Alpha / 255f,
        ]);
        using var edge = SKImageFilter.CreateColorFilter(tint, blur);
        using var paintEdge = new SKPaint { IsAntialias = true, ImageFilter = edge };
        c.DrawPicture(picture, paintEdge);
        c.DrawPicture(picture);
    }
}
