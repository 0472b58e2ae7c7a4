using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// Reads the frame the window host has just drawn, in the end-of-frame phase. The frame's draw list is
/// drawn once more into an off-screen 1080 x 1920 picture, so the capture has the canvas resolution at any
/// window size without resampling the window's smaller picture. Outside that phase it returns null.
/// </summary>
public sealed class RaylibFrameGrabber : IFrameGrabber, IDisposable
{
    private DrawListRenderer? _renderer;
    private DrawList? _list;
    private RenderTexture2D _target;

    /// <summary>Number of frames captured so far.</summary>
    public int Captures { get; private set; }

    /// <inheritdoc />
    public Texture2D? Grab()
    {
        if (_renderer is null || _list is null) return null;
        if (_target.Id == 0)
        {
            _target = LoadRenderTexture(Letterbox.CanvasWidth, Letterbox.CanvasHeight);
            if (_target.Id == 0) return null;
        }

        BeginTextureMode(_target);
        ClearBackground(Raylib_cs.Color.Black);
        _renderer.Draw(_list, Letterbox.Canvas);
        EndTextureMode();

        var image = LoadImageFromTexture(_target.Texture);
        try
        {
            // Off-screen pictures are stored bottom row first.
            ImageFlipVertical(ref image);
            var pixels = CopyOpaque(ref image);
            if (pixels is null) return null;
            Captures++;
            return new Texture2D(image.Width, image.Height, pixels) { name = "ScreenCapture" };
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>Frees the off-screen picture (the host calls this before closing the window).</summary>
    public void Dispose()
    {
        if (_target.Id != 0) UnloadRenderTexture(_target);
        _target = default;
        Close();
    }

    internal void Open(DrawListRenderer renderer, DrawList list)
    {
        _renderer = renderer;
        _list = list;
    }

    internal void Close()
    {
        _renderer = null;
        _list = null;
    }

    /// <summary>RGBA bytes of an image with alpha forced opaque (blending leaves partial alpha in a target).</summary>
    internal static unsafe byte[]? CopyOpaque(ref RlImage image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8) return null;
        var length = image.Width * image.Height * 4;
        var pixels = new byte[length];
        new ReadOnlySpan<byte>(image.Data, length).CopyTo(pixels);
        for (var i = 3; i < length; i += 4) pixels[i] = 255;
        return pixels;
    }
}
