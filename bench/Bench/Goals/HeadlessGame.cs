using System.Collections;
using StyleShowdown.Engine;
using StyleShowdown.Engine.Testing;
using StyleShowdown.Game;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Data;
using StyleShowdown.Game.State;

namespace StyleShowdown.Bench.Goals;

/// <summary>
/// The real game on a headless host in its own data directory, set up the way the executable sets it up; routines
/// (the demo's own clicks and waits) are driven frame by frame from outside the game.
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    public HeadlessGame(string dataDir, bool demo = false)
    {
        DataDir = dataDir;
        Directory.CreateDirectory(dataDir);
        Debug.WriteToStandardError = false;
        GameRuntime.Reset();
        // saves and preferences go to the disk in the background, as in the game
        Zeph_SaveLoad.UseDirectory(dataDir, inBackground: true);
        GameSettings.Demo = demo;
        GameStartup.Configure(dataDir, Path.Combine(dataDir, "cache"));
        PlayerPrefs.WritesInBackground = true;
        Host = new HeadlessHost();
    }

    public string DataDir { get; }

    public HeadlessHost Host { get; }

    public string Scene => SceneManager.GetActiveScene().name;

    public void Start(string scene) => Host.Loop.StartWith(scene);

    /// <summary>Runs before every frame stepped (a player's hand on the controls), when set.</summary>
    public Action? EachFrame { get; set; }

    public void Step(int frames = 1)
    {
        if (EachFrame is null && Longest is null)
        {
            Host.Step(frames);
            return;
        }
        for (var i = 0; i < frames; i++)
        {
            EachFrame?.Invoke();
            if (Longest is null)
            {
                Host.Step();
                continue;
            }
            var t = System.Diagnostics.Stopwatch.GetTimestamp();
            Host.Step();
            var ms = System.Diagnostics.Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            Longest = Math.Max(Longest.Value, ms);
        }
    }

    /// <summary>The longest frame stepped since it was set to 0, in ms; frames are not timed while it is null.</summary>
    public double? Longest { get; set; }

    /// <summary>Runs a routine to its end, one frame per plain yield; real-time waits run frames until their time is up.</summary>
    public void Run(IEnumerator routine, int maxFrames = 20000)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        var frames = 0;
        while (stack.Count > 0)
        {
            if (frames > maxFrames) throw new TimeoutException("the road took longer than " + maxFrames + " frames");
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    break;
                case WaitForSecondsRealtime wait:
                    var frameCount = (int)Math.Ceiling(wait.Seconds * 60);
                    Step(frameCount);
                    frames += frameCount;
                    break;
                default:
                    Step();
                    frames++;
                    break;
            }
        }
    }

    /// <summary>Steps until the condition holds.</summary>
    public void Until(Func<bool> condition, string what, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException("gave up waiting for " + what);
    }

    public void Dispose()
    {
        Host.Loop.NotifyQuit();
        Debug.CloseFile();
        GameRuntime.Reset();
    }
}
