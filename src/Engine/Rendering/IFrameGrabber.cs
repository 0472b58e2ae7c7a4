namespace StyleShowdown.Engine.Rendering;

/// <summary>Reads back the picture the host has just rendered (only meaningful in the end-of-frame phase).</summary>
public interface IFrameGrabber
{
    /// <summary>The rendered frame as RGBA rows top to bottom at the canvas resolution, or null when unavailable.</summary>
    Texture2D? Grab();
}
