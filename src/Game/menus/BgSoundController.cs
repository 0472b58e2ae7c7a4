using StyleShowdown.Game.Art;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Menus;

/// <summary>
/// Keeps one background-music object alive across scene loads. Every menu scene carries a copy; a copy that finds
/// a keeper already alive removes itself before its music starts, so the music runs on without restarting.
/// </summary>
public sealed class BgSoundController : MonoBehaviour
{
    private static BgSoundController? instance;

    /// <summary>The music source on the keeper's object (follows the music switch).</summary>
    public AudioSource? music;

    /// <summary>The surviving keeper, or null.</summary>
    public static BgSoundController? Instance => instance is not null && instance ? instance : null;

    /// <summary>Name of the menu music loop.</summary>
    public const string MenuMusic = "music_menu";

    private void Awake()
    {
        if (Instance is { } alive && alive != this)
        {
            // Off before the music source on this object gets enabled, then gone at the end of the frame.
            gameObject.SetActive(false);
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    private void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Puts a keeper with the menu music loop into the current scene (removed again if one lives already).</summary>
    public static BgSoundController Place(string clipName = MenuMusic)
    {
        var go = new GameObject("BgMusic");
        go.SetActive(false);
        var keeper = go.AddComponent<BgSoundController>();
        var source = go.AddComponent<AudioSource>();
        source.clip = GameSounds.Clip(clipName);
        source.loop = true;
        source.playOnAwake = true;
        keeper.music = source;
        SoundSettings.ApplyMusic(source);
        go.SetActive(true);
        return keeper;
    }

    /// <summary>Forgets the keeper (tests).</summary>
    internal static void ResetInstance() => instance = null;
}
