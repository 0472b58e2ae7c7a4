namespace StyleShowdown.Game.Kit;

/// <summary>Plays a button's press sound; the source follows the sound switch like every other sound.</summary>
public sealed class PressSound : MonoBehaviour
{
    /// <summary>The sound played on a press.</summary>
    public AudioSource? source;

    private void Start()
    {
        if (GetComponent<Button>() is { } button) button.onClick.AddListener(Play);
    }

    private void Play()
    {
        if (source is not null && source) source.Play();
    }
}
