/*
 * Runs one window or sound check, chosen by the first argument, and returns its exit code. Smoke
 * and Edges draw SmokeScene through RaylibHost and save pictures for a person to judge; Bench
 * times BenchScene through the host and then through BareLoop. The host calls back into lambdas
 * given in the options, and these share local counters with the method that made them. Windows are
 * opened strictly one after another, each host run with its own GameLoop.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using StyleShowdown.Engine;
using StyleShowdown.Engine.Raylib;
using RlImage = Raylib_cs.Image;

namespace StyleShowdown.WindowBench;

/// <summary>
/// Window checks that need a display (run under Xvfb):
///   smoke [DIR]   draws a fixed test screen at several window sizes and writes screenshots to DIR;
///   bench [N]     times N frames of a busy screen through the host and through plain raylib calls (bench-nomsaa: without multisampling);
///   edges [DIR]   the test screen without and with 4x multisampling, and 3x close-ups of its turned pictures side by side;
///   audio         plays a tone through the sound device, when there is one.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "bench";
        // Must come before the modes, so that the connection is already held when their first
        // window closes.
        XConnection.Hold();
        return mode switch
        {
            "smoke" => Smoke(args.Length > 1 ? args[1] : "window-smoke"),
            "bench" => Bench(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600, msaa: true),
            "bench-nomsaa" => Bench(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600, msaa: false),
            "audio" => AudioCheck(),
            "edges" => Edges(args.Length > 1 ? args[1] : "window-edges"),
            _ => Usage(),
        };
    }

    /// <summary>
    /// Exit code 2 tells a wrong command line from a failed check, which returns 1.
    /// </summary>
    private static int Usage()
    {
        Console.Error.WriteLine("usage: StyleShowdown.WindowBench smoke [DIR] | edges [DIR] | bench [FRAMES] | bench-nomsaa [FRAMES] | audio");
        return 2;
    }

    /// <summary>
    /// Each run gets a new loop, so input and draw list state do not carry over from the window
    /// before.
    /// </summary>
    private static GameLoop NewLoop() => new(new SystemClock(), new NullAudioBackend(), new RaylibFrameGrabber());

    private static int Smoke(string dir)
    {
        Directory.CreateDirectory(dir);
        var scene = new SmokeScene();
        var failures = 0;
        // The callbacks of the parts below share this counter. Parts that count must set it to 0
        // before their run, or their frame numbers would never match.
        var frame = 0;

        // 1. Default window, plus a canvas-resolution capture through the grabber.
        {
            var loop = NewLoop();
            var options = SmokeOptions(scene, Path.Combine(dir, "window-540x960.png"), 6);
            // Frame 6 is the last of this run. AfterTick has already counted it when AfterDraw
            // looks, so both callbacks see the same number for one frame.
            options.AfterDraw = l =>
            {
                if (frame != 6) return;
                var shot = l.Grabber!.Grab();
                if (shot is null) { Console.WriteLine("grab: null"); failures++; return; }
                SavePng(shot, Path.Combine(dir, "grab-1080x1920.png"));
                Console.WriteLine($"grab: {shot.width}x{shot.height}");
            };
            var pointer = new List<string>();
            // This replaces the AfterTick from SmokeOptions, so it has to call Fill itself or the
            // list would get no scene.
            options.AfterTick = l =>
            {
                frame++;
                scene.Fill(l.DrawList);
                // The pointer is moved in frame 2 and read in frame 4, which gives the move time
                // to arrive as input. The point is the window's centre, so canvas (540,960) is
                // expected.
                if (frame == 2) Raylib.SetMousePosition(270, 480);
                if (frame == 4) pointer.Add(Describe(l.Input));
            };
            frame = 0;
            failures += Check("default", RaylibHost.Run(loop, options));
            Console.WriteLine($"pointer at window (270,480) of 540x960 -> {string.Join(", ", pointer)}");
            // Run has returned by now, so this grab happens outside a frame on purpose; its result
            // is only printed and does not count as a failure.
            Console.WriteLine($"grab outside the end of frame -> {(loop.Grabber!.Grab() is null ? "null" : "picture")}");
        }

        // 2. Resized to a wide window: bars left and right; the pointer over a bar is outside.
        {
            var loop = NewLoop();
            var options = SmokeOptions(scene, Path.Combine(dir, "window-resized-900x800.png"), 12);
            var pointer = new List<string>();
            options.AfterDraw = _ =>
            {
                if (frame != 12) return;
                // The whole window, bars included.
                Rlgl.DrawRenderBatchActive();
                // The batch was flushed first because raylib queues its drawing, and queued shapes
                // would be missing from the pixels read here.
                var full = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(full, Path.Combine(dir, "window-full-900x800.png"));
                Raylib.UnloadImage(full);
            };
            options.AfterTick = l =>
            {
                frame++;
                scene.Fill(l.DrawList);
                // At 900 x 800 the scale is 800 / 1920 = 0.417, so the canvas is 450 wide with
                // bars of 225. Pointer x = 100 lies in the left bar and x = 450 in the middle of
                // the canvas.
                if (frame == 2) Raylib.SetWindowSize(900, 800);
                if (frame == 6) Raylib.SetMousePosition(100, 400);
                if (frame == 8) pointer.Add(Describe(l.Input));
                // The second move comes after the first reading in the same frame, so that reading
                // still describes the pointer over the bar.
                if (frame == 8) Raylib.SetMousePosition(450, 400);
                if (frame == 10) pointer.Add(Describe(l.Input));
            };
            frame = 0;
            failures += Check("resized", RaylibHost.Run(loop, options));
            Console.WriteLine($"window now {Screen.width}x{Screen.height}; pointer (100,400), (450,400) -> {string.Join(", ", pointer)}");
        }

        // 3. Tall and narrow: bars top and bottom.
        {
            var loop = NewLoop();
            var options = SmokeOptions(scene, Path.Combine(dir, "window-400x1000.png"), 4);
            // The width limits the scale here: 400 / 1080 = 0.370 makes the canvas about 711 high,
            // leaving bars of about 144 above and below.
            options.Width = 400;
            options.Height = 1000;
            frame = 0;
            failures += Check("narrow", RaylibHost.Run(loop, options));
        }

        // 4. Full screen asked for by the game.
        {
            var loop = NewLoop();
            var options = SmokeOptions(scene, Path.Combine(dir, "window-fullscreen.png"), 10);
            options.AfterTick = l =>
            {
                frame++;
                scene.Fill(l.DrawList);
                if (frame == 2) Screen.fullScreen = true;
            };
            frame = 0;
            failures += Check("full screen", RaylibHost.Run(loop, options));
            Console.WriteLine($"full screen window {Screen.width}x{Screen.height}");
            // The setting is static and outlives the run, so it is put back for whatever opens a
            // window later in this process.
            Screen.fullScreen = false;
        }

        // Close-ups (3x, nearest neighbour) to judge glyph sharpness and sprite edges.
        Zoom(Path.Combine(dir, "window-540x960.png"), new Rectangle(20, 30, 250, 200), Path.Combine(dir, "zoom-title-discs.png"));
        // Both close-ups read the picture saved by part 1. Its pixels are half canvas units, so
        // this area covers canvas (40,1280) to (540,1540), where the wrapped paragraph starts.
        Zoom(Path.Combine(dir, "window-540x960.png"), new Rectangle(20, 640, 250, 130), Path.Combine(dir, "zoom-body-text.png"));

        Console.WriteLine(failures == 0 ? "smoke: ok" : $"smoke: {failures} failure(s)");
        // Only a failed run or a null grab changes the exit code; the pictures and printed pointer
        // positions have to be judged by eye.
        return failures == 0 ? 0 : 1;
    }

    private static int Edges(string dir)
    {
        Directory.CreateDirectory(dir);
        var scene = new SmokeScene();
        foreach (var msaa in new[] { false, true })
        {
            var options = SmokeOptions(scene, Path.Combine(dir, msaa ? "msaa.png" : "plain.png"), 4);
            options.Msaa = msaa;
            // The first failure ends the check, because the comparison below needs both pictures.
            if (Check(msaa ? "4x MSAA" : "no MSAA", RaylibHost.Run(NewLoop(), options)) != 0) return 1;
        }
        // the rotated and the turned checkerboards: hard picture edges, the worst case for aliasing
        var area = new Rectangle(60, 220, 420, 240);
        // The area is in window pixels and covers canvas (120,440) to (960,920). At zoom 3 each
        // half is 1260 x 720.
        SideBySide(Path.Combine(dir, "plain.png"), Path.Combine(dir, "msaa.png"), area, 3, Path.Combine(dir, "edges-plain-vs-msaa.png"));
        SideBySide(Path.Combine(dir, "plain.png"), Path.Combine(dir, "msaa.png"), new Rectangle(100, 230, 110, 90), 6, Path.Combine(dir, "edges-close-plain-vs-msaa.png"));
        Console.WriteLine($"edges: {Path.Combine(dir, "edges-plain-vs-msaa.png")} (left without, right with 4x MSAA)");
        return 0;
    }

    /// <summary>
    /// Crops the same area from both files and enlarges it by whole pixels. Nearest neighbour
    /// matters: a smoothing filter would blur the very steps that the comparison is meant to show.
    /// </summary>
    private static void SideBySide(string left, string right, Rectangle area, int zoom, string target)
    {
        var a = Raylib.LoadImage(left);
        var b = Raylib.LoadImage(right);
        Raylib.ImageCrop(ref a, area);
        Raylib.ImageCrop(ref b, area);
        Raylib.ImageResizeNN(ref a, (int)area.Width * zoom, (int)area.Height * zoom);
        Raylib.ImageResizeNN(ref b, (int)area.Width * zoom, (int)area.Height * zoom);
        // The extra 12 pixels stay white as a gap between the halves; the right one therefore
        // starts at a.Width + 12.
        var both = Raylib.GenImageColor(a.Width * 2 + 12, a.Height, Raylib_cs.Color.White);
        Raylib.ImageDraw(ref both, a, new Rectangle(0, 0, a.Width, a.Height), new Rectangle(0, 0, a.Width, a.Height), Raylib_cs.Color.White);
        Raylib.ImageDraw(ref both, b, new Rectangle(0, 0, b.Width, b.Height), new Rectangle(a.Width + 12, 0, b.Width, b.Height), Raylib_cs.Color.White);
        Raylib.ExportImage(both, target);
        Raylib.UnloadImage(a);
        Raylib.UnloadImage(b);
        Raylib.UnloadImage(both);
    }

    /// <summary>
    /// Gives the defaults for a test run; callers override single options afterwards. A caller that
    /// sets its own AfterTick loses the Fill made here.
    /// </summary>
    private static RaylibHostOptions SmokeOptions(SmokeScene scene, string shot, int frames) => new()
    {
        MaxFrames = frames,
        ScreenshotPath = shot,
        Fonts = BenchFonts.Files,
        AfterTick = l => scene.Fill(l.DrawList),
        FirstFramePresented = t => Console.WriteLine($"first frame after {t.TotalMilliseconds:F0} ms"),
    };

    /// <summary>
    /// Reduces any exit code to 0 or 1, so that callers can add the result to a count of failures.
    /// </summary>
    private static int Check(string what, int exit)
    {
        Console.WriteLine($"{what}: exit {exit}");
        return exit == 0 ? 0 : 1;
    }

    private static string Describe(InputFrame input) =>
        string.Create(CultureInfo.InvariantCulture, $"canvas ({input.MousePosition.X:F0},{input.MousePosition.Y:F0}) inside={input.MouseInside}");

    private static void Zoom(string source, Rectangle area, string target)
    {
        var image = Raylib.LoadImage(source);
        Raylib.ImageCrop(ref image, area);
        Raylib.ImageResizeNN(ref image, (int)area.Width * 3, (int)area.Height * 3);
        Raylib.ExportImage(image, target);
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// The image only borrows the texture's pinned array, so it must not be passed to UnloadImage,
    /// which would free memory raylib does not own.
    /// </summary>
    private static unsafe void SavePng(StyleShowdown.Engine.Rendering.Texture2D texture, string path)
    {
        fixed (byte* p = texture.Pixels)
        {
            var image = new RlImage { Data = p, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.ExportImage(image, path);
        }
    }

    private static int Bench(int frames, bool msaa)
    {
        const int warmup = 60;
        const int width = 540, height = 960;
        var scene = new BenchScene();
        var loop = NewLoop();
        var stamps = new long[warmup + frames];
        long allocStart = 0, allocEnd = 0, submit = 0, submitStart = 0;
        // Counts finished frames. Only AfterDraw raises it, as its last step, so both callbacks
        // see the same index within a frame.
        var n = 0;
        var options = new RaylibHostOptions
        {
            Width = width,
            Height = height,
            MaxFrames = warmup + frames,
            Fonts = BenchFonts.Files,
            TargetFps = 0,
            VSync = false,
            Msaa = msaa,
            AfterTick = l =>
            {
                scene.Fill(l.DrawList);
                // Taken after Fill, so building the list is left out of the submit time, which
                // runs from here to AfterDraw.
                if (n >= warmup) submitStart = Stopwatch.GetTimestamp();
            },
            AfterDraw = _ =>
            {
                if (n >= warmup) submit += Stopwatch.GetTimestamp() - submitStart;
                // Both readings are made at the end of a frame, so they enclose the frames after
                // the first timed one: 599 for 600. Only allocations on this thread are counted.
                if (n == warmup) allocStart = GC.GetAllocatedBytesForCurrentThread();
                if (n == warmup + frames - 1) allocEnd = GC.GetAllocatedBytesForCurrentThread();
                stamps[n++] = Stopwatch.GetTimestamp();
            },
        };
        // The host must have finished before BareLoop opens its own window, and a failed run may
        // have left stamps unfilled.
        if (RaylibHost.Run(loop, options) != 0) return 1;
        // N stamps enclose N - 1 intervals, so 600 timed frames are divided by 599.
        var hostMs = Stopwatch.GetElapsedTime(stamps[warmup], stamps[warmup + frames - 1]).TotalMilliseconds / (frames - 1);
        var perFrame = (allocEnd - allocStart) / (double)(frames - 1);
        // The submit time was summed over every timed frame, so here the divisor is the full
        // count.
        var submitMs = submit * 1000.0 / Stopwatch.Frequency / frames;

        var fonts = Path.Combine(FindRepoAssets(), "fonts");
        var bareMs = BareLoop.Run(scene, width, height, frames, warmup, fonts, msaa);

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"window host  {width}x{height}, {BenchScene.QuadCount} textured quads + {BenchScene.TextCount} texts: {hostMs:F3} ms/frame ({1000 / hostMs:F0} fps), {perFrame:F0} B allocated/frame, {submitMs:F3} ms/frame turning the list into rlgl batches"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bare raylib  same screen (DrawTexturePro, DrawTextEx): {bareMs:F3} ms/frame ({1000 / bareMs:F0} fps)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio host/bare: {hostMs / bareMs:F2}"));
        return 0;
    }

    private static int AudioCheck()
    {
        var backend = RaylibAudioBackend.CreateOrSilent();
        Console.WriteLine($"backend: {backend.GetType().Name}");
        // Without a sound device the silent backend comes back; that ends the check as a success,
        // so it can run on machines without sound.
        if (backend is not RaylibAudioBackend audio) return 0;

        // 44100 / 4 = 11025 samples, a quarter of a second at this rate.
        var tone = new short[44100 / 4];
        for (var i = 0; i < tone.Length; i++) tone[i] = (short)(8000 * MathF.Sin(i * 2 * MathF.PI * 440 / 44100));
        var clip = new AudioClip("tone", tone, 44100);
        // Each sample is written twice, once for each channel, so the stereo clip lasts as long as
        // the mono one.
        var stereo = new AudioClip("loop", tone.SelectMany(s => new[] { s, s }).ToArray(), 44100, 2);

        var a = audio.Play(clip, 0.5f, false);
        var b = audio.Play(clip, 0.5f, false);
        var loop = audio.Play(stereo, 0.3f, true);
        Console.WriteLine($"voices {a},{b},{loop}: playing {audio.IsPlaying(a)},{audio.IsPlaying(b)},{audio.IsPlaying(loop)}");
        var sw = Stopwatch.StartNew();
        // One second is four times the tone's length: the one-shots should have ended by the next
        // print, while the loop should still play.
        while (sw.Elapsed < TimeSpan.FromSeconds(1))
        {
            audio.Update();
            Thread.Sleep(16);
        }
        Console.WriteLine($"after 1 s: one-shots playing {audio.IsPlaying(a)},{audio.IsPlaying(b)}; loop {audio.IsPlaying(loop)}; held {audio.VoiceCount}");
        audio.SetMaster(0.5f, paused: true);
        var c = audio.Play(clip, 1f, false);
        // Half a second is longer than the tone, so a voice that ignored the pause would have run
        // out by now.
        Thread.Sleep(500);
        audio.Update();
        Console.WriteLine($"paused: new voice playing {audio.IsPlaying(c)}, loop {audio.IsPlaying(loop)}");
        audio.SetMaster(1f, paused: false);
        audio.Stop(loop);
        Console.WriteLine($"stopped loop: {audio.IsPlaying(loop)}; held {audio.VoiceCount}");
        audio.Dispose();
        return 0;
    }

    /// <summary>
    /// Climbs from the program's folder to the nearest parent that holds assets/fonts, so it works
    /// from any build output depth inside the repository. Reaching the root without a match throws.
    /// </summary>
    private static string FindRepoAssets()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (Directory.Exists(Path.Combine(d.FullName, "assets", "fonts"))) return Path.Combine(d.FullName, "assets");
        throw new DirectoryNotFoundException("assets/fonts not found above the program");
    }
}
