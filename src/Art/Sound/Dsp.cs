namespace StyleShowdown.Art.Sound;

/// <summary>Oscillator shapes; phases are in cycles, 0 to 1.</summary>
internal static class Osc
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSine();

    private static float[] BuildSine()
    {
        var t = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++) t[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return t;
    }

    /// <summary>Table sine with linear interpolation; any phase, wrapped.</summary>
    public static float Sine(double phase)
    {
        var p = phase - Math.Floor(phase);
        var x = p * TableSize;
        var i = (int)x;
        var f = (float)(x - i);
        var a = SineTable[i];
        return a + (SineTable[i + 1] - a) * f;
    }

    /// <summary>Band-limited saw (polyBLEP); t in [0,1), dt = frequency / rate.</summary>
    public static float Saw(double t, double dt) => (float)(2 * t - 1 - Blep(t, dt));

    /// <summary>Band-limited pulse with the given duty cycle.</summary>
    public static float Pulse(double t, double dt, double width = 0.5)
    {
        var v = t < width ? 1.0 : -1.0;
        v += Blep(t, dt);
        var t2 = t - width;
        if (t2 < 0) t2 += 1;
        v -= Blep(t2, dt);
        // Remove the offset of an uneven duty cycle so the mix stays centred.
        return (float)(v - (2 * width - 1));
    }

    /// <summary>Naive triangle; its harmonics fall fast enough not to alias audibly at the pitches used.</summary>
    public static float Triangle(double t) => (float)(t < 0.5 ? 4 * t - 1 : 3 - 4 * t);

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    /// <summary>Advances a phase by dt and wraps it.</summary>
    public static double Step(double phase, double dt)
    {
        phase += dt;
        return phase >= 1 ? phase - Math.Floor(phase) : phase;
    }
}

/// <summary>Seeded white noise (xorshift), so every render is identical.</summary>
internal struct Noise
{
    private uint _state;

    public Noise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Next value in [-1, 1).</summary>
    public float Next()
    {
        var s = _state;
        s ^= s << 13;
        s ^= s >> 17;
        s ^= s << 5;
        _state = s;
        return (int)s * (1f / 2147483648f);
    }
}

/// <summary>Zero-delay-feedback state-variable filter.</summary>
internal struct Svf
{
    private float _ic1, _ic2, _a1, _a2, _a3, _k;
    private readonly float _rate;

    public Svf(int sampleRate, double cutoff, double q)
    {
        _rate = sampleRate;
        _ic1 = _ic2 = 0;
        _a1 = _a2 = _a3 = _k = 0;
        Set(cutoff, q);
    }

    public void Set(double cutoff, double q)
    {
        cutoff = Math.Clamp(cutoff, 10, _rate * 0.45);
        var g = (float)Math.Tan(Math.PI * cutoff / _rate);
        _k = (float)(1 / q);
        _a1 = 1 / (1 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Filters one sample; returns low-pass and sets band and high.</summary>
    public float Process(float x, out float band, out float high)
    {
        var v3 = x - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        band = v1;
        high = x - _k * v1 - v2;
        return v2;
    }

    public float Low(float x) => Process(x, out _, out _);

    public float Band(float x)
    {
        Process(x, out var b, out _);
        return b;
    }

    public float High(float x)
    {
        Process(x, out _, out var h);
        return h;
    }
}

/// <summary>Attack, decay, sustain, release; times in seconds, gate = how long the note is held.</summary>
internal readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    public float At(double t, double gate)
    {
        if (t < gate) return (float)Held(t);
        var r = (t - gate) / Release;
        if (r >= 1) return 0;
        var k = 1 - r;
        return (float)(Held(gate) * k * k);
    }

    private double Held(double t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1 - (1 - Sustain) * (t / Decay);
        return Sustain;
    }

    /// <summary>Samples the note takes including its release.</summary>
    public int Frames(double gate, int sampleRate) => (int)Math.Ceiling((gate + Release) * sampleRate) + 1;
}

/// <summary>An exponential fall computed by repeated multiplication, far cheaper than exp per sample.</summary>
internal struct Decay
{
    private double _value;
    private readonly double _factor;

    public Decay(double seconds, int sampleRate, double start = 1)
    {
        _value = start;
        _factor = Math.Exp(-1 / (seconds * sampleRate));
    }

    public double Next()
    {
        var v = _value;
        _value *= _factor;
        return v;
    }
}
