/*
 * Checks that the menu music plays on through scene changes under one surviving BgSoundController.
 * Each test opens a scene with Start, lets it run with Settle, then compares
 * BgSoundController.Instance and its music source before and after further loads. A
 * BgMusicOverride in a scene and the switch in SoundSettings are the two things shown to silence
 * that source.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.State;
using MenuScenes = StyleShowdown.Game.Data.Scenes;

namespace StyleShowdown.Game.Tests.Menus;

[Collection("Engine")]
public sealed class MusicKeeperTests : MenuTestContext
{
    [Fact]
    public void A_later_scene_with_its_own_keeper_leaves_the_first_one_playing_on()
    {
        Start(nameof(MenuScenes.MyMainMenu));
        Settle();
        var first = BgSoundController.Instance!;
        var music = first.music!;
        Assert.True(music.isPlaying);

        foreach (var scene in new[] { nameof(MenuScenes.ModeSelection), nameof(MenuScenes.MyPlayerSelection), nameof(MenuScenes.MyMainMenu) })
        {
            SceneManager.LoadScene(scene);
            Settle();
            Assert.Equal(scene, ActiveScene);
            Assert.Same(first, BgSoundController.Instance);
            // Passing true counts inactive objects as well, so a spare keeper that was merely
            // switched off would still fail here.
            Assert.Single(EngineObject.FindObjectsOfType<BgSoundController>(true));
            Assert.True(music.isPlaying);
        }
    }

    [Fact]
    public void A_scene_without_a_keeper_leaves_the_survivor_untouched()
    {
        Start(nameof(MenuScenes.MyMainMenu));
        Settle();
        var first = BgSoundController.Instance!;
        SceneManager.LoadScene(nameof(MenuScenes.MyLevelSelection));
        Settle();
        Assert.Same(first, BgSoundController.Instance);
        Assert.True(first.music!.isPlaying);
    }

    [Fact]
    public void Only_the_first_keeper_of_a_run_survives_even_within_one_scene()
    {
        Start(nameof(MenuScenes.MyMainMenu));
        // Placed before Settle, so both keepers are in the scene when its steps run.
        var second = BgSoundController.Place();
        Settle();
        Assert.NotSame(second, BgSoundController.Instance);
        // An engine object converts to bool, so this asks whether the second keeper is still
        // alive, not whether the reference is null.
        Assert.False(second);
        Assert.Single(EngineObject.FindObjectsOfType<BgSoundController>(true));
    }

    [Fact]
    public void A_scene_with_its_own_music_holds_the_kept_music_until_it_goes()
    {
        SceneManager.Register("OwnMusic", () => new GameObject("music").AddComponent<BgMusicOverride>());
        Start(nameof(MenuScenes.MyMainMenu));
        Settle();
        var music = BgSoundController.Instance!.music!;
        SceneManager.LoadScene("OwnMusic");
        Settle();
        Assert.False(music.isPlaying);
        SceneManager.LoadScene(nameof(MenuScenes.MyMainMenu));
        Settle();
        Assert.True(music.isPlaying);

        // with the music switched off it stays silent either way
        SoundSettings.SetMusic(false);
        // Leaving the override is what resumes the music above, so the same round trip shows that
        // resuming respects the switch.
        SceneManager.LoadScene("OwnMusic");
        Settle();
        SceneManager.LoadScene(nameof(MenuScenes.MyMainMenu));
        Settle();
        Assert.False(music.isPlaying);
    }
}
