using SkiaSharp;
using StyleShowdown.Art.Core;

namespace StyleShowdown.Art.Figure;

/// <summary>Renders a picture for a figure slot with the canvas set up in figure-local units (y up).</summary>
internal static class SlotCanvas
{
    public static ArtImage Render(FigureSlot slot, float pixelsPerUnit, string name, Action<SKCanvas> draw)
    {
        if (!(pixelsPerUnit > 0) || float.IsInfinity(pixelsPerUnit))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be positive.");
        int w = slot.PixelWidth(pixelsPerUnit), h = slot.PixelHeight(pixelsPerUnit);
        return ArtRender.Render(name, w, h, canvas =>
        {
            canvas.SetMatrix(Matrix(slot, w, h));
            draw(canvas);
        });
    }

    /// <summary>Figure-local units to the pixels of a w x h picture of the slot.</summary>
    public static SKMatrix Matrix(FigureSlot slot, float w, float h)
    {
        float sx = w / slot.Width, sy = h / slot.Height;
        return new SKMatrix(sx, 0, -slot.Left * sx, 0, -sy, slot.Top * sy, 0, 0, 1);
    }
}
