namespace StyleShowdown.Engine.Raylib;

/// <summary>How <see cref="RaylibHost.Run"/> opens and runs the window.</summary>
public sealed class RaylibHostOptions
{
    /// <summary>Initial window width in pixels.</summary>
    public int Width { get; set; } = 540;

    /// <summary>Initial window height in pixels.</summary>
    public int Height { get; set; } = 960;

    /// <summary>
    /// Smallest window width the player can drag to: at 405 x 720 the picture is drawn at 0.375 of the canvas,
    /// so the game's smallest text (30 units) still shows at 11 pixels.
    /// </summary>
    public int MinWidth { get; set; } = 405;

    /// <summary>Smallest window height the player can drag to.</summary>
    public int MinHeight { get; set; } = 720;

    /// <summary>Window title; the app names itself.</summary>
    public string Title { get; set; } = "";

    /// <summary>
    /// Gives the window's icon (RGBA, top row first), null to keep the system's. Called once on the window's thread after
    /// <see cref="WindowOpened"/> has returned, so it may wait for an icon drawn while the window opened.
    /// </summary>
    public Func<Texture2D?>? Icon { get; set; }

    /// <summary>Quit after this many frames; 0 runs until the game quits or the window closes.</summary>
    public int MaxFrames { get; set; }

    /// <summary>When set, the last frame is written here as PNG on quitting (the window's picture area at window resolution).</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>The folder holding fonts/ (the app's copied assets); null looks beside the program and above it.</summary>
    public string? AssetsDirectory { get; set; }

    /// <summary>The app's fonts, looked up in the fonts folder; text in a face not listed draws in the first one.</summary>
    public IReadOnlyList<FontFile> Fonts { get; set; } = [];

    /// <summary>
    /// A small file for the font sizes the first frame rasterises: the next start reads it and rasterises those sizes
    /// while its window opens, so its first frame only uploads them. Null keeps no such file.
    /// </summary>
    public string? FirstFrameFontsFile { get; set; }

    /// <summary>Frame-rate cap; 0 runs uncapped.</summary>
    public int TargetFps { get; set; } = 60;

    /// <summary>Whether to wait for the display's refresh.</summary>
    public bool VSync { get; set; } = true;

    /// <summary>
    /// Whether to ask for 4x multisampling. Off by default: on software GL it costs up to twice the frame, and the
    /// pictures' own transparent, mipmapped edges already come out smooth when turned or scaled.
    /// </summary>
    public bool Msaa { get; set; }

    /// <summary>How text outlines are drawn; the other modes are there to check they agree with the usual one.</summary>
    internal OutlineMode Outlines { get; set; }

    /// <summary>
    /// <see cref="Time.wallClock"/> timestamp the start-up time is measured from; 0 means the call to Run.
    /// </summary>
    public long StartTimestamp { get; set; }

    /// <summary>
    /// Called once on the window's thread right after the window has opened, before the first frame: the game can set
    /// itself up on another thread while the window opens and wait for that here. The window's thread becomes the
    /// engine's main thread after it returns.
    /// </summary>
    public Action? WindowOpened { get; set; }

    /// <summary>
    /// Called once, after the first frame has been presented, with the time since <see cref="StartTimestamp"/>;
    /// <see cref="RaylibHost.LastFrame"/> then holds that frame's costs.
    /// </summary>
    public Action<TimeSpan>? FirstFramePresented { get; set; }

    /// <summary>Called every frame after <see cref="GameLoop.Tick"/> and before drawing (smoke tests and benches add commands here).</summary>
    public Action<GameLoop>? AfterTick { get; set; }

    /// <summary>
    /// Called every frame after <see cref="GameLoop.EndFrame"/>, before the picture is presented, while the loop's
    /// <see cref="RaylibFrameGrabber"/> can still read it.
    /// </summary>
    public Action<GameLoop>? AfterDraw { get; set; }

    /// <summary>Called every frame once the picture is presented; <see cref="RaylibHost.LastFrame"/> then holds its costs.</summary>
    public Action<GameLoop>? AfterFrame { get; set; }
}
