namespace StyleShowdown.Game.State;

/// <summary>Keeps one audio source in step with the sound or music switch.</summary>
public sealed class SoundSettingsGate : MonoBehaviour
{
    /// <summary>The source switched on and off.</summary>
    public AudioSource? source;
    /// <summary>Follows the music switch rather than the sound switch.</summary>
    public bool isMusic;

    /// <summary>Enables or disables the source by its switch.</summary>
    public void Apply()
    {
        if (source is null || !source) return;
        var on = isMusic ? SoundSettings.MusicOn : SoundSettings.SoundOn;
        if (source.enabled != on) source.enabled = on;
    }

    private void OnEnable()
    {
        SoundSettings.Changed += Apply;
        Apply();
    }

    private void OnDisable() => SoundSettings.Changed -= Apply;
}
