/*
 * Writes three looping songs as step data and plays them through Voices into a circular stereo
 * Mix. A Groove turns sixteenth steps into frames and fixes the mix length at 16 steps per bar, so
 * notes ringing over the end wrap to the start. Each song first walks its bars, with b as the
 * bar's first step, to lay down drums, bass and chords, then reads a note string for the lead over
 * the whole song. Render comes last, since it applies the effects to what the voices have added.
 */
namespace StyleShowdown.Art.Sound;

/// <summary>The three background loops. Each is written on a sixteenth grid and rendered circularly.</summary>
internal static class Music
{
    private const int Rate = SoundSynth.SampleRate;

    /// <summary>Cheerful pop in C for the menus.</summary>
    public static SoundData Menu()
    {
        const int bars = 8;
        var g = new Groove(Rate, 112);
        var m = new Mix(Rate, g.LoopFrames(bars), loop: true, seed: 0x6D656E75);
        // Three sixteenths, about 0.40 s at 112 bpm, so the repeats stay on the grid.
        m.EchoFrames = g.Frame(3);
        m.Room = 0.55;
        m.Drive = 1.2f;
        // One chord per bar, indexed by bar; a change to bars needs a matching array here and a
        // tune of the same length.
        string[] chords = ["C", "G", "Am", "F", "C", "G", "F", "G"];

        for (var bar = 0; bar < bars; bar++)
        {
            var b = bar * 16;
            var last = bar == bars - 1;
            // The last bar swaps the kick on step 10 for kicks on 12 and 14, which lead back into
            // the loop.
            Drums(m, g, b, last ? "x.......x...x.x." : "x.......x.x.....", "....x.......x...", 0.8f, 0.5f, clap: true);
            Hats(m, g, b, "x.x.x.x.x.x.x.x.", 0.16f);
            for (var s = 0; s < 16; s++) Voices.Shaker(m, g.Frame(b + s), s % 4 == 2 ? 0.09f : 0.05f, 0.45f);

            var root = Score.Root(chords[bar], 36);
            // Semitones above the root, one entry for every two steps: 12 is the octave, 7 the
            // fifth. A length of 1.6 steps leaves a gap before the next note.
            int[] bassLine = [0, 0, 12, 0, 7, 0, 12, 7];
            for (var k = 0; k < 8; k++)
                Voices.Bass(m, g.Frame(b + 2 * k), g.Seconds(1.6), Score.Hz(root + bassLine[k]), 0.42f);

            var chord = Score.Chord(chords[bar], 60);
            foreach (var s in new[] { 2, 6, 10, 14 })
            {
                for (var v = 0; v < chord.Length; v++)
                    Voices.Pluck(m, g.Frame(b + s), g.Seconds(1.2), Score.Hz(chord[v]), 0.075f, -0.4f + 0.4f * v, 0.35f);
            }
            Voices.Pad(m, g.Frame(b), g.Seconds(15), Score.Chord(chords[bar], 52), 0.22f);
        }

        // Each entry is a note and its length in steps, with - for a rest. Each row adds up to one
        // bar, here 2+2+2+2+3+1+4 = 16, so a changed length must be made up in its row or later
        // notes drift off their chords.
        const string tune =
            "E5:2 G5:2 C6:2 G5:2 A5:3 G5:1 E5:4 " +
            "D5:2 G5:2 B5:2 G5:2 A5:2 G5:2 D5:4 " +
            "C5:2 E5:2 A5:2 E5:2 G5:3 E5:1 C5:4 " +
            "A4:2 C5:2 F5:2 A5:2 G5:4 -:4 " +
            "E5:2 G5:2 C6:2 D6:2 E6:3 D6:1 C6:4 " +
            "B5:2 A5:2 G5:2 D5:2 G5:4 -:4 " +
            "A5:2 G5:2 F5:2 E5:2 F5:2 A5:2 C6:4 " +
            "B5:4 A5:2 B5:2 D6:4 -:4";
        foreach (var n in Score.Line(tune))
        {
            Voices.Lead(m, g.Frame(n.Step), g.Seconds(n.Length * 0.85), Score.Hz(n.Midi), 0.3f, 0.1f, 0.3f, 0.28f);
            // Step 64 starts the fifth bar, so the bell doubles the lead an octave up only in the
            // second half.
            if (n.Step >= 64) Voices.Bell(m, g.Frame(n.Step), 0.25, Score.Hz(n.Midi + 12), 0.07f, -0.3f, 0.4f, ratio: 4, index: 1.5);
        }
        return m.Render("music_menu", 2);
    }

    /// <summary>A swung, strutting groove in A minor for the dressing room.</summary>
    public static SoundData Contest()
    {
        const int bars = 8;
        // Swing delays odd steps by 0.14 of a step, about 20 ms; even steps and note lengths are
        // unaffected.
        var g = new Groove(Rate, 105, swing: 0.14);
        var m = new Mix(Rate, g.LoopFrames(bars), loop: true, seed: 0x73686F77);
        // Step 3 is odd, so Groove adds the swing here too: the echo is 3.14 steps long, about
        // 0.45 s.
        m.EchoFrames = g.Frame(3);
        m.EchoFeedback = 0.4f;
        m.Room = 0.6;
        m.Drive = 1.4f;
        string[] chords = ["Am7", "Dm7", "Fmaj7", "E7", "Am7", "Dm7", "Fmaj7", "E7"];
        (int step, int len, int interval)[] bassRiff =
            [(0, 2, 0), (3, 1, 12), (4, 1, 0), (6, 2, 0), (8, 1, 7), (10, 1, 12), (11, 1, 10), (12, 2, 7), (14, 1, 0), (15, 1, 12)];

        for (var bar = 0; bar < bars; bar++)
        {
            var b = bar * 16;
            // True in the fourth and eighth bars, where an extra kick on step 14 closes each half.
            var turn = bar % 4 == 3;
            Drums(m, g, b, turn ? "x.....x.x.....x." : "x.....x.x.......", "....x..g....x..g", 1f, 0.55f, clap: false);
            Hats(m, g, b, "x-x-x-x-x-x-x-o-", 0.17f);
            if (bar % 2 == 1) Voices.Clap(m, g.Frame(b + 12), 0.25f, 0.2f, 0.4f);

            var root = Score.Root(chords[bar], 33);
            foreach (var (step, len, interval) in bassRiff)
                Voices.Bass(m, g.Frame(b + step), g.Seconds(len * 0.7), Score.Hz(root + interval), 0.5f, bright: 1.5);

            var chord = Score.Chord(chords[bar], 57);
            foreach (var (s, len) in new[] { (2, 2), (7, 1), (10, 2), (14, 1) })
            {
                for (var v = 0; v < chord.Length; v++)
                    Voices.Keys(m, g.Frame(b + s), g.Seconds(len * 0.8), Score.Hz(chord[v]), 0.09f, -0.3f + 0.2f * v, 0.3f);
            }
            Voices.Pad(m, g.Frame(b), g.Seconds(15), Score.Chord(chords[bar], 50), 0.16f, 0.6f);
        }

        const string hook =
            "-:4 E5:2 G5:2 A5:3 G5:1 E5:2 D5:2 " +
            "C5:4 D5:2 -:10 " +
            "-:4 A5:2 C6:2 B5:2 A5:2 G5:2 E5:2 " +
            "G#5:6 -:2 B4:2 D5:2 E5:4 " +
            "-:4 E5:2 G5:2 A5:2 C6:2 D6:2 C6:2 " +
            "A5:6 G5:2 F5:4 -:4 " +
            "E5:2 F5:2 A5:2 C6:4 B5:2 A5:2 G5:2 " +
            "G#5:4 B5:4 E5:4 -:4";
        foreach (var n in Score.Line(hook))
            Voices.Lead(m, g.Frame(n.Step), g.Seconds(n.Length * 0.8), Score.Hz(n.Midi), 0.24f, -0.1f, 0.35f, 0.4f);
        return m.Render("music_contest", 2);
    }

    /// <summary>Four-on-the-floor in G, fast, for the runway.</summary>
    public static SoundData Runway()
    {
        const int bars = 12;
        var g = new Groove(Rate, 144);
        var m = new Mix(Rate, g.LoopFrames(bars), loop: true, seed: 0x72756E77);
        m.EchoFrames = g.Frame(3);
        m.EchoFeedback = 0.3f;
        m.Room = 0.5;
        m.Drive = 1.5f;
        string[] chords = ["G", "D", "Em", "C", "G", "D", "C", "D", "Em", "C", "G", "D"];
        // One index per step into the chord followed by its octave copy. With a three-note chord,
        // 3 and 4 are its first two notes an octave up; the modulo below keeps the index in range
        // for shorter chords.
        int[] arp = [0, 1, 2, 3, 2, 1, 0, 1, 2, 3, 4, 3, 2, 1, 2, 3];

        for (var bar = 0; bar < bars; bar++)
        {
            var b = bar * 16;
            Drums(m, g, b, "x...x...x...x...", "....x.......x...", 0.85f, 0.5f, clap: true);
            Hats(m, g, b, "x.o.x.o.x.o.x.o.", 0.15f);
            if (bar == bars - 1)
            {
                // A roll over the second half of the last bar, rising by 0.03 a step from 0.12 to
                // 0.33, leads into the repeat.
                for (var s = 8; s < 16; s++) Voices.Snare(m, g.Frame(b + s), 0.12f + 0.03f * (s - 8), 0.1f);
            }

            var root = Score.Root(chords[bar], 31);
            for (var k = 0; k < 8; k++)
                Voices.Bass(m, g.Frame(b + 2 * k), g.Seconds(1.5), Score.Hz(root + (k % 2 == 0 ? 0 : 12)), 0.4f, bright: 1.2);

            var chord = Score.Chord(chords[bar], 62);
            var tones = chord.Concat(chord.Select(x => x + 12)).ToArray();
            for (var s = 0; s < 16; s++)
                Voices.Pluck(m, g.Frame(b + s), g.Seconds(0.8), Score.Hz(tones[arp[s] % tones.Length]), 0.07f, s % 2 == 0 ? -0.35f : 0.35f, 0.25f, 0.15f);
            Voices.Pad(m, g.Frame(b), g.Seconds(15), Score.Chord(chords[bar], 54), 0.14f);
        }

        const string tune =
            "B4:2 D5:2 G5:2 D5:2 B5:4 A5:2 G5:2 " +
            "F#5:2 A5:2 D6:4 C6:2 B5:2 A5:4 " +
            "G5:2 B5:2 E6:4 D6:2 B5:2 G5:4 " +
            "E5:2 G5:2 C6:4 B5:2 A5:2 G5:2 E5:2 " +
            "D5:2 G5:2 B5:2 D6:2 G6:4 F#6:2 D6:2 " +
            "A5:4 F#5:2 A5:2 D6:6 -:2 " +
            "E6:2 D6:2 C6:2 B5:2 A5:2 G5:2 E5:4 " +
            "F#5:2 G5:2 A5:2 B5:2 C6:2 D6:2 F#6:4 " +
            "G6:4 E6:2 B5:2 G5:4 B5:4 " +
            "C6:4 G5:2 E5:2 C6:2 D6:2 E6:4 " +
            "D6:2 B5:2 G5:2 B5:2 D6:4 G6:4 " +
            "F#6:4 E6:2 D6:2 A5:4 -:4";
        // The tune is written an octave above where it sounds: B4 plays as B3.
        foreach (var n in Score.Line(tune))
            Voices.Lead(m, g.Frame(n.Step), g.Seconds(n.Length * 0.8), Score.Hz(n.Midi - 12), 0.26f, 0.15f, 0.25f, 0.22f);
        return m.Render("music_runway", 2);
    }

    // 'x' a hit; in the snare row 'g' is a ghost note.
    private static void Drums(Mix m, Groove g, int bar, string kicks, string snares, float kickGain, float snareGain, bool clap)
    {
        // Here bar is the first step of the bar, not its number, so bar + s is the step within the
        // song. Both rows need at least 16 characters, or the indexer throws.
        for (var s = 0; s < 16; s++)
        {
            if (kicks[s] == 'x') Voices.Kick(m, g.Frame(bar + s), kickGain);
            var sn = snares[s];
            // Any other character is a rest. A ghost note gets a quarter of the gain, so 0.55
            // becomes about 0.14.
            if (sn is not ('x' or 'g')) continue;
            var gain = sn == 'g' ? snareGain * 0.25f : snareGain;
            if (clap) Voices.Clap(m, g.Frame(bar + s), gain, 0.05f);
            else Voices.Snare(m, g.Frame(bar + s), gain, 0.05f);
        }
    }

    // 'x' closed, '-' soft closed, 'o' open.
    private static void Hats(Mix m, Groove g, int bar, string row, float gain)
    {
        for (var s = 0; s < 16; s++)
        {
            // A character without a case stays silent.
            switch (row[s])
            {
                case 'x': Voices.Hat(m, g.Frame(bar + s), gain, pan: -0.25f); break;
                case '-': Voices.Hat(m, g.Frame(bar + s), gain * 0.45f, pan: -0.25f); break;
                case 'o': Voices.Hat(m, g.Frame(bar + s), gain * 0.9f, open: true, pan: 0.2f); break;
            }
        }
    }
}
