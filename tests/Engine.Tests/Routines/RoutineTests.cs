/*
 * Checks when routines and calls by name resume, with a test driver that moves the clock 0.1
 * seconds a frame. The Runner component writes a mark or counts a tick as its routines pass
 * certain points, so a test starts a routine, steps a known number of frames and compares the
 * marks. StartCoroutine runs a routine up to its first yield at once; everything after that
 * depends on the frames.
 */
using System.Collections;
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.Routines;

[Collection("Engine")]
public sealed class RoutineTests : IDisposable
{
    private readonly TestDriver _driver = new(0.1);

    public void Dispose() => _driver.Dispose();

    internal sealed class Runner : MonoBehaviour
    {
        public readonly List<string> Marks = new();
        public int Ticks;

        /// <summary>
        /// The mark is written after the wait alone, so the frame in which it appears is the frame
        /// in which the wait ended.
        /// </summary>
        public IEnumerator Waits(YieldInstruction wait, string mark)
        {
            yield return wait;
            Marks.Add(mark);
        }

        public IEnumerator Nested()
        {
            Marks.Add("outer");
            yield return Inner();
            Marks.Add("after");
        }

        private IEnumerator Inner()
        {
            yield return null;
            Marks.Add("inner");
        }

        /// <summary>
        /// Never ends by itself, so a tick count that stands still means the routine was stopped
        /// from outside.
        /// </summary>
        public IEnumerator Forever()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }

        public void Ping() => Marks.Add("ping");
    }

    private static Runner NewRunner() => new GameObject("runner").AddComponent<Runner>();

    /// <summary>
    /// A frame adds 0.1 x scale of game time: one second takes 10 frames at scale 1 and 1 / 0.05 =
    /// 20 at scale 0.5. The test checks one frame short of that, then the frame itself.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0, 10)]
    [InlineData(0.5f, 1.0, 20)]
    public void Game_time_waits_follow_the_time_scale(float scale, double seconds, int frames)
    {
        var r = NewRunner();
        Time.timeScale = scale;
        r.StartCoroutine(r.Waits(new WaitForSeconds((float)seconds), "done"));
        _driver.Step(frames - 1);
        Assert.Empty(r.Marks);
        _driver.Step();
        Assert.Equal(new[] { "done" }, r.Marks);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_game_waits_but_not_real_waits()
    {
        var r = NewRunner();
        Time.timeScale = 0;
        r.StartCoroutine(r.Waits(new WaitForSeconds(0.5f), "game"));
        r.StartCoroutine(r.Waits(new WaitForSecondsRealtime(0.5f), "real"));
        // Twenty frames are 2 real seconds, four times the wait, while game time stands still.
        _driver.Step(20);
        Assert.Equal(new[] { "real" }, r.Marks);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_the_picture_is_drawn()
    {
        var r = NewRunner();
        r.StartCoroutine(r.Waits(WaitForEndOfFrame.Instance, "end"));
        // The frame is run by hand here, because a full step would include EndFrame and hide the
        // moment between the update and the end of the frame.
        _driver.Host.Clock.Advance(0.1);
        _driver.Host.Loop.Tick();
        Assert.Empty(r.Marks);
        _driver.Host.Loop.EndFrame();
        Assert.Equal(new[] { "end" }, r.Marks);
    }

    [Fact]
    public void Nested_routines_run_inside_their_caller()
    {
        var r = NewRunner();
        r.StartCoroutine(r.Nested());
        Assert.Equal(new[] { "outer" }, r.Marks);
        // One frame is enough: when the inner routine ends, the outer one goes on at once without
        // waiting for another frame.
        _driver.Step();
        Assert.Equal(new[] { "outer", "inner", "after" }, r.Marks);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_hidden_or_destroyed()
    {
        var r = NewRunner();
        r.StartCoroutine(r.Forever());
        _driver.Step(3);
        var before = r.Ticks;
        r.gameObject.SetActive(false);
        _driver.Step(3);
        Assert.Equal(before, r.Ticks);
        r.gameObject.SetActive(true);
        // Started anew because hiding ended the first run for good. This gives Destroy a live
        // routine to stop, and the count of zero covers both ways.
        r.StartCoroutine(r.Forever());
        EngineObject.Destroy(r.gameObject);
        _driver.Step(3);
        Assert.Equal(0, EngineRuntime.RoutineCount);
    }

    [Fact]
    public void Delayed_and_repeating_calls_by_name_fire_on_game_time()
    {
        var r = NewRunner();
        // Two frames reach 0.2 seconds, short of 0.25; the third reaches 0.3 and fires the call.
        r.Invoke(nameof(Runner.Ping), 0.25f);
        _driver.Step(2);
        Assert.Empty(r.Marks);
        _driver.Step();
        Assert.Single(r.Marks);
        r.Marks.Clear();
        r.InvokeRepeating(nameof(Runner.Ping), 0f, 0.2f);
        _driver.Step(10);
        // Ten frames cover one second. Calls at 0, 0.2 and so on up to 1.0 would make six, but the
        // last falls on the very edge, so five is accepted too.
        Assert.InRange(r.Marks.Count, 5, 6);
        r.CancelInvoke(nameof(Runner.Ping));
        r.Marks.Clear();
        _driver.Step(10);
        Assert.Empty(r.Marks);
        Assert.False(r.IsInvoking());
    }

    [Fact]
    public void Invoking_an_unknown_method_logs_and_does_nothing()
    {
        var r = NewRunner();
        // The name is looked up at run time, so a wrong one shows up as a log line with the
        // component and method, not as an exception.
        r.Invoke("Nope", 0);
        _driver.Step();
        Assert.Contains(_driver.LogLines, l => l.Contains("Runner.Nope", StringComparison.Ordinal));
    }
}
