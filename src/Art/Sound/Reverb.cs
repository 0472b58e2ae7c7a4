/*
 * Gives a mix the sound of a stereo room. Process sums the two send channels to mono, feeds that
 * through each side's parallel combs, then passes their sum through that side's all-passes in
 * series. Delay contents, positions and damping memory live in the Line objects and carry over
 * between calls, so consecutive blocks must be processed in order on one instance.
 */
namespace StyleShowdown.Art.Sound;

/// <summary>A small stereo room: parallel damped combs into series all-passes per side.</summary>
internal sealed class Reverb
{
    private static readonly int[] CombTuning = [1116, 1188, 1277, 1356, 1422, 1491];
    private static readonly int[] AllpassTuning = [556, 441, 341];
    private const int StereoSpread = 23;

    private readonly Line[][] _combs;
    private readonly Line[][] _allpasses;
    private readonly float _feedback;
    private readonly float _damp;

    public Reverb(int sampleRate, double room, double damp)
    {
        var scale = sampleRate / 44100.0;
        // For room from 0 to 1 the feedback runs from 0.7 to 0.98, staying below 1 so that the
        // tail dies away.
        _feedback = (float)(0.7 + 0.28 * room);
        _damp = (float)damp;
        _combs = new Line[2][];
        _allpasses = new Line[2][];
        for (var side = 0; side < 2; side++)
        {
            // The right side's delays are longer, which makes the two sides differ: at 44100 Hz
            // the first comb is 1116 samples on the left and 1139 on the right.
            var spread = side * StereoSpread;
            _combs[side] = CombTuning.Select(n => new Line((int)((n + spread) * scale))).ToArray();
            _allpasses[side] = AllpassTuning.Select(n => new Line((int)((n + spread) * scale))).ToArray();
        }
    }

    /// <summary>
    /// Runs frames [start, start+count) of the send bus through the room and adds the wet signal to
    /// the outputs at the same frames; with no outputs it only advances the room (to prime a loop).
    /// </summary>
    public void Process(float[] inL, float[] inR, int start, int count, float[]? outL, float[]? outR, float wet)
    {
        const float inputGain = 0.015f;
        var x = new float[count];
        for (var i = 0; i < count; i++) x[i] = (inL[start + i] + inR[start + i]) * inputGain;
        var y = new float[count];
        for (var side = 0; side < 2; side++)
        {
            Array.Clear(y);
            foreach (var c in _combs[side]) Comb(c, x, y, _feedback, _damp);
            foreach (var a in _allpasses[side]) Allpass(a, y);
            var target = side == 0 ? outL : outR;
            if (target is null) continue;
            for (var i = 0; i < count; i++) target[start + i] += y[i] * wet;
        }
    }

    /// <summary>
    /// Adds the delayed sample to y, so parallel combs accumulate. Only the copy fed back is
    /// low-passed through store; a higher damp dulls the tail faster.
    /// </summary>
    private static void Comb(Line line, float[] x, float[] y, float feedback, float damp)
    {
        var buf = line.Buffer;
        var idx = line.Index;
        var store = line.Store;
        for (var i = 0; i < x.Length; i++)
        {
            var o = buf[idx];
            store = o * (1 - damp) + store * damp;
            buf[idx] = x[i] + store * feedback;
            if (++idx == buf.Length) idx = 0;
            y[i] += o;
        }
        line.Index = idx;
        line.Store = store;
    }

    /// <summary>
    /// Overwrites y in place, so each all-pass takes the previous one's output.
    /// </summary>
    private static void Allpass(Line line, float[] y)
    {
        var buf = line.Buffer;
        var idx = line.Index;
        for (var i = 0; i < y.Length; i++)
        {
            var b = buf[idx];
            var v = y[i];
            buf[idx] = v + b * 0.5f;
            if (++idx == buf.Length) idx = 0;
            y[i] = b - v;
        }
        line.Index = idx;
    }

    private sealed class Line(int length)
    {
        /// <summary>
        /// At least one sample, because the loops read buf[0] before they check for wrapping.
        /// </summary>
        public float[] Buffer { get; } = new float[Math.Max(1, length)];
        public int Index { get; set; }
        public float Store { get; set; }
    }
}
