/*
 * Renders drums, pitched instruments and noise effects sample by sample and hands each buffer to a
 * Mix at a start frame. The drums pass a render lambda to Mix.Sample under a key, while the other
 * voices fill a Mix.Scratch buffer for the note at hand. A typical loop reads the oscillators at
 * their current phase, advances the phase, filters the sum and applies an envelope. Phases count
 * cycles, so each step is frequency divided by sample rate. Noise, filters and decays carry state
 * from one frame to the next, so their call order and count shape the sound.
 */
namespace StyleShowdown.Art.Sound;

/// <summary>The instruments: each renders one note into the mix at a frame.</summary>
internal static class Voices
{
    public static void Kick(Mix m, int at, float gain, float pan = 0)
    {
        var sr = m.SampleRate;
        // The lambda uses nothing but the sample rate. Gain and pan stay outside it and are
        // applied in Add, so the samples stored under this key never depend on one particular hit.
        var hit = m.Sample("kick", () =>
        {
            var n = (int)(0.45 * sr);
            var buf = new float[n];
            var noise = new Noise(0x6B69636B);
            var click = new Svf(sr, 3500, 0.7);
            var sweep = new Decay(0.028, sr, 120);
            var body = new Decay(0.12, sr);
            var tick = new Decay(0.004, sr, 0.6);
            double phase = 0;
            for (var i = 0; i < n; i++)
            {
                var t = i / (double)sr;
                // The sweep is in hertz on top of a 44 Hz floor, so the pitch falls towards 44 Hz.
                // The phase is left to grow because Osc.Sine wraps it.
                phase += (44 + sweep.Next()) / sr;
                var b = Osc.Sine(phase) * body.Next() * Math.Min(1, t / 0.0015);
                var c = click.Low(noise.Next()) * tick.Next();
                // Tanh keeps the sum of body and click between -1 and 1, rounding off the peaks
                // instead of cutting them.
                buf[i] = (float)Math.Tanh((b + c) * 1.6);
            }
            FadeTail(buf, sr / 200);
            return buf;
        });
        m.Add(at, hit, gain, pan);
    }

    public static void Clap(Mix m, int at, float gain, float pan = 0, float reverb = 0.25f)
    {
        var sr = m.SampleRate;
        var hit = m.Sample("clap", () =>
        {
            var n = (int)(0.3 * sr);
            var buf = new float[n];
            var noise = new Noise(0x636C6170);
            var bp = new Svf(sr, 1300, 1.1);
            var hp = new Svf(sr, 600, 0.7);
            var tail = new Decay(0.075, sr);
            for (var i = 0; i < n; i++)
            {
                var t = i / (double)sr;
                // Three quick slaps then the body, as several hands never meet at once.
                var env = tail.Next();
                // The remainder restarts at 0, 9 and 18 ms, giving three bursts before 27 ms. At t
                // = 0.010 it is 0.001 and the burst term is about 0.75, used only where it exceeds
                // the tail.
                var d = t % 0.009;
                if (t < 0.027) env = Math.Max(env, Math.Exp(-d / 0.0035));
                var x = hp.High(bp.Band(noise.Next()));
                buf[i] = (float)(x * env * 2.2 * Math.Min(1, t / 0.0005));
            }
            FadeTail(buf, sr / 200);
            return buf;
        });
        m.Add(at, hit, gain, pan, reverb);
    }

    public static void Snare(Mix m, int at, float gain, float pan = 0, float reverb = 0.2f)
    {
        var sr = m.SampleRate;
        var hit = m.Sample("snare", () =>
        {
            var n = (int)(0.35 * sr);
            var buf = new float[n];
            var noise = new Noise(0x736E6172);
            var hp = new Svf(sr, 1800, 0.7);
            var drop = new Decay(0.01, sr, 60);
            var tone = new Decay(0.045, sr, 0.7);
            var rattle = new Decay(0.09, sr);
            double phase = 0;
            for (var i = 0; i < n; i++)
            {
                var t = i / (double)sr;
                // The tone slides down towards 180 Hz, while the high-passed noise has its own
                // decay, so drum body and rattle fade separately.
                phase += (180 + drop.Next()) / sr;
                var x = Osc.Sine(phase) * tone.Next() + hp.High(noise.Next()) * rattle.Next();
                buf[i] = (float)(x * Math.Min(1, t / 0.0008));
            }
            FadeTail(buf, sr / 200);
            return buf;
        });
        m.Add(at, hit, gain, pan, reverb);
    }

    public static void Hat(Mix m, int at, float gain, bool open = false, float pan = 0)
    {
        var sr = m.SampleRate;
        // The lambda captures open, so the key has to change with it; one shared key would make
        // the two hats indistinguishable.
        var hit = m.Sample(open ? "hat-open" : "hat", () =>
        {
            var tau = open ? 0.12 : 0.022;
            // The length is six times tau: 0.72 s for the open hat and about 0.13 s for the closed
            // one.
            var n = (int)(tau * 6 * sr);
            var buf = new float[n];
            var noise = new Noise(open ? 0x6F68617Fu : 0x68617421u);
            var hp = new Svf(sr, 7500, 0.8);
            var bp = new Svf(sr, 10000, 1.2);
            var env = new Decay(tau, sr);
            for (var i = 0; i < n; i++)
            {
                var t = i / (double)sr;
                // One noise value is drawn per frame and given to both filters, so they shape the
                // same signal rather than two unrelated ones.
                var x = noise.Next();
                var v = hp.High(x) * 0.7f + bp.Band(x) * 0.5f;
                buf[i] = (float)(v * env.Next() * Math.Min(1, t / 0.0004));
            }
            FadeTail(buf, sr / 500);
            return buf;
        });
        m.Add(at, hit, gain, pan, 0.1f);
    }

    public static void Shaker(Mix m, int at, float gain, float pan = 0)
    {
        var sr = m.SampleRate;
        var hit = m.Sample("shaker", () =>
        {
            var n = (int)(0.07 * sr);
            var buf = new float[n];
            var noise = new Noise(0x7368616B);
            var bp = new Svf(sr, 6000, 1.5);
            for (var i = 0; i < n; i++)
            {
                // A squared half sine swells from zero and returns almost to zero at the last
                // frame, which is why no FadeTail follows.
                var env = Math.Sin(Math.PI * i / n);
                buf[i] = (float)(bp.Band(noise.Next()) * env * env);
            }
            return buf;
        });
        m.Add(at, hit, gain, pan);
    }

    public static void Bass(Mix m, int at, double gate, double freq, float gain, double bright = 1)
    {
        var sr = m.SampleRate;
        var env = new Adsr(0.004, 0.12, 0.75, 0.05);
        // The envelope decides how many frames a gate needs, so the buffer length comes from it
        // and not from the gate alone.
        var n = env.Frames(gate, sr);
        var buf = m.Scratch(n);
        var lp = new Svf(sr, 800, 1.2);
        double p1 = 0, p2 = 0;
        var dt = freq / sr;
        var open = new Decay(0.07, sr, 1400 * bright);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)sr;
            var o = open.Next();
            // Retuning every 16th frame saves a tangent per sample. It also runs at frame 0,
            // before the first Low call, so the constructor's cutoff is never heard. The cutoff
            // scales with pitch: once the opening has died away it is 220 Hz for an 80 Hz note and
            // 440 Hz for a 160 Hz one.
            if ((i & 15) == 0) lp.Set((220 + o) * (freq / 80), 1.3);
            var saw = Osc.Saw(p1, dt);
            var sub = Osc.Sine(p2);
            p1 = Osc.Step(p1, dt);
            p2 = Osc.Step(p2, dt);
            buf[i] = (lp.Low(saw) * 0.8f + sub * 0.6f) * env.At(t, gate);
        }
        m.Add(at, buf, gain);
    }

    public static void Pluck(Mix m, int at, double gate, double freq, float gain, float pan = 0, float reverb = 0.3f, float echo = 0)
    {
        var sr = m.SampleRate;
        var env = new Adsr(0.003, 0.25, 0.25, 0.12);
        var n = env.Frames(gate, sr);
        var buf = m.Scratch(n);
        var lp = new Svf(sr, 3000, 0.9);
        double p1 = 0, p2 = 0.3;
        var dt1 = freq / sr;
        // The pulse runs 0.4% sharp of the saw, so the two drift against each other; at 440 Hz
        // that is a beat of about 1.8 per second.
        var dt2 = freq * 1.004 / sr;
        var open = new Decay(0.06, sr, 5000);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)sr;
            var o = open.Next();
            // Unlike in Bass, the cutoff ignores the note's pitch, so high notes keep fewer of
            // their harmonics than low ones.
            if ((i & 15) == 0) lp.Set(600 + o, 0.9);
            var x = Osc.Saw(p1, dt1) * 0.5f + Osc.Pulse(p2, dt2, 0.4) * 0.35f;
            p1 = Osc.Step(p1, dt1);
            p2 = Osc.Step(p2, dt2);
            buf[i] = lp.Low(x) * env.At(t, gate);
        }
        m.Add(at, buf, gain, pan, reverb, echo);
    }

    public static void Pad(Mix m, int at, double gate, IReadOnlyList<int> chord, float gain, float reverb = 0.5f)
    {
        var sr = m.SampleRate;
        var env = new Adsr(0.35, 0.4, 0.8, 0.6);
        var n = env.Frames(gate, sr);
        // Every chord tone is rendered with its own filter and phases and added separately, which
        // lets each have its own place in the stereo field. An empty chord adds nothing.
        for (var v = 0; v < chord.Count; v++)
        {
            var freq = Score.Hz(chord[v]);
            var buf = m.Scratch(n);
            var lp = new Svf(sr, 1400, 0.7);
            // The multipliers give each tone different starting phases, so the saws do not all
            // jump on the same frame.
            double p1 = (v * 0.37) % 1, p2 = (v * 0.71) % 1;
            var dt1 = freq * 1.0045 / sr;
            var dt2 = freq * 0.9955 / sr;
            for (var i = 0; i < n; i++)
            {
                var t = i / (double)sr;
                var x = Osc.Saw(p1, dt1) + Osc.Saw(p2, dt2);
                p1 = Osc.Step(p1, dt1);
                p2 = Osc.Step(p2, dt2);
                buf[i] = lp.Low(x) * env.At(t, gate) * 0.5f;
            }
            // Tones spread evenly from -0.5 to 0.5: three tones land at -0.5, 0 and 0.5. A single
            // tone stays centred, which also avoids dividing by zero.
            var pan = chord.Count > 1 ? -0.5f + v / (float)(chord.Count - 1) : 0;
            m.Add(at, buf, gain / chord.Count, pan, reverb);
        }
    }

    /// <summary>Square lead with delayed vibrato, softened by a low-pass.</summary>
    public static void Lead(Mix m, int at, double gate, double freq, float gain, float pan = 0, float reverb = 0.3f, float echo = 0.3f)
    {
        var sr = m.SampleRate;
        var env = new Adsr(0.008, 0.12, 0.7, 0.09);
        var n = env.Frames(gate, sr);
        var buf = m.Scratch(n);
        // The cutoff follows the sixth multiple of the pitch until it meets the 5000 Hz cap, at
        // about 833 Hz.
        var lp = new Svf(sr, Math.Min(5000, freq * 6), 0.8);
        double p1 = 0, p2 = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)sr;
            // Vibrato is absent for the first 0.15 s and reaches its full depth of 0.6% at 0.35 s;
            // at 0.25 s it is at half depth.
            var vib = 1 + 0.006 * Osc.Sine(5.5 * t) * Math.Clamp((t - 0.15) / 0.2, 0, 1);
            // The bent step is used both for the pulse's edge smoothing and for advancing the
            // phases, so the smoothing matches the actual pitch at each frame.
            var dt = freq * vib / sr;
            var x = Osc.Pulse(p1, dt, 0.35) * 0.6f + Osc.Triangle(p2) * 0.5f;
            p1 = Osc.Step(p1, dt);
            p2 = Osc.Step(p2, dt);
            buf[i] = lp.Low(x) * env.At(t, gate);
        }
        m.Add(at, buf, gain, pan, reverb, echo);
    }

    /// <summary>FM bell: a bright strike that mellows as it rings.</summary>
    public static void Bell(Mix m, int at, double ring, double freq, float gain, float pan = 0, float reverb = 0.4f, double ratio = 3.5, double index = 2.5, float echo = 0)
    {
        var sr = m.SampleRate;
        // The buffer lasts 4.5 times the ring, by which time an exponential decay is near 1%;
        // FadeTail takes the remainder to zero.
        var n = (int)(ring * 4.5 * sr);
        var buf = m.Scratch(n);
        double pc = 0, pm = 0, p2 = 0;
        // Dividing by 2π turns the modulation index from radians into the cycles that Osc.Sine
        // expects: 2.5 becomes about 0.4.
        var bright = new Decay(ring * 0.4, sr, index / (2 * Math.PI));
        var ringing = new Decay(ring, sr);
        var octave = new Decay(ring * 0.5, sr, 0.25);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)sr;
            var mod = Osc.Sine(pm) * (bright.Next() + 0.03);
            var amp = ringing.Next() * Math.Min(1, t / 0.0015);
            var x = Osc.Sine(pc + mod) + Osc.Sine(p2) * octave.Next();
            pc += freq / sr;
            pm += freq * ratio / sr;
            // The upper partial sits slightly above the octave, so it beats slowly against it
            // instead of locking to the carrier.
            p2 += freq * 2.01 / sr;
            buf[i] = (float)(x * amp);
        }
        FadeTail(buf, sr / 100);
        m.Add(at, buf, gain, pan, reverb, echo);
    }

    /// <summary>Electric-piano tone (1:1 FM with a faint tine).</summary>
    public static void Keys(Mix m, int at, double gate, double freq, float gain, float pan = 0, float reverb = 0.3f)
    {
        var sr = m.SampleRate;
        var env = new Adsr(0.002, 0.5, 0.35, 0.15);
        var n = env.Frames(gate, sr);
        var buf = m.Scratch(n);
        double pc = 0, pm = 0, pt = 0;
        var bright = new Decay(0.25, sr, 0.9);
        var tine = new Decay(0.04, sr, 0.12);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)sr;
            var idx = 0.25 + bright.Next();
            // The modulator runs at the carrier's own frequency, which keeps the partials
            // harmonic. As idx falls towards 0.25 the phase swing shrinks to about 0.08 cycles and
            // the tone mellows.
            var x = Osc.Sine(pc + Osc.Sine(pm) * idx / Math.PI) + Osc.Sine(pt) * tine.Next();
            pc += freq / sr;
            pm += freq / sr;
            pt += freq * 14 / sr;
            buf[i] = (float)x * env.At(t, gate);
        }
        m.Add(at, buf, gain, pan, reverb);
    }

    /// <summary>A pitched blip gliding from f0 to f1 with an exponential decay; the workhorse of the UI sounds.</summary>
    public static void Blip(Mix m, int at, double length, double f0, double f1, Wave wave, float gain, double decay, float pan = 0, float reverb = 0, double glide = 0.3)
    {
        var sr = m.SampleRate;
        var n = (int)(length * sr);
        var buf = m.Scratch(n);
        var lp = new Svf(sr, Math.Min(9000, Math.Max(f0, f1) * 5), 0.7);
        double p = 0;
        var fall = new Decay(decay, sr);
        // The glide is linear in the logarithm of pitch, so f0 and f1 must both be above zero;
        // equal values give a constant pitch.
        var ratio = Math.Log(f1 / f0);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)sr;
            // k reaches 1 after the glide's share of the length, then holds there. The small floor
            // prevents a division by zero when glide or length is 0.
            var k = Math.Min(1, t / Math.Max(1e-4, length * glide));
            // The eased curve moves quickly at first and settles gently: from 440 to 880 Hz, k =
            // 0.5 gives an exponent of 0.75 and about 740 Hz.
            var f = f0 * Math.Exp(ratio * (1 - (1 - k) * (1 - k)));
            var dt = f / sr;
            var x = wave switch
            {
                Wave.Sine => Osc.Sine(p),
                Wave.Triangle => Osc.Triangle(p),
                Wave.Square => lp.Low(Osc.Pulse(p, dt, 0.5)),
                _ => lp.Low(Osc.Saw(p, dt)),
            };
            p = Osc.Step(p, dt);
            var amp = fall.Next() * Math.Min(1, t / 0.002);
            buf[i] = (float)(x * amp);
        }
        // A short blip fades over at most its last third, so the fade cannot swallow it: 300
        // frames fade over 100, not the usual 220 at 44100 Hz.
        FadeTail(buf, Math.Min(n / 3, sr / 200));
        m.Add(at, buf, gain, pan, reverb);
    }

    /// <summary>Noise through a band-pass whose centre sweeps; shape is the loudness over 0..1 of the length.</summary>
    public static void NoiseSweep(Mix m, int at, double length, double fc0, double fc1, double q, float gain, Func<double, double> shape, float pan = 0, float reverb = 0)
    {
        var sr = m.SampleRate;
        var n = (int)(length * sr);
        var buf = m.Scratch(n);
        // The seed is taken from the mix, whereas the drums use fixed seeds.
        var noise = new Noise(m.NextSeed());
        var bp = new Svf(sr, fc0, q);
        for (var i = 0; i < n; i++)
        {
            var u = i / (double)n;
            // The centre moves by equal ratios, so 500 to 2000 Hz passes 1000 Hz halfway. Both
            // ends must be positive.
            if ((i & 15) == 0) bp.Set(fc0 * Math.Pow(fc1 / fc0, u), q);
            // No ramp or tail fade is added here, so shape must itself start and end near zero to
            // avoid clicks. Its argument stops just short of 1.
            buf[i] = (float)(bp.Band(noise.Next()) * shape(u));
        }
        m.Add(at, buf, gain, pan, reverb);
    }

    /// <summary>
    /// Scales the last n samples down to exactly zero, so a buffer does not end in a click. With n
    /// = 4 the factors are 0.75, 0.5, 0.25 and 0 in playing order. A request longer than the buffer
    /// is shortened, and zero leaves it unchanged.
    /// </summary>
    private static void FadeTail(Span<float> buf, int n)
    {
        n = Math.Min(n, buf.Length);
        for (var i = 0; i < n; i++) buf[buf.Length - 1 - i] *= i / (float)n;
    }
}
