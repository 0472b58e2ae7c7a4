/*
 * Creates the runway's audio sources under one holder. BuildSounds gives the music, result and
 * countdown sounds to controller.soundProps and returns the ones used by buttons and the run in a
 * SoundSet. Sound makes each source and looks for a second clip if the first lookup finds none.
 */
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.LevelPlay;
using StyleShowdown.Game.Menus;

namespace StyleShowdown.Game.Scenes.LevelPlay;

// The runway's sound sources.
public sealed partial class GamePlaySceneBuilder
{
    private sealed record SoundSet(AudioSource? click, AudioSource? pickup, AudioSource? coin, AudioSource? star, AudioSource? hit, AudioSource? jump);

    private static SoundSet BuildSounds(Transform root, Zeph_GameController controller)
    {
        var holder = Ui.Node(root, "Sounds", 0, 0, 1, 1).transform;
        var music = Sound(holder, "BgMusic", "music_runway", loop: true);
        if (music is not null)
        {
            music.playOnAwake = true;
            music.gameObject.AddComponent<BgMusicOverride>();
        }
        controller.soundProps.bgMusic = music;
        controller.soundProps.defaultBtnSFX = Sound(holder, "ButtonSfx", "click");
        controller.soundProps.winSFX = Sound(holder, "WinSfx", "win");
        controller.soundProps.loseSFX = Sound(holder, "LoseSfx", "lose");
        controller.soundProps.gameCompleteSFX = Sound(holder, "GameCompleteSfx", "win");
        controller.soundProps.countDownSFX = Sound(holder, "CountdownSfx", "countdown");
        if (controller.soundProps.countDownSFX is { } tick) tick.volume = 0.35f;
        // The click source is shared with the controller's defaultBtnSFX, not created twice.
        return new SoundSet(controller.soundProps.defaultBtnSFX, Sound(holder, "PickupSfx", "pickup"), Sound(holder, "CoinSfx", "coin"),
            Sound(holder, "StarSfx", "star"), Sound(holder, "HitSfx", "hit"), Sound(holder, "JumpSfx", "whoosh"));
    }

    private static AudioSource? Sound(Transform parent, string name, string clip, bool loop = false)
    {
        var source = Ui.Sound(parent, name, clip, loop);
        // GameSounds is asked only when Ui.Sound left the clip empty. An unknown name is logged
        // and the source is returned without a clip, so one absent sound does not stop the scene
        // from being built.
        if (source.clip is null)
        {
            try { source.clip = GameSounds.Clip(clip); }
            catch (ArgumentException e) { Debug.LogException(e, "runway sound " + clip); }
        }
        return source;
    }
}
