namespace StyleShowdown.Art.Kit;

public static partial class UiKit
{
    /// <summary>
    /// Draws a UI picture at a pixel density other than one pixel per canvas unit: the same design, painted straight at
    /// the smaller size (sharper than shrinking it afterwards). Its picture is <paramref name="density"/> times as wide and high.
    /// </summary>
    public static ArtImage AtDensity(float density, Func<ArtImage> draw) => Drawing.Canvas.AtDensity(density, draw);
}
