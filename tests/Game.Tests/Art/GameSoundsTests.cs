/*
 * Checks that GameSounds wraps the output of SoundSynth in clips, makes each name once and shares
 * it between callers. The clips are static, so they are reset before and after each test.
 */
using StyleShowdown.Art.Sound;
using StyleShowdown.Game.Art;

namespace StyleShowdown.Game.Tests.Art;

[Collection("Engine")]
public sealed class GameSoundsTests : IDisposable
{
    public GameSoundsTests() => GameSounds.Reset();

    public void Dispose() => GameSounds.Reset();

    [Theory]
    [InlineData("click")]
    [InlineData("coin")]
    [InlineData("win")]
    public void A_clip_carries_the_synthesised_sound_and_is_made_once(string name)
    {
        var clip = GameSounds.Clip(name);
        var sound = SoundSynth.Make(name);

        Assert.Equal(name, clip.name);
        Assert.Equal(sound.Samples, clip.Samples);
        Assert.Equal(sound.SampleRate, clip.frequency);
        Assert.Equal(sound.Channels, clip.channels);
        // Samples of all channels lie in one array, so the length in seconds divides by rate times
        // channels.
        Assert.Equal(sound.Samples.Length / (float)(sound.SampleRate * sound.Channels), clip.length, 3);
        Assert.Same(clip, GameSounds.Clip(name));
    }

    [Fact]
    public void Unknown_names_are_refused_before_any_work()
    {
        Assert.Throws<ArgumentException>(() => GameSounds.Clip("boing"));
        Assert.Throws<ArgumentException>(() => { _ = GameSounds.Preload(["click", "boing"]); });
        // "click" is valid, yet it was not started: the whole list is checked before any sound is
        // made.
        Assert.False(GameSounds.IsReady("click"));
    }

    [Fact]
    public async Task Preload_makes_clips_in_the_background_that_callers_then_share()
    {
        var task = GameSounds.Preload(["music_menu", "click", "item"]);
        // Asks for a clip while the preload may still be making it; both must end up with the same
        // object.
        var meanwhile = Task.Run(() => GameSounds.Clip("music_menu"));
        await task;

        Assert.True(GameSounds.IsReady("music_menu"));
        Assert.True(GameSounds.IsReady("item"));
        Assert.False(GameSounds.IsReady("win"));
        Assert.Same(await meanwhile, GameSounds.Clip("music_menu"));
        Assert.Equal(2, GameSounds.Clip("music_menu").channels);
    }
}
