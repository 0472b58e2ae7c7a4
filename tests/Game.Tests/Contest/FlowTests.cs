/*
 * Tests a contest's steps between screens on fixture-built contests instead of full scenes:
 * backgrounds, leaving, the start of play and the state at scene start. The tests call the mode's
 * methods directly and then step an exact number of frames, checking the interface just before and
 * just after a change is due.
 */
using System.Numerics;
using StyleShowdown.Engine;
using StyleShowdown.Game.Contest;

namespace StyleShowdown.Game.Tests.Contest;

[Collection("Engine")]
public sealed class FlowTests : ContestTestBase
{
    /// <summary>
    /// At 1/64 s a frame, times are exact in binary: 64 frames are one second and 128 are two, so
    /// the tests can name the very frame of a change.
    /// </summary>
    public FlowTests() : base(1.0 / 64) { }

    [Fact]
    public void Backgrounds_cycle_from_the_first()
    {
        var f = Fixtures.Beach();
        var seen = new List<string?>();
        for (var i = 0; i < 5; i++)
        {
            f.Mode.BackgroundFun();
            seen.Add(f.Ui.BGimage!.sprite?.name);
        }
        Assert.Equal(["bg0", "bg1", "bg2", "bg0", "bg1"], seen);
        // With no backgrounds left the call must neither throw nor clear the picture: the last one
        // shown, bg1, stays.
        f.Mode.BackGround = [];
        f.Mode.BackgroundFun();
        Assert.Equal("bg1", f.Ui.BGimage!.sprite?.name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Next_and_back_reach_the_contest_choice_after_the_two_second_bar(bool next)
    {
        SceneManager.Register("MyLevelSelection", () => new GameObject("Choice"));
        SceneManager.Register("Here", () => { });
        Driver.Host.Loop.StartWith("Here");
        var f = Fixtures.Queen();
        Driver.Step();
        if (next) f.Mode.Next();
        else f.Mode.Back();
        Assert.True(f.Ui.loadingPanel!.activeSelf);
        // One frame short of two seconds, the scene must not have changed and the bar stands at
        // 127/128, about 0.992; the next frame makes the change.
        Driver.Step(127);
        Assert.Equal("Here", SceneManager.GetActiveScene().name);
        Assert.Equal(127 / 128f, f.Ui.fillbar!.fillAmount, 3);
        Driver.Step(1);
        Assert.Equal("MyLevelSelection", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Start_of_play_slides_the_figure_in_shows_vs_for_two_seconds_then_the_tools()
    {
        var f = Fixtures.Indian();
        Driver.Step();
        var figure = f.Ui.PlayerCharacter!.transform;
        // Switched off first, so that finding the tools active later proves that the start of play
        // turned them on.
        f.Ui.AllScrollers!.SetActive(false);
        f.Mode.StartPlaying();
        Assert.Equal(ContestConstants.FullFigure + new Vector3(1000, 0, 0), figure.localPosition);
        Assert.True(f.Ui.VSPanel!.activeSelf);
        Driver.Step(64);
        Assert.Equal(ContestConstants.FullFigure, figure.localPosition);
        // Frame 127 in all: the slide ended at frame 64, but the VS panel stays until frame 128.
        Driver.Step(63);
        Assert.True(f.Ui.VSPanel.activeSelf);
        Assert.False(f.Ui.AllScrollers.activeSelf);
        Driver.Step(1);
        Assert.False(f.Ui.VSPanel.activeSelf);
        Assert.True(f.Ui.AllScrollers.activeSelf);
        Assert.True(f.Ui.coinSlot!.activeSelf);
        Assert.True(f.Ui.videoSlot!.activeSelf);
    }

    [Fact]
    public void Scene_start_resets_time_and_sound_and_opens_the_dress_with_the_preset_flags()
    {
        // The four settings are put at values the scene must not keep, so the checks below cannot
        // pass by leftover defaults.
        Time.timeScale = 0.5f;
        AudioListener.pause = true;
        AudioListener.volume = 0.2f;
        Input.multiTouchEnabled = true;
        var f = Fixtures.Wedding();
        Driver.Step();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(AudioListener.pause);
        Assert.Equal(1f, AudioListener.volume);
        Assert.False(Input.multiTouchEnabled);
        Assert.Equal(SuperWedding.SelectedItem.Dress, f.Mode.selectedItem);
        Assert.Equal("1000", f.Ui.totalCoins!.text);
        Assert.Equal((1, 1, 1, 1, 1, 0), (f.Mode.dressRank, f.Mode.shoesRank, f.Mode.hairsRank, f.Mode.eyesRank, f.Mode.lipsRank, f.Mode.purseRank));
        Assert.True(Game.State.GameManager.Instance.Initialized);
    }
}
