/*
 * Checks what Mix does with sound that runs past its end: a loop wraps it round to the start, a
 * one-shot cuts it. Each test adds one Tone to a one-second mix, renders it and examines the
 * 16-bit samples, which are interleaved when there are two channels.
 */
using StyleShowdown.Art.Sound;

namespace StyleShowdown.Art.Tests.Sound;

public sealed class MixTests
{
    private const int Rate = 8000;

    // A smooth 200 Hz tone with soft edges, so any jump comes from the mix, not the tone.
    private static float[] Tone(double seconds)
    {
        var n = (int)(seconds * Rate);
        var buf = new float[n];
        for (var i = 0; i < n; i++) buf[i] = (float)(Math.Sin(2 * Math.PI * 200 * i / Rate) * Math.Sin(Math.PI * i / n));
        return buf;
    }

    /// <summary>
    /// Largest jump between neighbouring samples; the lower bound of 1 keeps s[i - 1] inside the
    /// array.
    /// </summary>
    private static int MaxStep(short[] s, int from, int to)
    {
        var max = 0;
        for (var i = Math.Max(1, from); i < to; i++) max = Math.Max(max, Math.Abs(s[i] - s[i - 1]));
        return max;
    }

    [Fact]
    public void A_note_over_the_loop_end_carries_on_at_the_start()
    {
        var m = new Mix(Rate, Rate, loop: true, seed: 1);
        // Starts at frame 6000 and lasts 4000, so 2000 frames must wrap. Nothing else can make the
        // first 1600 samples loud.
        m.Add((int)(0.75 * Rate), Tone(0.5), 1f);
        var s = m.Render("t", 1).Samples;

        Assert.Equal(Rate, s.Length);
        var join = Math.Abs(s[0] - s[^1]);
        Assert.True(join <= MaxStep(s, 1, s.Length) * 1.05, $"join step {join}");
        Assert.True(s.Take(Rate / 5).Max(v => Math.Abs((int)v)) > 10000, "the note's second half is missing from the start");
    }

    [Fact]
    public void Echoes_of_the_last_note_sound_at_the_start()
    {
        var m = new Mix(Rate, Rate, loop: true, seed: 1) { EchoFrames = (int)(0.3 * Rate), EchoFeedback = 0.3f };
        // The note covers frames 6000 to 6799. Its echo comes 2400 later, at 8400, which wraps to
        // 400 and falls in the window of frames 200 to 999 measured below.
        m.Add((int)(0.75 * Rate), Tone(0.1), 1f, echo: 1f);
        var s = m.Render("t", 1).Samples;

        // The first repeat falls at 1.05 s, i.e. 0.05 s into the next pass.
        var head = s.Skip(Rate / 40).Take(Rate / 10).Max(v => Math.Abs((int)v));
        Assert.True(head > 3000, $"echo missing after the loop point ({head})");
    }

    [Fact]
    public void A_one_shot_cuts_what_rings_past_its_end()
    {
        var m = new Mix(Rate, Rate, loop: false, seed: 1);
        m.Add((int)(0.75 * Rate), Tone(0.5), 1f);
        var s = m.Render("t", 1).Samples;

        // The note begins at frame 6000, so any sound in the first half would be a wrapped tail.
        Assert.All(s.Take(Rate / 2), v => Assert.Equal(0, v));
        // The cut comes where the tone's envelope is at its highest, yet the final sample must be
        // almost zero.
        Assert.InRange(Math.Abs((int)s[^1]), 0, 100);
    }

    [Fact]
    public void Stereo_render_interleaves_and_pans()
    {
        var m = new Mix(Rate, Rate, loop: false, seed: 1);
        m.Add(0, Tone(0.5), 1f, pan: -1);
        var s = m.Render("t", 2);

        Assert.Equal(2, s.Channels);
        Assert.Equal(2 * Rate, s.Samples.Length);
        // Even indexes are the left channel and odd ones the right, so a pan of -1 must leave the
        // odd ones nearly silent.
        var left = s.Samples.Where((_, i) => i % 2 == 0).Max(v => Math.Abs((int)v));
        var right = s.Samples.Where((_, i) => i % 2 == 1).Max(v => Math.Abs((int)v));
        Assert.InRange(left, 28000, 29500);
        Assert.InRange(right, 0, 50);
    }
}
