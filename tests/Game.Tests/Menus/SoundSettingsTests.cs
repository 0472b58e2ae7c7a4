/*
 * Checks that the sound, music and vibration switches on the main menu take effect at once and are
 * saved. OpenSettings opens the menu and its settings, and the tests click the switches by name.
 * Effect sources follow the sound switch after passing through SoundSettings.Apply, while the
 * music source of BgSoundController follows the music switch.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.State;
using MenuScenes = StyleShowdown.Game.Data.Scenes;

namespace StyleShowdown.Game.Tests.Menus;

[Collection("Engine")]
public sealed class SoundSettingsTests : MenuTestContext
{
    private Zeph_MainMenu OpenSettings()
    {
        Start(nameof(MenuScenes.MyMainMenu));
        Settle();
        Driver.Click("Settings");
        return Find<Zeph_MainMenu>();
    }

    [Theory]
    [InlineData("SoundSwitch", "isSound")]
    [InlineData("MusicSwitch", "isMusic")]
    [InlineData("VibrationSwitch", "isVibration")]
    public void Each_switch_flips_its_flag_saves_at_once_and_shows_its_mark(string button, string field)
    {
        var menu = OpenSettings();
        // The flag is found by its field name, so renaming a SaveData field makes this null and
        // fails the test at run time, not at compile time.
        var flag = typeof(SaveData).GetField(field)!;
        Driver.Click(button);
        // All three flags start as true, so the first click must give false, in memory and in the
        // file alike.
        Assert.False((bool)flag.GetValue(SaveData.Instance)!);
        Assert.False((bool)flag.GetValue(SavedFile())!);
        var (on, off) = field switch
        {
            "isSound" => (menu.settingsProps.soundOn, menu.settingsProps.soundOff),
            "isMusic" => (menu.settingsProps.musicOn, menu.settingsProps.musicOff),
            _ => (menu.settingsProps.vibrationOn, menu.settingsProps.vibrationOff),
        };
        Assert.False(on!.activeSelf);
        Assert.True(off!.activeSelf);

        Driver.Click(button);
        Assert.True((bool)flag.GetValue(SavedFile())!);
        Assert.True(on.activeSelf);
    }

    [Fact]
    public void Sound_off_silences_every_effect_source_handed_to_the_helper_even_ones_made_later()
    {
        var menu = OpenSettings();
        // Apply returns the source it was given. This one is handed over before the switch is
        // turned and must be silenced afterwards.
        var early = SoundSettings.Apply(new GameObject("early").AddComponent<AudioSource>())!;
        early.clip = GameSounds.Clip("click");
        Driver.Click("SoundSwitch");

        // Handed over while sound is already off, so Apply itself has to put the current setting
        // on it.
        var late = SoundSettings.Apply(new GameObject("late").AddComponent<AudioSource>())!;
        late.clip = GameSounds.Clip("click");
        foreach (var src in new[] { early, late, menu.clickSfx! })
        {
            src.Play();
            Assert.False(src.isPlaying);
        }

        Driver.Click("SoundSwitch");
        // The early source sounds again without a second Apply, so the helper must still reach it
        // when the switch goes back on.
        early.Play();
        Assert.True(early.isPlaying);
    }

    [Fact]
    public void The_music_follows_its_switch_at_once()
    {
        OpenSettings();
        var music = BgSoundController.Instance!.music!;
        Assert.True(music.isPlaying);
        Driver.Click("MusicSwitch");
        Assert.False(music.isPlaying);
        Driver.Click("MusicSwitch");
        Assert.True(music.isPlaying);
        // the effects are not touched by the music switch
        Assert.True(Find<Zeph_MainMenu>().clickSfx!.enabled);
    }

    [Fact]
    public void With_music_off_in_the_save_the_keeper_starts_silent()
    {
        File.WriteAllText(Path.Combine(DataDir, Zeph_SaveLoad.FileName), "{\"isMusic\": false}");
        // The save is loaded before Start, so the flag is already off when the keeper first
        // decides whether to play.
        Zeph_SaveLoad.LoadProgress();
        Start(nameof(MenuScenes.MyMainMenu));
        Settle();
        Assert.False(BgSoundController.Instance!.music!.isPlaying);
    }
}
