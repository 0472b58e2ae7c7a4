namespace StyleShowdown.Game.Menus;

/// <summary>
/// Put on a scene that plays its own music (the runway's level play, say): the kept menu music stops while the
/// scene lives and starts again when it goes, so two loops never play at once.
/// </summary>
public sealed class BgMusicOverride : MonoBehaviour
{
    private void OnEnable()
    {
        if (BgSoundController.Instance?.music is { } music) music.Stop();
    }

    private void OnDisable()
    {
        if (BgSoundController.Instance?.music is { isActiveAndEnabled: true, isPlaying: false } music) music.Play();
    }
}
