namespace StyleShowdown.Engine.Rendering;

/// <summary>Reads the rendered frame. Only valid at the end of a frame (a routine that yielded <see cref="WaitForEndOfFrame"/>).</summary>
public static class ScreenCapture
{
    /// <summary>The frame just drawn as a texture, or null when the host cannot read it.</summary>
    public static Texture2D? CaptureScreenshotAsTexture()
    {
        try { return GameLoop.Current?.Grabber?.Grab(); }
        catch (Exception e)
        {
            Debug.LogException(e, "screen capture");
            return null;
        }
    }
}
