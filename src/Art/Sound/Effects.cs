/*
 * Builds each effect as a short mono recipe: a method makes a Mix, layers Voices calls into it at
 * chosen frames and renders it under a name. Render scales the peak of the finished mix to a fixed
 * level, so the gains here set the balance inside one effect, not its loudness against the others.
 * Room is read when Render builds the reverb, so it is set before that call and matters only where
 * something is sent to the reverb.
 */
namespace StyleShowdown.Art.Sound;

/// <summary>The one-shot and short looping sound effects.</summary>
internal static class Effects
{
    private const int Rate = SoundSynth.SampleRate;

    /// <summary>
    /// The length is a hard edge: a voice that runs past it is cut, and Render fades at most the
    /// last hundredth of a second, so leave room for the last voice to ring out.
    /// </summary>
    private static Mix OneShot(double seconds, uint seed) => new(Rate, seconds, loop: false, seed);

    public static SoundData Click()
    {
        var m = OneShot(0.09, 1);
        Voices.Blip(m, 0, 0.08, 1900, 1100, Wave.Sine, 0.8f, 0.012, glide: 0.4);
        Voices.NoiseSweep(m, 0, 0.012, 5000, 3000, 1.2, 0.4f, u => 1 - u);
        return m.Render("click", 1);
    }

    public static SoundData Category()
    {
        var m = OneShot(0.3, 2);
        m.Room = 0.3;
        Voices.Blip(m, 0, 0.12, 620, 660, Wave.Triangle, 0.6f, 0.04, reverb: 0.15f);
        Voices.Blip(m, m.Frame(0.06), 0.2, 940, 990, Wave.Triangle, 0.7f, 0.06, reverb: 0.15f);
        return m.Render("category", 1);
    }

    public static SoundData Item()
    {
        var m = OneShot(0.22, 3);
        m.Room = 0.3;
        Voices.Blip(m, 0, 0.16, 320, 1150, Wave.Sine, 0.9f, 0.045, reverb: 0.1f, glide: 0.5);
        Voices.Blip(m, 0, 0.1, 640, 2300, Wave.Sine, 0.2f, 0.02, glide: 0.5);
        return m.Render("item", 1);
    }

    public static SoundData Purchase()
    {
        var m = OneShot(1.5, 4);
        m.Room = 0.7;
        // The notes start 0.075 s apart, at 0, 0.075, 0.15 and 0.225 s; the G7 and the noise at
        // 0.3 s fall on the next step of that row.
        string[] notes = ["C6", "E6", "G6", "C7"];
        for (var i = 0; i < notes.Length; i++)
            Voices.Bell(m, m.Frame(0.075 * i), 0.22, Score.Hz(Score.Midi(notes[i])), 0.45f, reverb: 0.5f, ratio: 3.5, index: 2);
        Voices.Bell(m, m.Frame(0.3), 0.35, Score.Hz(Score.Midi("G7")), 0.2f, reverb: 0.6f, ratio: 4.1, index: 1.2);
        Voices.NoiseSweep(m, m.Frame(0.3), 0.6, 6000, 11000, 3, 0.08f, u => Math.Sin(Math.PI * u) * (1 - u), reverb: 0.5f);
        return m.Render("purchase", 1);
    }

    /// <summary>Half a second of ticking and rolling that repeats while the opponent is searched for.</summary>
    public static SoundData Opponent()
    {
        var m = new Mix(Rate, 0.5, loop: true, seed: 5);
        m.Room = 0.3;
        // Four ticks 0.125 s apart fill the 0.5 s loop exactly, so the gap over the join equals
        // the others. A new mix length needs new spacing.
        double[] pitches = [1250, 940, 1050, 940];
        for (var i = 0; i < 4; i++)
            Voices.Blip(m, m.Frame(0.125 * i), 0.07, pitches[i], pitches[i] * 0.92, Wave.Sine, 0.55f, 0.015, reverb: 0.1f);
        // Eight hits at half that spacing, shifted by 0.03 s so that none lands on a tick.
        for (var i = 0; i < 8; i++)
            Voices.Snare(m, m.Frame(0.0625 * i + 0.03), i % 2 == 0 ? 0.16f : 0.1f, 0, 0.05f);
        return m.Render("opponent", 1);
    }

    /// <summary>Coin ticks every 0.1 s, in step with the coin counter; loops while it counts.</summary>
    public static SoundData Coin()
    {
        var m = new Mix(Rate, 0.4, loop: true, seed: 6);
        for (var i = 0; i < 4; i++)
        {
            // An even number of ticks keeps the pitches alternating across the loop point: the
            // tick at 0.3 s is 2637 Hz and the wrap returns to 1976 Hz.
            var f = i % 2 == 0 ? 1976.0 : 2637.0;
            Voices.Bell(m, m.Frame(0.1 * i), 0.025, f, 0.7f, reverb: 0, ratio: 2.76, index: 1.4);
        }
        return m.Render("coin", 1);
    }

    public static SoundData Win()
    {
        var m = OneShot(2.3, 7);
        m.Room = 0.7;
        (double at, double len, string note)[] fanfare =
            [(0, 0.1, "C5"), (0.12, 0.1, "E5"), (0.24, 0.1, "G5"), (0.36, 0.28, "C6"), (0.72, 0.1, "G5"), (0.84, 0.9, "C6")];
        foreach (var (at, len, note) in fanfare)
        {
            var f = Score.Hz(Score.Midi(note));
            Voices.Lead(m, m.Frame(at), len, f, 0.4f, 0, 0.35f, 0);
            Voices.Lead(m, m.Frame(at), len, f / 2, 0.2f, 0, 0.3f, 0);
        }
        // The chord and drums land at 0.84 s with the final C6; moving that note means moving
        // these four starts too.
        Voices.Pad(m, m.Frame(0.84), 0.9, Score.Chord("C", 60), 0.5f, 0.5f);
        Voices.Kick(m, m.Frame(0.84), 0.5f);
        Voices.Clap(m, m.Frame(0.84), 0.3f);
        Voices.Hat(m, m.Frame(0.84), 0.25f, open: true);
        string[] sparkle = ["C7", "G6", "E7", "C7", "G7"];
        for (var i = 0; i < sparkle.Length; i++)
            Voices.Bell(m, m.Frame(0.9 + 0.09 * i), 0.18, Score.Hz(Score.Midi(sparkle[i])), 0.1f, i % 2 == 0 ? -0.4f : 0.4f, 0.6f, ratio: 3.5, index: 1.5);
        return m.Render("win", 1);
    }

    public static SoundData Lose()
    {
        var m = OneShot(2.0, 8);
        m.Room = 0.6;
        (double at, double len, string note)[] tune = [(0, 0.25, "G4"), (0.3, 0.25, "F#4"), (0.6, 0.25, "F4"), (0.9, 0.7, "E4")];
        // The extra 0.2 s makes the notes overlap: the first runs to 0.45 s while the second
        // starts at 0.3 s. The factor 0.985 lets each pitch sag by about a quarter of a semitone.
        foreach (var (at, len, note) in tune)
            Voices.Blip(m, m.Frame(at), len + 0.2, Score.Hz(Score.Midi(note)), Score.Hz(Score.Midi(note)) * 0.985, Wave.Triangle, 0.5f, len * 0.7, reverb: 0.35f);
        Voices.Pad(m, m.Frame(0.9), 0.6, Score.Chord("Cm", 48), 0.35f, 0.4f);
        return m.Render("lose", 1);
    }

    public static SoundData Star()
    {
        var m = OneShot(1.0, 9);
        m.Room = 0.6;
        Voices.Bell(m, 0, 0.2, Score.Hz(Score.Midi("E6")), 0.6f, reverb: 0.45f, ratio: 3.5, index: 1.8);
        Voices.Bell(m, m.Frame(0.06), 0.25, Score.Hz(Score.Midi("B6")), 0.45f, reverb: 0.5f, ratio: 3.5, index: 1.5);
        // The envelope climbs to 0.9 at u = 0.1, then falls in a straight line to 0 at u = 1.
        Voices.NoiseSweep(m, m.Frame(0.02), 0.5, 7000, 12000, 4, 0.08f, u => (1 - u) * Math.Min(1, u * 10), reverb: 0.5f);
        return m.Render("star", 1);
    }

    public static SoundData Shutter()
    {
        var m = OneShot(0.32, 10);
        m.Room = 0.2;
        foreach (var at in new[] { 0.0, 0.1 })
        {
            Voices.NoiseSweep(m, m.Frame(at), 0.03, 3500, 2500, 1.5, 0.9f, u => Math.Pow(1 - u, 3), reverb: 0.1f);
            Voices.Blip(m, m.Frame(at), 0.04, 220, 150, Wave.Sine, 0.5f, 0.01);
        }
        Voices.NoiseSweep(m, m.Frame(0.02), 0.08, 1800, 4000, 2.5, 0.12f, u => Math.Sin(Math.PI * u));
        return m.Render("shutter", 1);
    }

    public static SoundData Whoosh()
    {
        var m = OneShot(0.6, 11);
        m.Room = 0.4;
        // Raising u to 0.8 moves the peak ahead of the middle: the sine tops out where u^0.8 =
        // 0.5, near u = 0.42. The higher sweep below peaks at u = 0.5, so it swells slightly
        // later.
        Voices.NoiseSweep(m, 0, 0.55, 350, 2600, 1.4, 1f, u => Math.Pow(Math.Sin(Math.PI * Math.Pow(u, 0.8)), 2), reverb: 0.2f);
        Voices.NoiseSweep(m, 0, 0.55, 900, 5200, 2.5, 0.35f, u => Math.Pow(Math.Sin(Math.PI * u), 3));
        return m.Render("whoosh", 1);
    }

    public static SoundData Countdown()
    {
        var m = OneShot(0.16, 12);
        Voices.Blip(m, 0, 0.15, 1000, 1000, Wave.Sine, 0.8f, 0.03);
        Voices.Blip(m, 0, 0.06, 2000, 2000, Wave.Sine, 0.25f, 0.01);
        return m.Render("countdown", 1);
    }

    public static SoundData Hit()
    {
        var m = OneShot(0.45, 13);
        m.Room = 0.3;
        Voices.Blip(m, 0, 0.35, 170, 48, Wave.Sine, 1f, 0.08, glide: 0.6);
        Voices.Blip(m, 0, 0.12, 260, 120, Wave.Square, 0.3f, 0.03, glide: 0.8);
        // The fourth power falls fast: at u = 0.5 only 0.0625 of the level is left, so the noise
        // marks just the impact.
        Voices.NoiseSweep(m, 0, 0.25, 1800, 300, 0.9, 0.6f, u => Math.Pow(1 - u, 4), reverb: 0.15f);
        return m.Render("hit", 1);
    }

    public static SoundData Pickup()
    {
        var m = OneShot(0.45, 14);
        m.Room = 0.4;
        Voices.Blip(m, 0, 0.08, 880, 880, Wave.Square, 0.4f, 0.05, reverb: 0.15f);
        Voices.Blip(m, m.Frame(0.07), 0.25, 1319, 1319, Wave.Square, 0.45f, 0.08, reverb: 0.2f);
        Voices.Bell(m, m.Frame(0.07), 0.08, 2637, 0.15f, reverb: 0.3f, ratio: 3.5, index: 1);
        return m.Render("pickup", 1);
    }
}
