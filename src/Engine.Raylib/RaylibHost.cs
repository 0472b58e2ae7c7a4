using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// The window host: a resizable portrait window that shows the 1080 x 1920 canvas letterboxed at 9:16,
/// feeds the game loop the window's input and draws its draw list every frame.
/// </summary>
public static class RaylibHost
{
    /// <summary>Exit code of a run that ended normally.</summary>
    public const int ExitOk = 0;

    /// <summary>Exit code when the window could not be opened or the screenshot could not be written.</summary>
    public const int ExitFailed = 1;

    private const int SweepEvery = 60;

    /// <summary>What the window's last finished frame spent its time on (read it from <see cref="RaylibHostOptions.AfterFrame"/>).</summary>
    public static FrameCost LastFrame { get; private set; }

    /// <summary>When the last window's start reached each stage (read it from <see cref="RaylibHostOptions.FirstFramePresented"/>).</summary>
    public static WindowStart LastStart { get; private set; }

    /// <summary>Time a frame may spend uploading pictures ahead of their first drawing.</summary>
    private const double UploadAheadSeconds = 0.004;

    /// <summary>
    /// Creates a game loop wired for the window: the machine clock, the sound device (silent when there is none)
    /// and a frame grabber. Call before <see cref="Run"/>.
    /// </summary>
    public static GameLoop CreateLoop() =>
        new(new SystemClock(), RaylibAudioBackend.CreateOrSilent(), new RaylibFrameGrabber());

    /// <summary>
    /// Opens the window and runs frames until the game quits, the window is closed or
    /// <see cref="RaylibHostOptions.MaxFrames"/> frames have been shown; then closes the window
    /// (and the sound device, when the loop's backend is <see cref="RaylibAudioBackend"/>).
    /// The caller tells the game it is ending (<see cref="GameLoop.NotifyQuit"/>) once this returns.
    /// </summary>
    /// <returns><see cref="ExitOk"/>, or <see cref="ExitFailed"/> with a logged reason.</returns>
    public static int Run(GameLoop loop, RaylibHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return Run(() => loop, options);
    }

    /// <summary>
    /// As <see cref="Run(GameLoop, RaylibHostOptions)"/>, for a loop set up on another thread while the window opens:
    /// <paramref name="opened"/> is called once on the window's thread when the window is open (after
    /// <see cref="RaylibHostOptions.WindowOpened"/>) and may wait there for the loop. The window's thread becomes the
    /// engine's main thread once it returns.
    /// </summary>
    public static int Run(Func<GameLoop> opened, RaylibHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(opened);
        ArgumentNullException.ThrowIfNull(options);
        var start = options.StartTimestamp != 0 ? options.StartTimestamp : Time.wallClock.GetTimestamp();
        var opening = Since(start);
        // Nothing in the renderer's making (the font files, their advances, the last first frame's font sizes
        // rasterised) or in finding the mouse hook needs the window: all of it goes on while the window opens.
        var fontFiles = options.Fonts.Select(f => f.FileName).ToArray();
        var making = Task.Run(() =>
        {
            MouseButtonHook.Prepare();
            var made = new DrawListRenderer(
                AssetLocator.FindFontsDirectory(options.AssetsDirectory, AppContext.BaseDirectory, fontFiles), options.Fonts)
            {
                Outlines = options.Outlines,
            };
            var lastSizes = FirstFrameFonts.Read(options.FirstFrameFontsFile);
            made.Fonts.PrepareAhead(lastSizes);
            return (made, lastSizes);
        });

        using (var probe = DisplayProbe.Run())
        {
            if (probe.Problem != null)
            {
                Debug.LogError($"the window could not be opened: {probe.Problem}");
                making.GetAwaiter().GetResult().made.Dispose();
                return ExitFailed;
            }

            SetTraceLogLevel(TraceLogLevel.Warning);
            var flags = ConfigFlags.ResizableWindow;
            if (options.Msaa) flags |= ConfigFlags.Msaa4xHint;
            if (options.VSync) flags |= ConfigFlags.VSyncHint;
            SetConfigFlags(flags);
            InitWindow(Math.Max(1, options.Width), Math.Max(1, options.Height), options.Title);
        }
        var (renderer, lastSizes) = making.GetAwaiter().GetResult();
        if (!IsWindowReady())
        {
            Debug.LogError("the window could not be opened");
            renderer.Dispose();
            return ExitFailed;
        }
        var open = Since(start);
        GameLoop loop;
        try
        {
            options.WindowOpened?.Invoke();
            loop = opened();
        }
        catch
        {
            renderer.Dispose();
            CloseWindow();
            throw;
        }
        MainThread.BindToCurrentThread();
        LastStart = new WindowStart { OpeningMs = opening, OpenMs = open, ReadyMs = Since(start) };
        loop.ResetClock();

        var grabber = loop.Grabber as RaylibFrameGrabber;
        var exit = ExitOk;
        Texture2D.UploadsAhead = true;
        try
        {
            // Escape is the game's back key, not a way to close the window.
            SetExitKey(KeyboardKey.Null);
            SetTargetFPS(Math.Max(0, options.TargetFps));
            SetWindowMinSize(Math.Max(1, options.MinWidth), Math.Max(1, options.MinHeight));
            if (options.Icon?.Invoke() is { } icon) SetIcon(icon);
            exit = RunFrames(loop, options, renderer, grabber, start, lastSizes);
        }
        finally
        {
            _fontsWritten?.Wait(TimeSpan.FromSeconds(2));
            _fontsWritten = null;
            Texture2D.UploadsAhead = false;
            Texture2D.ClearPending();
            grabber?.Dispose();
            renderer.Dispose();
            CloseWindow();
            if (loop.Audio is RaylibAudioBackend audio) audio.Dispose();
        }
        return exit;
    }

    private static Task? _fontsWritten;

    private static int RunFrames(GameLoop loop, RaylibHostOptions options, DrawListRenderer renderer,
        RaylibFrameGrabber? grabber, long start, List<FontSize> lastSizes)
    {
        using var input = new RaylibInput();
        input.Start();
        var meter = new FrameCostMeter();
        renderer.Textures.Meter = meter;
        renderer.Fonts.Meter = meter;
        var borderless = false;
        var frames = 0;
        var exit = ExitOk;
        while (true)
        {
            var frameStart = Stopwatch.GetTimestamp();
            if (frames == 0) LastStart = LastStart with { FirstFrameMs = Since(start) };
            var collections = GC.CollectionCount(0);
            var paused = GC.GetTotalPauseDuration();
            var closing = WindowShouldClose();

            if (IsKeyPressed(KeyboardKey.F11)) Screen.fullScreen = !Screen.fullScreen;
            if (Screen.fullScreen != borderless)
            {
                ToggleBorderlessWindowed();
                borderless = Screen.fullScreen;
            }

            int w = GetScreenWidth(), h = GetScreenHeight();
            if (!borderless && !IsWindowMinimized() && (w < options.MinWidth || h < options.MinHeight))
            {
                // Not every window manager keeps to the size limits; below them text stops being readable.
                w = Math.Max(w, options.MinWidth);
                h = Math.Max(h, options.MinHeight);
                SetWindowSize(w, h);
            }
            Screen.SetWindowSize(w, h);
            var box = IsWindowMinimized() ? Letterbox.Fit(0, 0) : Letterbox.Fit(w, h);

            input.Read(loop.Input, in box, closing);
            loop.Tick();
            options.AfterTick?.Invoke(loop);
            frames++;
            var ticked = Stopwatch.GetTimestamp();

            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            renderer.Frame = frames;
            renderer.Textures.UploadAhead(frames, UploadAheadSeconds);
            renderer.Draw(loop.DrawList, box);
            var drawn = Stopwatch.GetTimestamp();

            var ended = drawn;
            grabber?.Open(renderer, loop.DrawList);
            try
            {
                loop.EndFrame();
                ended = Stopwatch.GetTimestamp();
                options.AfterDraw?.Invoke(loop);
            }
            finally
            {
                grabber?.Close();
            }

            var last = closing || loop.QuitRequested || (options.MaxFrames > 0 && frames >= options.MaxFrames);
            if (last && !string.IsNullOrEmpty(options.ScreenshotPath) && !WriteScreenshot(options.ScreenshotPath, box))
                exit = ExitFailed;

            EndDrawing();
            LastFrame = meter.Close(frameStart, ticked, drawn, ended, Stopwatch.GetTimestamp(), GC.CollectionCount(0) - collections, GC.GetTotalPauseDuration() - paused);
            if (frames == 1)
            {
                options.FirstFramePresented?.Invoke(Time.wallClock.GetElapsedTime(start));
                RememberFirstFrameFonts(options.FirstFrameFontsFile, renderer.Fonts.HeldSizes(), lastSizes);
            }
            if (frames % SweepEvery == 0) renderer.Sweep();
            options.AfterFrame?.Invoke(loop);
            if (last) return exit;
        }
    }

    // The sizes this first frame drew, for the next start to rasterise while its window opens; written off this thread.
    private static void RememberFirstFrameFonts(string? path, List<FontSize> drawn, List<FontSize> last)
    {
        if (string.IsNullOrEmpty(path) || drawn.SequenceEqual(last)) return;
        _fontsWritten = Task.Run(() =>
        {
            if (!FirstFrameFonts.Write(path, drawn)) Debug.Log($"the first frame's font sizes could not be kept in {path}");
        });
    }

    private static double Since(long start) => Time.wallClock.GetElapsedTime(start).TotalMilliseconds;

    /// <summary>Writes the window's picture area as PNG (at window resolution, as the player saw it).</summary>
    private static unsafe bool WriteScreenshot(string path, Letterbox box)
    {
        Rlgl.DrawRenderBatchActive();
        var view = box.IsVisible ? box.Viewport : default;
        if (view.IsEmpty)
        {
            Debug.LogError($"screenshot not written to {path}: the window has no picture area");
            return false;
        }

        var image = LoadImageFromScreen();
        try
        {
            ImageCrop(ref image, new Rectangle(view.X, view.Y, view.Width, view.Height));
            var png = EncodePng(image);
            if (png is null)
            {
                Debug.LogError($"screenshot not written to {path}: PNG encoding failed");
                return false;
            }
            WriteWhole(path, png);
            Debug.Log($"screenshot written to {path} ({view.Width}x{view.Height})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"screenshot not written to {path}: {e.Message}");
            return false;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    private static unsafe void SetIcon(Texture2D icon)
    {
        fixed (byte* px = icon.Pixels)
        {
            var image = new RlImage { Data = px, Width = icon.width, Height = icon.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            SetWindowIcon(image);
        }
    }

    internal static unsafe byte[]? EncodePng(RlImage image)
    {
        var size = 0;
        fixed (byte* ext = ".png\0"u8)
        {
            var data = ExportImageToMemory(image, (sbyte*)ext, &size);
            if (data == null || size <= 0) return null;
            try { return new ReadOnlySpan<byte>(data, size).ToArray(); }
            finally { MemFree(data); }
        }
    }

    /// <summary>Writes a file through a temporary beside it, so a failed write never leaves half a picture.</summary>
    internal static void WriteWhole(string path, byte[] bytes)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = full + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, full, overwrite: true);
    }
}
