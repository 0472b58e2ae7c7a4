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
