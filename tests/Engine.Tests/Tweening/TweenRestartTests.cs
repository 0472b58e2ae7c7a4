/*
 * Checks Restart on tweens that have finished, been cancelled or are still running. The driver
 * advances 0.1 s a step, so a one-second tween takes ten steps, and the tests step to a chosen
 * moment, restart, and compare the value with the linear curve. The theory runs once for each name
 * in States, which its switch turns into a situation.
 */
using System.Numerics;
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.Tweening;

[Collection("Engine")]
public sealed class TweenRestartTests : IDisposable
{
    private readonly TestDriver _driver = new(0.1);

    public void Dispose() => _driver.Dispose();

    public static TheoryData<string> States => new()
    {
        "finished, not yet swept",
        "finished and swept",
        "cancelled",
        "halfway",
        "cancelled with its object's tweens",
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_restarted_tween_runs_once_more_from_where_its_target_is_at_one_step_a_frame(string state)
    {
        var go = new GameObject("fig");
        var done = 0;
        var tween = Tweens.MoveLocal(go.transform, new Vector3(100, 0, 0), 1f, Ease.Linear, () => done++);
        switch (state)
        {
            case "finished, not yet swept":
                _driver.Step(11);
                break;
            case "finished and swept":
                _driver.Step(11);
                // These forty tweens last 0.1 s, so the two steps after them are enough to finish
                // them. They must be gone again by the count of 1 below.
                for (var i = 0; i < 40; i++) Tweens.ScaleLocal(new GameObject("other" + i).transform, Vector3.One * 2, 0.1f);
                _driver.Step(2);
                break;
            case "cancelled":
                _driver.Step(3);
                tween.Cancel();
                break;
            case "halfway":
                _driver.Step(5);
                break;
            default:
                _driver.Step(3);
                Tweens.CancelAll(go);
                break;
        }
        // The expected halfway point depends on where the first run stopped. For "halfway" that is
        // 50, so five steps towards -100 give (50 - 100) / 2 = -25; for a finished run it is 100,
        // which gives 0.
        var from = go.transform.localPosition.X;
        // A finished run has already called back, so the final check counts from here.
        var calls = done;

        Assert.Same(tween, tween.Restart(new Vector3(-100, 0, 0)));
        Assert.False(tween.IsDone);
        Assert.Equal(1, EngineRuntime.TweenCount);
        // A tween listed twice would move two steps a frame and be past the halfway point here.
        _driver.Step(5);
        // linear: half the time covers half the way, however the last run ended
        Assert.Equal((from + -100f) / 2, go.transform.localPosition.X, 3);
        _driver.Step(6);
        Assert.Equal(-100f, go.transform.localPosition.X, 3);
        Assert.Equal(calls + 1, done);
        Assert.True(tween.IsDone);
    }

    [Fact]
    public void A_restart_can_change_the_length_and_still_replaces_a_newer_tween_of_the_same_property()
    {
        var go = new GameObject("fig");
        var fade = Tweens.Fade(go.AddComponent<Image>(), 0f, 1f, Ease.Linear);
        _driver.Step(11);
        var image = go.GetComponent<Image>()!;
        image.color = Color.white;
        var newer = Tweens.Fade(image, 0.5f, 10f);
        // The new run fades from 1 to 0 in 0.5 s, so after 0.3 s the alpha is 1 - 0.3 / 0.5 = 0.4.
        fade.Restart(0f, 0.5f);
        Assert.True(newer.IsDone);
        _driver.Step(3);
        Assert.Equal(0.4f, image.color.a, 3);
        _driver.Step(3);
        Assert.Equal(0f, image.color.a, 3);
    }
}
