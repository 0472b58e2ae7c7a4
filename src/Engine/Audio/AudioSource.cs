namespace StyleShowdown.Engine.Audio;

/// <summary>Plays a clip through the sound device (silently when there is none).</summary>
public sealed class AudioSource : MonoBehaviour
{
    private int _voice;
    private float _volume = 1f;
    private readonly List<int> _oneShots = new();

    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>Starts over at the end.</summary>
    public bool loop { get; set; }

    /// <summary>Plays when the component is first enabled.</summary>
    public bool playOnAwake { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool mute { get; set; }

    /// <summary>Loudness 0..1.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0) Backend?.SetVolume(_voice, Effective);
        }
    }

    private float Effective => mute ? 0f : _volume;

    private static IAudioBackend? Backend => GameLoop.Current?.Audio;

    /// <summary>Whether the source's clip is sounding.</summary>
    public bool isPlaying => _voice != 0 && (Backend?.IsPlaying(_voice) ?? false);

    /// <summary>Starts the clip from the beginning (stopping the previous play).</summary>
    public void Play()
    {
        if (clip is null || !isActiveAndEnabled) return;
        Stop();
        _voice = Backend?.Play(clip, Effective, loop) ?? 0;
    }

    /// <summary>Plays a clip once on top of whatever plays.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !isActiveAndEnabled || mute) return;
        _oneShots.RemoveAll(v => !(Backend?.IsPlaying(v) ?? false));
        var v = Backend?.Play(oneShot, _volume * volumeScale, false) ?? 0;
        if (v != 0) _oneShots.Add(v);
    }

    /// <summary>Stops the clip.</summary>
    public void Stop()
    {
        if (_voice != 0) Backend?.Stop(_voice);
        _voice = 0;
    }

    private void OnEnable()
    {
        if (playOnAwake) Play();
    }

    private void OnDisable()
    {
        Stop();
        foreach (var v in _oneShots) Backend?.Stop(v);
        _oneShots.Clear();
    }
}
