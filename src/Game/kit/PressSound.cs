namespace StyleShowdown.Game.Kit;

/// <summary>Plays a button's press sound; the source follows the sound switch like every other sound.</summary>
public sealed class PressSound : MonoBehaviour
{
    /// <summary>The sound played on a press.</summary>
    public AudioSource? source;

    // Made with the component, when the screen is built: a panel shown later then makes nothing as its buttons start.
    private readonly Action _play;

    /// <summary>Made by AddComponent.</summary>
    public PressSound() => _play = Play;

    private void Start()
    {
        if (GetComponent<Button>() is { } button) button.onClick.AddListener(_play);
    }

    private void Play()
    {
        if (source is not null && source) source.Play();
    }
}
