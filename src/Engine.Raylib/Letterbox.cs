using System.Numerics;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// Maps the 1080 x 1920 canvas into a target (the window or an off-screen picture): uniform scale,
/// centred, the rest left to the black bars. Offsets are whole pixels so 1:1 pictures stay sharp.
/// </summary>
internal readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int TargetWidth, int TargetHeight)
{
    public const int CanvasWidth = 1080;
    public const int CanvasHeight = 1920;

    /// <summary>The canvas drawn 1:1 into a canvas-sized picture.</summary>
    public static Letterbox Canvas => new(1f, 0f, 0f, CanvasWidth, CanvasHeight);

    /// <summary>The largest 9:16 picture that fits a target of the given size.</summary>
    public static Letterbox Fit(int width, int height)
    {
        if (width <= 0 || height <= 0) return new Letterbox(0f, 0f, 0f, Math.Max(0, width), Math.Max(0, height));
        var scale = Math.Min(width / (float)CanvasWidth, height / (float)CanvasHeight);
        var ox = MathF.Floor((width - CanvasWidth * scale) / 2f);
        var oy = MathF.Floor((height - CanvasHeight * scale) / 2f);
        return new Letterbox(scale, ox, oy, width, height);
    }

    /// <summary>Whether anything can be drawn (a minimised window has no area).</summary>
    public bool IsVisible => Scale > 0f;

    public Vector2 ToTarget(Vector2 canvas) => new(OffsetX + canvas.X * Scale, OffsetY + canvas.Y * Scale);

    public Vector2 ToCanvas(Vector2 target) =>
        Scale > 0f ? new Vector2((target.X - OffsetX) / Scale, (target.Y - OffsetY) / Scale) : Vector2.Zero;

    /// <summary>The pixels the canvas covers, clamped to the target.</summary>
    public PixelRect Viewport => ToPixels(new Rect(0, 0, CanvasWidth, CanvasHeight));

    /// <summary>
    /// A canvas rectangle as target pixels, edges rounded to the nearest pixel boundary (so neighbouring
    /// clips neither overlap nor leave a gap) and clamped to the target.
    /// </summary>
    public PixelRect ToPixels(Rect canvas)
    {
        var x0 = (int)MathF.Round(OffsetX + canvas.x * Scale);
        var y0 = (int)MathF.Round(OffsetY + canvas.y * Scale);
        var x1 = (int)MathF.Round(OffsetX + canvas.xMax * Scale);
        var y1 = (int)MathF.Round(OffsetY + canvas.yMax * Scale);
        x0 = Math.Clamp(x0, 0, TargetWidth);
        x1 = Math.Clamp(x1, 0, TargetWidth);
        y0 = Math.Clamp(y0, 0, TargetHeight);
        y1 = Math.Clamp(y1, 0, TargetHeight);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>
    /// The pointer in canvas pixels, and whether it is over the picture: false over the bars,
    /// outside the window, or when the window reports the cursor elsewhere.
    /// </summary>
    public bool MapPointer(Vector2 window, bool cursorOnWindow, out Vector2 canvas)
    {
        canvas = ToCanvas(window);
        return cursorOnWindow && IsVisible
            && canvas.X >= 0f && canvas.X < CanvasWidth
            && canvas.Y >= 0f && canvas.Y < CanvasHeight;
    }
}
