/*
 * Delays a mono blend of the input and bounces it between two ring buffers, so the repeats
 * alternate left, right, left. Buffers, index and low-pass states carry over between Process
 * calls, so a run with null outputs primes the tail for the next one.
 */
namespace StyleShowdown.Art.Sound;

/// <summary>Ping-pong echo with a darkening feedback path.</summary>
internal sealed class Echo(int delayFrames, float feedback, float tone)
{
    private readonly float[] _left = new float[Math.Max(1, delayFrames)];
    private readonly float[] _right = new float[Math.Max(1, delayFrames)];
    private int _index;
    private float _lpL, _lpR;

    /// <summary>Like <see cref="Reverb.Process"/>: frames [start, start+count), outputs optional.</summary>
    public void Process(float[] inL, float[] inR, int start, int count, float[]? outL, float[]? outR, float wet)
    {
        for (var i = start; i < start + count; i++)
        {
            var dl = _left[_index];
            var dr = _right[_index];
            _lpL += tone * (dl - _lpL);
            _lpR += tone * (dr - _lpR);
            // Only the left line takes input; the right hears it one delay later.
            _left[_index] = (inL[i] + inR[i]) * 0.5f + _lpR * feedback;
            _right[_index] = _lpL * feedback;
            if (++_index == _left.Length) _index = 0;
            if (outL is null || outR is null) continue;
            outL[i] += dl * wet;
            outR[i] += dr * wet;
        }
    }
}
