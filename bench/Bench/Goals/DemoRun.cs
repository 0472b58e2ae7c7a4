using System.Diagnostics;
using StyleShowdown.Engine;
using StyleShowdown.Engine.Raylib;
using StyleShowdown.Game;
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Bench.Goals;

/// <summary>
/// The game's own demo played in this process, headless or in the window, with every frame's wall time, the scene it
/// ended in and the process's resident memory noted down.
/// </summary>
internal sealed class DemoRun
{
    private readonly List<double> _frameMs = new();
    private readonly List<string> _scenes = new();
    private readonly List<FrameCost> _costs = new();

    public IReadOnlyList<double> FrameMs => _frameMs;
    public IReadOnlyList<string> Scenes => _scenes;
    public long PeakRss { get; private set; }
    public TimeSpan Elapsed { get; private set; }
    public bool Finished { get; private set; }

    /// <summary>Accounts taken at the run's highest resident memory and at each scene's (only when asked for).</summary>
    public MemoryAccount? PeakAccount { get; private set; }

    /// <summary>Each scene's account at its highest resident memory, in the order the scenes came up.</summary>
    public IReadOnlyDictionary<string, MemoryAccount> SceneAccounts => _sceneAccounts;

    private readonly Dictionary<string, MemoryAccount> _sceneAccounts = new(StringComparer.Ordinal);
    private bool _account;

    public static DemoRun Play(string dataDir, bool window, TimeSpan limit, bool account = false)
    {
        var run = new DemoRun { _account = account };
        using var game = new HeadlessGame(dataDir, demo: true);
        var sw = Stopwatch.StartNew();
        if (window)
        {
            AdSettings.Presenter = AdPresenterMode.Overlay;
            // as the game's window start does
            _ = Task.Run(StyleShowdown.Game.State.SaveRecordWriter.Warm);
            var loop = RaylibHost.CreateLoop();
            loop.StartWith(GameStartup.FirstScene);
            var options = new RaylibHostOptions
            {
                Fonts = [new(GameFonts.Body, WindowGoal.BodyFile), new(GameFonts.Display, WindowGoal.DisplayFile)],
                AfterFrame = l =>
                {
                    // the host's own record of the frame, from its start to the picture presented
                    var cost = RaylibHost.LastFrame;
                    run._costs.Add(cost);
                    run.Note(cost.TotalMs);
                    if (sw.Elapsed > limit) Application.Quit();
                },
            };
            RaylibHost.Run(loop, options);
            loop.NotifyQuit();
        }
        else
        {
            game.Start(GameStartup.FirstScene);
            while (!game.Host.Loop.QuitRequested && sw.Elapsed < limit)
            {
                var t = Stopwatch.GetTimestamp();
                game.Step();
                run.Note(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }
        }
        run.Elapsed = sw.Elapsed;
        run.Finished = sw.Elapsed < limit;
        return run;
    }

    /// <summary>
    /// The demo played by the release the player runs, in its own process (cold when the folder is new), read from the
    /// frame log it writes on quitting.
    /// </summary>
    public static DemoRun PlayRelease(string executable, string dataDir, TimeSpan limit)
    {
        Directory.CreateDirectory(dataDir);
        var log = Path.Combine(dataDir, "frames.tsv");
        File.Delete(log);
        var outcome = GameProcess.Run(["--data-dir", dataDir, "--cache-dir", Path.Combine(dataDir, "cache"), "--demo", "--frame-log", log],
            limit, Environment.GetEnvironmentVariable("DISPLAY"), executable);
        var frames = File.Exists(log) ? FrameLog.Read(log) : null;
        if (frames is null) throw new InvalidOperationException("the release wrote no frame log: " + outcome.Output);
        var run = new DemoRun { Elapsed = outcome.Elapsed, Finished = !outcome.TimedOut && outcome.ExitCode == 0, PeakRss = outcome.PeakRssBytes };
        foreach (var (scene, cost) in frames)
        {
            run._frameMs.Add(cost.TotalMs);
            run._scenes.Add(scene);
            run._costs.Add(cost);
        }
        return run;
    }

    private void Note(double ms)
    {
        _frameMs.Add(ms);
        _scenes.Add(SceneManager.GetActiveScene().name);
        if (_frameMs.Count % 30 != 0) return;
        var rss = Rss();
        if (_account) Account(rss);
        PeakRss = Math.Max(PeakRss, rss);
    }

    // A new high, for the run or for its scene, by more than a little: where it is now (reading the mappings takes a
    // few milliseconds, so not on every sample).
    private void Account(long rss)
    {
        var scene = _scenes[^1];
        var high = rss > PeakRss + (1 << 20);
        var sceneHigh = !_sceneAccounts.TryGetValue(scene, out var before) || rss > before.Rss + (2 << 20);
        if (!high && !sceneHigh) return;
        var account = MemoryAccount.Take(scene, _frameMs.Count);
        if (high) PeakAccount = account;
        if (sceneHigh) _sceneAccounts[scene] = account;
    }

    /// <summary>The run's first frame, in ms: part of start-up (the first frame's goal), not of a scene change.</summary>
    public double FirstFrameMs => _frameMs.Count > 0 ? _frameMs[0] : 0;

    /// <summary>What the run's first frame spent its time on (window runs).</summary>
    public FrameCost? FirstFrameCost => _costs.Count > 0 ? _costs[0] : null;

    /// <summary>
    /// The longest frame within a few frames of each scene change, worst first: (ms, "from -> to", the frame's index).
    /// The run's first frame does not count: a demo that agrees to the consent at once changes scene within it.
    /// </summary>
    public IReadOnlyList<(double ms, string where, int frame)> SceneChanges()
    {
        var worst = new Dictionary<string, (double ms, int frame)>();
        for (var i = 1; i < _scenes.Count; i++)
        {
            if (_scenes[i] == _scenes[i - 1]) continue;
            var where = $"{_scenes[i - 1]} -> {_scenes[i]}";
            for (var j = Math.Max(1, i - 3); j < Math.Min(_frameMs.Count, i + 10); j++)
                if (_frameMs[j] > worst.GetValueOrDefault(where, (-1, -1)).ms) worst[where] = (_frameMs[j], j);
        }
        return worst.OrderByDescending(w => w.Value.ms).Select(w => (w.Value.ms, w.Key, w.Value.frame)).ToArray();
    }

    /// <summary>The longest frame within a few frames of a scene change, and between which scenes it came.</summary>
    public (double ms, string where, int frame) LongestAtSceneChange() => SceneChanges() is { Count: > 0 } all ? all[0] : (0, "-", -1);

    /// <summary>What a frame spent its time on, for window runs; "" headless.</summary>
    public string CostOf(int frame) => frame >= 0 && frame < _costs.Count ? _costs[frame].ToString() : "";

    internal static long Rss()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture) * 1024;
        return 0;
    }
}
