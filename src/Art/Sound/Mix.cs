namespace StyleShowdown.Art.Sound;

/// <summary>
/// A stereo float mix bus with reverb and echo sends. A looped mix is circular: whatever rings past
/// the end lands at the start, and the effects run twice so their tails wrap too.
/// </summary>
internal sealed class Mix
{
    private float[] _scratch = new float[4096];
    private uint _seed;

    public Mix(int sampleRate, int frames, bool loop, uint seed)
    {
        SampleRate = sampleRate;
        Frames = frames;
        Loop = loop;
        _seed = seed;
        L = new float[frames];
        R = new float[frames];
    }

    public Mix(int sampleRate, double seconds, bool loop, uint seed)
        : this(sampleRate, (int)Math.Round(seconds * sampleRate), loop, seed)
    {
    }

    public int SampleRate { get; }
    public int Frames { get; }
    public bool Loop { get; }
    public float[] L { get; }
    public float[] R { get; }

    public float[]? ReverbL { get; private set; }
    public float[]? ReverbR { get; private set; }
    public float[]? EchoL { get; private set; }
    public float[]? EchoR { get; private set; }

    public double Room { get; set; } = 0.6;
    public double Damp { get; set; } = 0.4;
    public float ReverbLevel { get; set; } = 1f;
    public int EchoFrames { get; set; } = 11025;
    public float EchoFeedback { get; set; } = 0.35f;
    public float EchoLevel { get; set; } = 1f;
    /// <summary>Warmth on the master bus before the peak is set; 0 leaves it clean.</summary>
    public float Drive { get; set; }

    // Long enough for the echo and the room to fall far below one bit.
    private const double PrimeSeconds = 5;

    public int Frame(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>A fresh seed for one voice's noise.</summary>
    public uint NextSeed()
    {
        _seed = _seed * 1664525u + 1013904223u;
        return _seed;
    }

    private readonly Dictionary<string, float[]> _samples = new(StringComparer.Ordinal);

    /// <summary>A rendered drum hit reused for every hit of the same kind, as a drum machine plays one sample.</summary>
    public float[] Sample(string key, Func<float[]> render)
    {
        if (!_samples.TryGetValue(key, out var s)) _samples[key] = s = render();
        return s;
    }

    /// <summary>A cleared scratch buffer of n samples for rendering one voice.</summary>
    public Span<float> Scratch(int n)
    {
        if (_scratch.Length < n) _scratch = new float[Math.Max(n, _scratch.Length * 2)];
        var s = _scratch.AsSpan(0, n);
        s.Clear();
        return s;
    }

    /// <summary>Adds a mono voice at a frame with a pan (-1 left .. 1 right) and effect sends.</summary>
    public void Add(int start, ReadOnlySpan<float> voice, float gain, float pan = 0, float reverb = 0, float echo = 0)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        var gl = (float)(Math.Cos(angle) * Math.Sqrt(2)) * gain;
        var gr = (float)(Math.Sin(angle) * Math.Sqrt(2)) * gain;
        AddTo(L, R, start, voice, gl, gr);
        if (reverb > 0)
        {
            ReverbL ??= new float[Frames];
            ReverbR ??= new float[Frames];
            AddTo(ReverbL, ReverbR, start, voice, gl * reverb, gr * reverb);
        }
        if (echo > 0)
        {
            EchoL ??= new float[Frames];
            EchoR ??= new float[Frames];
            AddTo(EchoL, EchoR, start, voice, gl * echo, gr * echo);
        }
    }

    private void AddTo(float[] left, float[] right, int start, ReadOnlySpan<float> voice, float gl, float gr)
    {
        if (start < 0)
        {
            if (!Loop)
            {
                if (-start >= voice.Length) return;
                voice = voice[-start..];
                start = 0;
            }
            else
            {
                start = ((start % Frames) + Frames) % Frames;
            }
        }
        var pos = start % Frames;
        if (!Loop && start >= Frames) return;
        var done = 0;
        while (done < voice.Length)
        {
            var n = Math.Min(voice.Length - done, Frames - pos);
            for (var j = 0; j < n; j++)
            {
                var v = voice[done + j];
                left[pos + j] += v * gl;
                right[pos + j] += v * gr;
            }
            done += n;
            if (!Loop) break;
            pos = 0;
        }
    }

    /// <summary>Runs the effects, sets the peak to about -1 dBFS and converts to 16-bit PCM.</summary>
    public SoundData Render(string name, int channels)
    {
        // A loop's effects first hear its last seconds, so the tails ringing over the end are
        // already sounding at the start and the join is seamless.
        var prime = Loop ? Math.Min(Frames, (int)(PrimeSeconds * SampleRate)) : 0;
        if (EchoL is not null && EchoR is not null)
        {
            var echo = new Echo(EchoFrames, EchoFeedback, 0.35f);
            if (prime > 0) echo.Process(EchoL, EchoR, Frames - prime, prime, null, null, 0);
            var wetL = new float[Frames];
            var wetR = new float[Frames];
            echo.Process(EchoL, EchoR, 0, Frames, wetL, wetR, EchoLevel);
            for (var i = 0; i < Frames; i++)
            {
                L[i] += wetL[i];
                R[i] += wetR[i];
            }
            // The repeats sit in the same room as the rest.
            if (ReverbL is not null && ReverbR is not null)
            {
                for (var i = 0; i < Frames; i++)
                {
                    ReverbL[i] += wetL[i] * 0.5f;
                    ReverbR[i] += wetR[i] * 0.5f;
                }
            }
        }
        if (ReverbL is not null && ReverbR is not null)
        {
            var room = new Reverb(SampleRate, Room, Damp);
            if (prime > 0) room.Process(ReverbL, ReverbR, Frames - prime, prime, null, null, 0);
            room.Process(ReverbL, ReverbR, 0, Frames, L, R, ReverbLevel);
        }

        if (!Loop) Fade();
        if (Drive > 0) Saturate();

        var peak = 0f;
        for (var i = 0; i < Frames; i++)
        {
            if (channels == 1)
            {
                var m = (L[i] + R[i]) * 0.5f;
                L[i] = m;
                peak = Math.Max(peak, Math.Abs(m));
            }
            else
            {
                peak = Math.Max(peak, Math.Max(Math.Abs(L[i]), Math.Abs(R[i])));
            }
        }
        var target = (float)Math.Pow(10, -1 / 20.0) * 32767f;
        var gain = peak > 0 ? target / peak : 0;
        var samples = new short[Frames * channels];
        for (var i = 0; i < Frames; i++)
        {
            if (channels == 1)
            {
                samples[i] = (short)Math.Round(L[i] * gain);
            }
            else
            {
                samples[2 * i] = (short)Math.Round(L[i] * gain);
                samples[2 * i + 1] = (short)Math.Round(R[i] * gain);
            }
        }
        return new SoundData(name, samples, SampleRate, channels);
    }

    // A one-shot starts from silence and dies to silence, whatever its voices do at the edges.
    private void Fade()
    {
        var fadeIn = Math.Min(Frames / 4, SampleRate / 2000);
        var fadeOut = Math.Min(Frames / 4, SampleRate / 100);
        for (var i = 0; i < fadeIn; i++)
        {
            var k = i / (float)fadeIn;
            L[i] *= k;
            R[i] *= k;
        }
        for (var i = 0; i < fadeOut; i++)
        {
            var k = i / (float)fadeOut;
            k *= k;
            L[Frames - 1 - i] *= k;
            R[Frames - 1 - i] *= k;
        }
    }

    private void Saturate()
    {
        var peak = 0f;
        for (var i = 0; i < Frames; i++) peak = Math.Max(peak, Math.Max(Math.Abs(L[i]), Math.Abs(R[i])));
        if (peak <= 0) return;
        var pre = Drive / peak;
        var post = 1 / MathF.Tanh(Drive);
        for (var i = 0; i < Frames; i++)
        {
            L[i] = MathF.Tanh(L[i] * pre) * post;
            R[i] = MathF.Tanh(R[i] * pre) * post;
        }
    }
}
