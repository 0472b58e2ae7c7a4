using System.Numerics;

namespace StyleShowdown.Engine.Rendering;

/// <summary>
/// The canvas camera: 1080 x 1920 units, origin at the centre, y up; depth z seen through a perspective whose
/// focal distance is 960 / tan(30 degrees), so an element at depth z appears scaled by F / (F + z).
/// </summary>
public static class Projection
{
    /// <summary>Canvas width in units.</summary>
    public const float CanvasWidth = 1080f;
    /// <summary>Canvas height in units.</summary>
    public const float CanvasHeight = 1920f;
    /// <summary>Focal distance in canvas units.</summary>
    public static readonly float FocalDistance = 960f / MathF.Tan(MathF.PI / 6f);

    /// <summary>Apparent scale of something at depth z.</summary>
    public static float DepthScale(float z) => FocalDistance / (FocalDistance + z);

    /// <summary>Projects a world point to canvas pixels (top-left origin, y down); false when behind the camera.</summary>
    public static bool ToCanvasPixels(Vector3 world, out Vector2 pixel)
    {
        var d = FocalDistance + world.Z;
        if (d < 1f)
        {
            pixel = default;
            return false;
        }
        var s = FocalDistance / d;
        pixel = new Vector2(CanvasWidth / 2 + world.X * s, CanvasHeight / 2 - world.Y * s);
        return true;
    }

    /// <summary>Canvas pixels (top-left origin) to canvas units at depth 0 (centre origin, y up).</summary>
    public static Vector2 PixelsToCanvas(Vector2 pixel) => new(pixel.X - CanvasWidth / 2, CanvasHeight / 2 - pixel.Y);
}
