namespace StyleShowdown.Engine.Audio;

/// <summary>Silence: keeps track of voices by their clip length on the game's real clock so "is playing" stays meaningful.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, (double end, bool loop)> _voices = new();
    private int _next;

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _next++;
        _voices[_next] = (Time.realtimeSinceStartupAsDouble + clip.length, loop);
        return _next;
    }

    /// <inheritdoc />
    public void Stop(int voice) => _voices.Remove(voice);

    /// <inheritdoc />
    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && (v.loop || v.end > Time.realtimeSinceStartupAsDouble);

    /// <inheritdoc />
    public void SetVolume(int voice, float volume) { }

    /// <inheritdoc />
    public void SetMaster(float volume, bool paused) { }

    /// <inheritdoc />
    public void Update() { }
}
