/*
 * Drives the runway scene with a scripted gamepad attached to the engine host and reads the
 * outcome from the run, the UI panels and the focus ring. Both tests open the first level, plug
 * the pad in once the scene is up, and press A twice to leave the instructions. One more step then
 * lets the run begin before its state is checked.
 */
using StyleShowdown.Engine;
using StyleShowdown.Engine.Testing;
using StyleShowdown.Game.LevelPlay;

namespace StyleShowdown.Game.Tests.LevelPlay;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because
/// Time.timeScale, PlayerPrefs and the game's singletons are static.
/// </summary>
[Collection("Engine")]
public sealed class RunwayGamepadTests : RunwayTestContext, IClassFixture<RunwayArtFolder>
{
    public RunwayGamepadTests(RunwayArtFolder art) : base(art) { }

    private Gameplay_UI Ui => Controller.gameplay_UI;

    [Fact]
    public void The_pad_starts_steers_with_the_stick_jumps_with_a_and_pauses_with_b()
    {
        var pad = new ScriptedGamepad(Driver.Host);
        StartRunway(0);
        pad.Plug();
        // The instructions' start button: the first A shows the ring on it, the second presses it.
        pad.Tap(GamepadButton.A);
        Assert.Equal("StartButton", Driver.Host.Loop.Focus.focused?.name);
        pad.Tap(GamepadButton.A);
        Assert.False(Ui.instructionPanel!.activeSelf);
        Driver.Step();
        Assert.True(Run.playing);
        Assert.True(Driver.Host.Loop.Focus.suspended);

        // Going from lane 0 to lane 2 takes two moves, so neither the slightly slanted flick nor
        // the direction tap may be lost.
        pad.Flick(-1, 0);
        Assert.Equal(0, Run.lane);
        pad.Flick(1, 0.2f);
        pad.Tap(MoveDirection.Right);
        Assert.Equal(2, Run.lane);
        pad.Tap(GamepadButton.A);
        Assert.True(Run.Jumping);

        pad.Tap(GamepadButton.B);
        Assert.True(Ui.pausePanel!.activeSelf);
        // Paused, the ring is free again and the stick no longer steers.
        Assert.False(Driver.Host.Loop.Focus.suspended);
        pad.Flick(-1, 0);
        // Had the flick steered during the pause, the lane would now be 1.
        Assert.Equal(2, Run.lane);
        pad.Tap(GamepadButton.B);
        Assert.False(Ui.pausePanel.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        pad.Tap(GamepadButton.Start);
        Assert.True(Ui.pausePanel.activeSelf);
        pad.Tap(GamepadButton.Start);
        Assert.False(Ui.pausePanel.activeSelf);
    }

    [Fact]
    public void Pulling_the_pad_out_mid_run_pauses()
    {
        var pad = new ScriptedGamepad(Driver.Host);
        StartRunway(0);
        pad.Plug();
        pad.Tap(GamepadButton.A);
        pad.Tap(GamepadButton.A);
        Driver.Step();
        Assert.True(Run.playing);
        pad.Unplug();
        Assert.True(Ui.pausePanel!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        // Plugged back in, the ring shows on the pause panel and B resumes.
        pad.Plug();
        pad.Tap(GamepadButton.B);
        Assert.False(Ui.pausePanel.activeSelf);
    }
}
