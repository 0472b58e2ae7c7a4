/*
 * Checks how SceneManager replaces the active scene, at once or in the background. Scenes are
 * registered as a name with a function that builds their root object, and "Two" can also have a
 * preparation that runs in steps. A load is a request: the swap comes at the end of a frame, once
 * the preparation is done and activation is allowed. The tests step the driver frame by frame and
 * look at the scene name, the operation and the surviving objects in between.
 */
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.Scenes;

[Collection("Engine")]
public sealed class SceneTests : IDisposable
{
    private readonly TestDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    private static void RegisterTwo(int prepareSteps = 0)
    {
        SceneManager.Register("One", () => new GameObject("one-root"));
        // The preparation is passed as a function, so each load can start a fresh sequence. With
        // zero steps the scene is registered without one.
        SceneManager.Register("Two", () => new GameObject("two-root"), prepareSteps == 0 ? null : () => Steps(prepareSteps));
    }

    private static IEnumerable<float> Steps(int n)
    {
        for (var i = 1; i <= n; i++)
        {
            // The cast keeps the fraction, since 1 / 4 in whole numbers would be 0. Four steps
            // report 0.25, 0.5, 0.75 and 1.
            yield return i / (float)n;
        }
    }

    [Fact]
    public void Loading_swaps_at_the_end_of_the_frame_and_keeps_persistent_objects()
    {
        RegisterTwo();
        SceneManager.LoadScene("One");
        _driver.Step();
        var keeper = new GameObject("keeper");
        // The keeper is made while "One" is active and would go with it; this call lets it outlive
        // the swap.
        EngineObject.DontDestroyOnLoad(keeper);
        var old = GameObject.Find("one-root");
        Assert.NotNull(old);
        SceneManager.LoadScene("Two");
        // Still the old scene, because LoadScene has so far only noted the request.
        Assert.Equal("One", SceneManager.GetActiveScene().name);
        _driver.Step();
        Assert.Equal("Two", SceneManager.GetActiveScene().name);
        Assert.True(old!.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.NotNull(GameObject.Find("two-root"));
    }

    [Fact]
    public void An_unknown_scene_logs_one_line_and_changes_nothing()
    {
        RegisterTwo();
        SceneManager.LoadScene("One");
        _driver.Step();
        var before = _driver.LogLines.Count;
        SceneManager.LoadScene("Nowhere");
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        _driver.Step(2);
        Assert.Equal("One", SceneManager.GetActiveScene().name);
        // One line from LoadScene and one from LoadSceneAsync; the two frames in between add
        // nothing.
        Assert.Equal(before + 2, _driver.LogLines.Count);
        Assert.Contains("Nowhere", _driver.LogLines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_held_back_load_released_early_waits_for_its_preparation_and_released_late_swaps_that_frame()
    {
        RegisterTwo(prepareSteps: 4);
        SceneManager.PreparationBudgetSeconds = 0; // one step per frame
        try
        {
            var early = SceneManager.LoadSceneAsync("Two")!;
            early.allowSceneActivation = false;
            _driver.Step();
            early.allowSceneActivation = true; // three steps still to go
            // Three of the four steps have run by now, so the load is still unfinished although
            // activation is allowed.
            _driver.Step(2);
            Assert.False(early.isDone);
            Assert.True(_driver.StepUntil(() => early.isDone, 10));
            Assert.Equal("Two", SceneManager.GetActiveScene().name);

            var late = SceneManager.LoadSceneAsync("One")!;
            late.allowSceneActivation = false;
            // "One" has no preparation, so after eight frames the activation flag is the one thing
            // holding it back.
            _driver.Step(8);
            Assert.False(late.isDone);
            // released by a routine or an update: the swap comes at the end of the same frame, as LoadScene's does
            var go = new GameObject("releaser");
            go.AddComponent<Releaser>().op = late;
            _driver.Step();
            Assert.True(late.isDone);
            Assert.Equal("One", SceneManager.GetActiveScene().name);
        }
        finally
        {
            // The budget is static, so it is put back even when an assertion fails; otherwise
            // later tests would prepare one step a frame.
            SceneManager.PreparationBudgetSeconds = 0.008;
        }
    }

    private sealed class Releaser : MonoBehaviour
    {
        public AsyncOperation? op;

        /// <summary>
        /// Runs during the frame's update, so the release comes before the swap at the end of that
        /// same frame.
        /// </summary>
        private void Update()
        {
            if (op is not null) op.allowSceneActivation = true;
        }
    }

    [Fact]
    public void A_background_load_reports_progress_and_can_be_held_back()
    {
        RegisterTwo(prepareSteps: 4);
        SceneManager.PreparationBudgetSeconds = 0; // one step per frame
        try
        {
            var op = SceneManager.LoadSceneAsync("Two")!;
            op.allowSceneActivation = false;
            var seen = new List<float>();
            for (var i = 0; i < 8; i++)
            {
                _driver.Step();
                seen.Add(op.progress);
            }
            // Equal to its own sorted copy, so the progress never went backwards.
            Assert.Equal(seen.OrderBy(p => p), seen);
            // Eight frames are more than the four steps need. A held load rests at 0.9, and the
            // last tenth comes with the swap.
            Assert.Equal(0.9f, op.progress, 3);
            Assert.False(op.isDone);
            op.allowSceneActivation = true;
            _driver.Step();
            Assert.True(op.isDone);
            Assert.Equal(1f, op.progress);
            Assert.Equal("Two", SceneManager.GetActiveScene().name);
        }
        finally
        {
            SceneManager.PreparationBudgetSeconds = 0.008;
        }
    }
}
