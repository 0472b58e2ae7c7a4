/*
 * Checks that StartCoroutine can take an old Coroutine handle and use it again for a new run. The
 * theory brings a handle into one of five states, starts a five-step routine with it, and compares
 * the returned handle, the running count and the steps per frame. Reuse is expected if the handle
 * is finished and belongs to the same component; otherwise a new handle must come back. The second
 * test checks that hiding the object stops a reused handle too.
 */
using System.Collections;
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.Routines;

[Collection("Engine")]
public sealed class RoutineReuseTests : IDisposable
{
    private readonly TestDriver _driver = new(0.1);

    public void Dispose() => _driver.Dispose();

    private sealed class Counter : MonoBehaviour
    {
        public int Steps;

        /// <summary>
        /// The first step runs inside StartCoroutine and the rest one a frame. The routine is done
        /// when it is resumed after its last yield, so Count(1) needs a further frame to finish.
        /// </summary>
        public IEnumerator Count(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Steps++;
                yield return null;
            }
        }
    }

    private static Counter NewCounter(string name = "counter") => new GameObject(name).AddComponent<Counter>();

    /// <summary>
    /// These texts select the case in the switch below; the last one is handled by the default
    /// branch.
    /// </summary>
    public static TheoryData<string> Handles => new()
    {
        "finished, not yet swept",
        "finished and swept",
        "stopped from outside",
        "still running",
        "another component's",
    };

    [Theory]
    [MemberData(nameof(Handles))]
    public void A_handle_is_reused_only_when_it_is_this_components_finished_one_and_the_routine_steps_once_a_frame(string handle)
    {
        var c = NewCounter();
        var other = NewCounter("other");
        Coroutine old;
        switch (handle)
        {
            case "finished, not yet swept":
                old = c.StartCoroutine(c.Count(1));
                _driver.Step(2);
                break;
            case "finished and swept":
                old = c.StartCoroutine(c.Count(1));
                // Forty more routines that end at the same time give the runtime a pile of
                // finished entries to sweep, the old handle's among them.
                for (var i = 0; i < 40; i++) c.StartCoroutine(c.Count(1));
                _driver.Step(3);
                break;
            case "stopped from outside":
                old = c.StartCoroutine(c.Count(100));
                _driver.Step(2);
                c.StopCoroutine(old);
                break;
            case "still running":
                old = c.StartCoroutine(c.Count(100));
                break;
            default:
                old = other.StartCoroutine(other.Count(1));
                _driver.Step(2);
                break;
        }
        // True for the first three cases. A running handle fails on IsDone, and the other
        // component's fails on Owner.
        var reusable = old.IsDone && old.Owner == c;
        var runningBefore = EngineRuntime.RoutineCount;
        c.Steps = 0;
        other.Steps = 0;
        var started = c.StartCoroutine(c.Count(5), old);

        Assert.Equal(reusable, ReferenceEquals(started, old));
        Assert.False(started.IsDone);
        // One more in every case: reuse must neither count the old run again nor, for a handle
        // still running, replace it.
        Assert.Equal(runningBefore + 1, EngineRuntime.RoutineCount);
        // Read after the start, because the new routine has already taken its first step by then.
        var ownBefore = c.Steps;
        _driver.Step(3);
        // one step a frame for the new run; a running handle keeps its own routine going beside it
        Assert.Equal(ownBefore + 3 * (handle == "still running" ? 2 : 1), c.Steps);
        _driver.Step(10);
        Assert.True(started.IsDone);
        Assert.Equal(0, other.Steps);
    }

    [Fact]
    public void A_reused_handle_is_stopped_with_its_object_like_a_new_one()
    {
        var c = NewCounter();
        var old = c.StartCoroutine(c.Count(1));
        _driver.Step(2);
        var again = c.StartCoroutine(c.Count(100), old);
        Assert.Same(old, again);
        c.gameObject.SetActive(false);
        Assert.True(again.IsDone);
        var steps = c.Steps;
        // Showing the object again must not revive the stopped run, so the step count stays the
        // same over the next five frames.
        c.gameObject.SetActive(true);
        _driver.Step(5);
        Assert.Equal(steps, c.Steps);
    }
}
