/*
 * Splits a signal into low, band and high parts. Set turns cutoff and q into coefficients, and
 * Process uses them with two stored integrator values. Calling Low, Band or High advances that
 * state, so call just one per input sample, on a variable that is not a copy.
 */
namespace StyleShowdown.Art.Sound;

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
        // The clamp keeps the tangent finite; at 44100 Hz the ceiling is 19845 Hz. Integrator
        // state is untouched, so retuning mid-note is possible.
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
