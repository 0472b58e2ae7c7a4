namespace StyleShowdown.Art.Sound;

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
