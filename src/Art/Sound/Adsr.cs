namespace StyleShowdown.Art.Sound;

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
