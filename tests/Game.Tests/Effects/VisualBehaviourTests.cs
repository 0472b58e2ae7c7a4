/*
 * Checks the small visual components by stepping a headless game and reading back scales, angles
 * and positions. A helper builds an object with a given scale and one component; tests then set
 * public fields before or after the first frame, depending on when the component should see them.
 * Several tests change Time.timeScale to tell movement on game time from waiting on real time.
 */
using System.Numerics;
using StyleShowdown.Engine;
using StyleShowdown.Game.Effects;

namespace StyleShowdown.Game.Tests.Effects;

[Collection("Engine")]
public sealed class VisualBehaviourTests : GameTestContext
{
    // Twentieth-second frames: 0.5 scale units a second move 0.025 a frame.
    public VisualBehaviourTests() : base(0.05) { }

    private static T On<T>(Vector3 scale) where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.localScale = scale;
        return go.AddComponent<T>();
    }

    [Fact]
    public void A_pulse_shrinks_to_ninety_percent_and_back_within_its_bounds()
    {
        var pulse = On<ScalePingPong>(Vector3.One);
        var scales = new List<float>();
        var firstDown = -1;
        var firstBack = -1;
        // Forty frames hold two full cycles of 14 and most of a third, so the bounds below are
        // tested on repeated turns too.
        for (var frame = 1; frame <= 40; frame++)
        {
            Driver.Step();
            scales.Add(pulse.transform.localScale.X);
            // The flag isUp turns true at the small end and false again at the large end; the
            // first frame of each change is kept.
            if (firstDown < 0 && pulse.isUp) firstDown = frame;
            if (firstDown > 0 && firstBack < 0 && !pulse.isUp) firstBack = frame;
        }
        Assert.Equal(new Vector3(0.9f), pulse.TargetScale);
        Assert.Equal(Vector3.One, pulse.InitialScale);
        Assert.InRange(scales.Min(), 0.9f - 1e-6f, 1f);
        Assert.InRange(scales.Max(), 0.9f, 1f + 1e-6f);
        // The way is about 0.173 long: seven steps of 0.025 each way.
        Assert.Equal(7, firstDown);
        Assert.Equal(14, firstBack);
        // Frame 7 is stored at index 6. Seven steps could cover 0.175, more than the 0.173 needed,
        // so the last one must stop exactly on the target.
        Assert.Equal(0.9f, scales[6], 5);
        Assert.Equal(1f, scales[13], 5);
    }

    [Fact]
    public void A_resting_pulse_waits_real_seconds_while_the_game_clock_is_stopped()
    {
        var pulse = On<ScalePingPong>(new Vector3(2, 2, 1));
        pulse.canWait = true;
        pulse.waitTime = 1f;
        pulse.MoveSpeed = 10f;
        Driver.Step(3);
        Assert.False(pulse.canScale);
        Assert.Equal(new Vector3(2, 2, 1), pulse.transform.localScale);

        // Only game time stops here. The one-second wait must still run out, while the scale stays
        // put because movement needs game time.
        Time.timeScale = 0f;
        Driver.AdvanceSeconds(1.1);
        Assert.True(pulse.canScale);
        Assert.True(pulse.canWait);
        Driver.Step(10);
        Assert.Equal(new Vector3(2, 2, 1), pulse.transform.localScale);

        // One frame is enough to see movement: at speed 10 it allows 0.05 x 10 = 0.5 scale units.
        Time.timeScale = 1f;
        Driver.Step();
        Assert.NotEqual(new Vector3(2, 2, 1), pulse.transform.localScale);
    }

    [Fact]
    public void A_pulse_without_speed_never_moves()
    {
        var pulse = On<ScalePingPong>(Vector3.One);
        pulse.MoveSpeed = 0f;
        Driver.Step(30);
        Assert.Equal(Vector3.One, pulse.transform.localScale);
        Assert.False(pulse.isUp);
    }

    [Fact]
    public void A_ring_spins_its_target_at_its_speed_on_game_time()
    {
        var spinner = On<RotateCircle>(Vector3.One);
        var target = new GameObject("Ring").transform;
        target.localEulerAngles = new Vector3(0, 0, 10);
        spinner._Target = target;
        spinner.rotationSpeed = 90f;
        // This one has no target; it must run without error and leave its own object unturned.
        var idle = On<RotateCircle>(Vector3.One);
        Driver.Step();
        // Read after the first frame, so the result does not depend on whether that frame already
        // turns the ring. Two seconds at 90 then add 180, which stays below 360 and needs no
        // wrapping.
        var start = target.localEulerAngles.Z;

        Driver.AdvanceSeconds(2);
        Assert.Equal(start + 180f, target.localEulerAngles.Z, 3);
        Time.timeScale = 0f;
        Driver.AdvanceSeconds(2);
        Assert.Equal(start + 180f, target.localEulerAngles.Z, 3);
        Assert.Equal(Vector3.Zero, idle.transform.localEulerAngles);
    }

    /// <summary>
    /// The turned axis becomes speed times time and its starting angle is dropped: 90 x 0.5 gives
    /// 45, not 30 + 45. A full 90 x 4 = 360 wraps to 0, -90 stays negative instead of becoming 270,
    /// and speed 0 sets the axis to 0 after one frame.
    /// </summary>
    [Theory]
    [InlineData(Axis.Y, 90f, 0.5, 10f, 45f, 20f)]
    [InlineData(Axis.Y, 90f, 4.0, 10f, 0f, 20f)]
    [InlineData(Axis.X, -90f, 1.0, -90f, 30f, 20f)]
    [InlineData(Axis.Z, 0f, 0.05, 10f, 30f, 0f)]
    public void The_rotator_turns_one_axis_and_keeps_the_others(Axis axis, float speed, double seconds, float x, float y, float z)
    {
        var rotator = On<ObjectRotator>(Vector3.One);
        rotator.transform.localEulerAngles = new Vector3(10, 30, 20);
        rotator.RotateAxis = axis;
        // The first frame starts the rotator; the turn is timed from the second.
        Driver.Step();
        rotator.RotarSpeed = speed;
        Driver.AdvanceSeconds(seconds);
        var angles = rotator.transform.localEulerAngles;
        Assert.Equal(x, angles.X, 3);
        Assert.Equal(y, angles.Y, 3);
        Assert.Equal(z, angles.Z, 3);
    }

    [Fact]
    public void The_switches_stop_the_animation_or_hide_the_object()
    {
        var go = new GameObject("Model");
        go.transform.localPosition = new Vector3(5, 5, 0);
        var anim = go.AddComponent<AnimationPlayer>();
        anim.bobHeight = 50f;
        anim.speed = 1f;
        anim.phase = 0.25f;
        var stop = go.AddComponent<AnimationStop>();
        var off = go.AddComponent<Animationoff>();
        Driver.Step(3);
        // The model must have left its place, or the return to (5, 5, 0) below would prove
        // nothing.
        Assert.NotEqual(new Vector3(5, 5, 0), go.transform.localPosition);

        stop.Offanimation();
        Assert.False(anim.enabled);
        Assert.Equal(new Vector3(5, 5, 0), go.transform.localPosition);
        // Switched on again so that animationOFF has something to change.
        anim.enabled = true;
        off.animationOFF();
        Assert.False(anim.enabled);
        stop.OffObject();
        Assert.False(go.activeSelf);
    }
}
