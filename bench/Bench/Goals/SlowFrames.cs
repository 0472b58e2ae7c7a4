namespace StyleShowdown.Bench.Goals;

/// <summary>
/// `--slow-frames [--data DIR] [--over MS] [--seconds N]`: plays the demo in the window in this process and lists every
/// frame over the threshold with its scene and what it spent its time on (JIT included). Without a folder it starts
/// cold (no pictures on disk, nothing compiled yet), which is where a scene change's worst frame is found.
/// </summary>
internal static class SlowFrames
{
    public static int Run(string[] args)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            Console.Error.WriteLine("--slow-frames needs a display (DISPLAY=:NN, an Xvfb will do)");
            return 2;
        }
        string? Arg(string name) => args.SkipWhile(a => a != name).Skip(1).FirstOrDefault();
        var over = double.TryParse(Arg("--over"), System.Globalization.CultureInfo.InvariantCulture, out var o) ? o : 33;
        var seconds = int.TryParse(Arg("--seconds"), out var s) ? s : 480;
        var given = Arg("--data");
        var dir = given ?? Path.Combine(Path.GetTempPath(), "ss-slow-frames-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            var run = DemoRun.Play(dir, window: true, TimeSpan.FromSeconds(seconds));
            Console.WriteLine($"== {run.FrameMs.Count} frames in {run.Elapsed.TotalSeconds:F0} s; over {over:F0} ms:");
            for (var i = 0; i < run.FrameMs.Count; i++)
                if (run.FrameMs[i] > over)
                    Console.WriteLine($"  #{i} {run.Scenes[i]}{(i > 0 && run.Scenes[i] != run.Scenes[i - 1] ? $" (from {run.Scenes[i - 1]})" : "")}: {run.FrameMs[i]:F0} ms [{run.CostOf(i)}]");
        }
        finally
        {
            if (given is null) SceneFrameGoal.TryDelete(dir);
        }
        return 0;
    }
}
