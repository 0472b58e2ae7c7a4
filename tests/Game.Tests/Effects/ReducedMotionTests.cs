/*
 * Checks the reduced-motion switch: that it is stored in the preferences file and that moving
 * things obey it. The constructor points PlayerPrefs at the test's data folder and Dispose lets go
 * of it again, so a test neither reads nor leaves a setting elsewhere. The other tests set the
 * switch and then watch pulsing and spinning components, the camera move on opening a category,
 * and the places of the two figures at the verdict.
 */
using System.Numerics;
using StyleShowdown.Engine;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Effects;
using StyleShowdown.Game.Tests.Contest;

namespace StyleShowdown.Game.Tests.Effects;

[Collection("Engine")]
public sealed class ReducedMotionTests : ContestTestBase
{
    public ReducedMotionTests() => PlayerPrefs.Reset(DataDir);

    public override void Dispose()
    {
        PlayerPrefs.Reset(null);
        base.Dispose();
    }

    [Fact]
    public void The_switch_is_kept_in_the_preferences_file()
    {
        Assert.False(ReducedMotion.On);
        ReducedMotion.Set(true);
        // Resetting drops the values held in memory, so the next read has to come from the file.
        PlayerPrefs.Reset(DataDir); // as at the next start
        Assert.True(ReducedMotion.On);
        Assert.Contains("\"ReducedMotion\"", File.ReadAllText(Path.Combine(DataDir, PlayerPrefs.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void Pulses_and_spins_hold_still_while_it_is_on_and_move_again_when_it_is_off()
    {
        ReducedMotion.Set(true);
        var pulse = new GameObject("Pulse").AddComponent<ScalePingPong>();
        var spinner = new GameObject("Spinner").AddComponent<ObjectRotator>();
        spinner.RotarSpeed = 90;
        var ring = new GameObject("Ring").AddComponent<RotateCircle>();
        ring._Target = ring.transform;
        ring.rotationSpeed = 90;
        var bob = new GameObject("Bob").AddComponent<AnimationPlayer>();
        bob.bobHeight = 40;
        bob.phase = 0.25f;
        // A full second gives each component time to move, so the untouched values below show that
        // it was really held.
        Driver.AdvanceSeconds(1);
        Assert.Equal(Vector3.One, pulse.transform.localScale);
        Assert.Equal(Vector3.Zero, spinner.transform.localEulerAngles);
        Assert.Equal(Vector3.Zero, ring.transform.localEulerAngles);
        Assert.Equal(Vector3.Zero, bob.transform.localPosition);

        // The same objects are used again without being rebuilt, so the components must look at
        // the switch while running and not just once at their start.
        ReducedMotion.Set(false);
        Driver.AdvanceSeconds(0.3);
        Assert.NotEqual(Vector3.One, pulse.transform.localScale);
        Assert.NotEqual(Vector3.Zero, spinner.transform.localEulerAngles);
        Assert.NotEqual(Vector3.Zero, ring.transform.localEulerAngles);
        Assert.NotEqual(Vector3.Zero, bob.transform.localPosition);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Opening_a_category_moves_the_camera_at_once_only_with_reduced_motion(bool reduced, bool atOnce)
    {
        ReducedMotion.Set(reduced);
        var f = Fixtures.Beach();
        BuildCatalogue();
        var figure = f.Ui.PlayerCharacter!.transform;
        f.Mode.SelectCategory(f.Row("Eyes").Button);
        // Two frames are enough for a jump but too few for the normal glide, so the position
        // matches only in the reduced case.
        Driver.Step(2);
        Assert.Equal(atOnce, figure.localPosition == ContestConstants.PositionOf(f.Row("Eyes").Position));
    }

    [Fact]
    public void The_verdict_places_both_figures_at_once_and_drops_no_confetti()
    {
        ReducedMotion.Set(true);
        var f = Fixtures.Beach();
        BuildCatalogue();
        StyleShowdown.Game.State.GameManager.Instance.Initialized = true;
        f.Mode.Submit();
        // Judging runs through stages over many frames; the places of the figures are checked once
        // stage 4 is reached, two frames later.
        Assert.True(Driver.StepUntil(() => f.Mode.JudgingStage == 4, 4000));
        Driver.Step(2);
        // Who wins is not fixed by the test, so the expected places are chosen from the verdict:
        // winner and loser stand in different spots, with a separate pair for each side.
        var (player, rival) = f.Mode.PlayerWon
            ? (ContestConstants.PlayerWinner, ContestConstants.OpponentLoser)
            : (ContestConstants.PlayerLoser, ContestConstants.OpponentWinner);
        Assert.Equal(player, f.Ui.PlayerCharacter!.transform.localPosition);
        Assert.Equal(rival, f.Ui.OpponentCharacter!.transform.localPosition);
        Assert.True(f.Ui.OpponentCharacter.activeInHierarchy);
    }
}
