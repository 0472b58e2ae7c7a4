/*
 * Checks how tweens reach their targets, replace one another and end with their object, and that
 * the easing curves have the right ends. Tests start a tween through Tweens, advance the driver in
 * steps of 0.1 s and read the property back, so five steps are half of a one-second tween.
 */
using System.Numerics;
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.Tweening;

[Collection("Engine")]
public sealed class TweenTests : IDisposable
{
    private readonly TestDriver _driver = new(0.1);

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_move_reaches_its_target_at_its_duration_and_calls_back_once()
    {
        var go = new GameObject("fig");
        var done = 0;
        Tweens.MoveLocal(go.transform, new Vector3(100, -50, 300), 1f, onComplete: () => done++);
        _driver.Step(5);
        // out-quadratic: half the time covers three quarters of the way
        Assert.Equal(75f, go.transform.localPosition.X, 2);
        _driver.Step(5);
        Assert.Equal(new Vector3(100, -50, 300), go.transform.localPosition);
        // Five more steps past the end would expose a second callback.
        _driver.Step(5);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_new_tween_of_the_same_property_replaces_the_old_one()
    {
        var go = new GameObject("fig");
        var firstDone = false;
        Tweens.MoveLocal(go.transform, new Vector3(100, 0, 0), 1f, onComplete: () => firstDone = true);
        _driver.Step(2);
        Tweens.MoveLocal(go.transform, new Vector3(-100, 0, 0), 0.5f, Ease.Linear);
        // Scale is another property of the same transform, so it runs beside the move instead of
        // replacing it.
        Tweens.ScaleLocal(go.transform, new Vector3(2, 2, 2), 0.5f);
        // With the two steps before, this makes 1.2 s, long enough for the first move to have
        // finished and called back had it not been replaced.
        _driver.Step(10);
        Assert.False(firstDone);
        Assert.Equal(-100f, go.transform.localPosition.X, 3);
        Assert.Equal(2f, go.transform.localScale.X, 3);
    }

    [Fact]
    public void Fill_tweens_drive_an_image_and_die_with_their_object()
    {
        var img = new GameObject("bar").AddComponent<Image>();
        img.fillAmount = 0;
        Tweens.Fill(img, 1f, 2f, Ease.Linear);
        _driver.Step(10);
        Assert.Equal(0.5f, img.fillAmount, 3);
        // Half of the two seconds is still to run, so the tween can only leave the count because
        // its object is gone.
        EngineObject.Destroy(img.gameObject);
        _driver.Step(1);
        Assert.Equal(0, EngineRuntime.TweenCount);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutElastic)]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        // Curves such as OutBack overshoot 1 on the way, so just the two ends are checked.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }
}
