namespace StyleShowdown.Engine.Audio;

/// <summary>The sound device as the engine sees it. A host without a device uses <see cref="NullAudioBackend"/>.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip on a new voice and returns the voice's handle (0 when nothing plays).</summary>
    int Play(AudioClip clip, float volume, bool loop);
    /// <summary>Stops a voice; unknown handles are ignored.</summary>
    void Stop(int voice);
    /// <summary>Whether a voice is still sounding.</summary>
    bool IsPlaying(int voice);
    /// <summary>Changes a voice's volume (0..1).</summary>
    void SetVolume(int voice, float volume);
    /// <summary>Applies the listener's master volume and pause.</summary>
    void SetMaster(float volume, bool paused);
    /// <summary>Called once per frame to keep streams fed and reap finished voices.</summary>
    void Update();
}
