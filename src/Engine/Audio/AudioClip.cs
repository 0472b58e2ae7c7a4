namespace StyleShowdown.Engine.Audio;

/// <summary>A sound in memory: 16-bit signed PCM, interleaved when stereo.</summary>
public sealed class AudioClip
{
    private static int _nextId;

    /// <summary>Creates a clip from samples.</summary>
    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        this.name = name;
        Samples = samples;
        frequency = sampleRate;
        this.channels = channels;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>The clip's name.</summary>
    public string name { get; }

    /// <summary>The PCM samples.</summary>
    public short[] Samples { get; }

    /// <summary>Samples per second per channel.</summary>
    public int frequency { get; }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int channels { get; }

    /// <summary>Unique id; the audio device caches on it.</summary>
    public int Id { get; }

    /// <summary>Length in seconds.</summary>
    public float length => Samples.Length / (float)(frequency * channels);
}
