using Raylib_cs;
using static Raylib_cs.Raylib;
using RlSound = Raylib_cs.Sound;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// The sound device through raylib: one-shot voices are aliases of a clip's sound (so a clip can overlap
/// itself), looping voices are streams fed from the clip's samples so a loop has no gap at its seam.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Frames per stream buffer: about 90 ms at 44.1 kHz, plenty for a 60 Hz feed.</summary>
    internal const int StreamFrames = 4096;

    private readonly Dictionary<int, (AudioClip Clip, RlSound Sound)> _clips = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private int _next;
    private bool _paused;
    private bool _disposed;

    private sealed class Voice
    {
        public required AudioClip Clip;
        public RlSound Alias;
        public AudioStream Stream;
        public bool Looping;
        public int Cursor;
        public short[]? Chunk;
    }

    private RaylibAudioBackend()
    {
    }

    /// <summary>
    /// Opens the default sound device; when there is none, returns a <see cref="NullAudioBackend"/> and logs one line.
    /// </summary>
    public static IAudioBackend CreateOrSilent()
    {
        AlsaQuiet.Install();
        SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            InitAudioDevice();
            if (IsAudioDeviceReady()) return new RaylibAudioBackend();
        }
        finally
        {
            SetTraceLogLevel(TraceLogLevel.Warning);
        }
        Debug.Log("no sound device; the game runs silent");
        return new NullAudioBackend();
    }

    /// <summary>Voices currently held (playing or paused).</summary>
    public int VoiceCount => _voices.Count;

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_disposed || clip.Samples.Length < clip.channels) return 0;
        var voice = new Voice { Clip = clip, Looping = loop };
        if (loop)
        {
            SetAudioStreamBufferSizeDefault(StreamFrames);
            voice.Stream = LoadAudioStream((uint)clip.frequency, 16, (uint)clip.channels);
            SetAudioStreamBufferSizeDefault(0);
            if (!IsAudioStreamValid(voice.Stream)) return 0;
            voice.Chunk = new short[StreamFrames * clip.channels];
            Feed(voice);
            SetAudioStreamVolume(voice.Stream, Math.Clamp(volume, 0f, 1f));
            PlayAudioStream(voice.Stream);
            if (_paused) PauseAudioStream(voice.Stream);
        }
        else
        {
            voice.Alias = LoadSoundAlias(SoundOf(clip));
            SetSoundVolume(voice.Alias, Math.Clamp(volume, 0f, 1f));
            PlaySound(voice.Alias);
            if (_paused) PauseSound(voice.Alias);
        }
        _voices[++_next] = voice;
        return _next;
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v)) Free(v);
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return false;
        // A paused device keeps its voices; they count as playing until they end.
        return v.Looping || _paused || IsSoundPlaying(v.Alias);
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        volume = Math.Clamp(volume, 0f, 1f);
        if (v.Looping) SetAudioStreamVolume(v.Stream, volume);
        else SetSoundVolume(v.Alias, volume);
    }

    /// <inheritdoc />
    public void SetMaster(float volume, bool paused)
    {
        if (_disposed) return;
        SetMasterVolume(Math.Clamp(volume, 0f, 1f));
        if (paused == _paused) return;
        _paused = paused;
        foreach (var v in _voices.Values)
        {
            if (v.Looping)
            {
                if (paused) PauseAudioStream(v.Stream); else ResumeAudioStream(v.Stream);
            }
            else if (paused) PauseSound(v.Alias);
            else ResumeSound(v.Alias);
        }
    }

    /// <inheritdoc />
    public void Update()
    {
        if (_disposed) return;
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.Looping) Feed(v);
            else if (!_paused && !IsSoundPlaying(v.Alias)) _finished.Add(id);
        }
        foreach (var id in _finished) Stop(id);
    }

    /// <summary>Frees every voice and sound and closes the device.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        foreach (var v in _voices.Values) Free(v);
        _voices.Clear();
        foreach (var (_, sound) in _clips.Values) UnloadSound(sound);
        _clips.Clear();
        _disposed = true;
        CloseAudioDevice();
    }

    private unsafe RlSound SoundOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip.Id, out var held)) return held.Sound;
        RlSound sound;
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                // raylib's wave holds a frame count in this field.
                SampleCount = (uint)(clip.Samples.Length / clip.channels),
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = samples,
            };
            sound = LoadSoundFromWave(wave);
        }
        _clips[clip.Id] = (clip, sound);
        return sound;
    }

    /// <summary>Refills whichever stream buffers have been played, wrapping round the clip.</summary>
    private static unsafe void Feed(Voice v)
    {
        var samples = v.Clip.Samples;
        var channels = v.Clip.channels;
        var total = samples.Length - samples.Length % channels;
        var chunk = v.Chunk!;
        for (var guard = 0; guard < 2 && IsAudioStreamProcessed(v.Stream); guard++)
        {
            for (var filled = 0; filled < chunk.Length;)
            {
                var n = Math.Min(chunk.Length - filled, total - v.Cursor);
                Array.Copy(samples, v.Cursor, chunk, filled, n);
                filled += n;
                v.Cursor += n;
                if (v.Cursor >= total) v.Cursor = 0;
            }
            fixed (short* p = chunk) UpdateAudioStream(v.Stream, p, StreamFrames);
        }
    }

    private static void Free(Voice v)
    {
        if (v.Looping)
        {
            StopAudioStream(v.Stream);
            UnloadAudioStream(v.Stream);
        }
        else
        {
            StopSound(v.Alias);
            UnloadSoundAlias(v.Alias);
        }
    }
}
