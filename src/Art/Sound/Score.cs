using System.Globalization;

namespace StyleShowdown.Art.Sound;

/// <summary>Reads the compact note and chord writing the songs use.</summary>
internal static class Score
{
    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>"C4" = 60, "F#5", "Bb3".</summary>
    public static int Midi(string name)
    {
        var pc = PitchClass(name, out var used);
        var octave = int.Parse(name.AsSpan(used), NumberStyles.Integer, CultureInfo.InvariantCulture);
        return (octave + 1) * 12 + pc;
    }

    /// <summary>
    /// A line of "pitch:steps" tokens, "-:steps" for a rest, e.g. "E5:2 G5:2 -:4";
    /// a token may span bars. The first note starts at <paramref name="startStep"/>.
    /// </summary>
    public static List<Note> Line(string text, int startStep = 0)
    {
        var notes = new List<Note>();
        var step = startStep;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var colon = token.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0) throw new FormatException($"bad note token '{token}'");
            var length = int.Parse(token.AsSpan(colon + 1), NumberStyles.Integer, CultureInfo.InvariantCulture);
            var pitch = token[..colon];
            if (pitch != "-") notes.Add(new Note(step, length, Midi(pitch)));
            step += length;
        }
        return notes;
    }

    /// <summary>Total steps a line spans, rests included.</summary>
    public static int Steps(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Sum(t => int.Parse(t.AsSpan(t.IndexOf(':', StringComparison.Ordinal) + 1), NumberStyles.Integer, CultureInfo.InvariantCulture));

    /// <summary>Chord tones of "C", "Am", "G7", "Dm7", "Fmaj7", "Esus4", voiced upwards from <paramref name="low"/>.</summary>
    public static int[] Chord(string name, int low = 55)
    {
        var root = PitchClass(name, out var used);
        int[] intervals = name[used..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus4" => [0, 5, 7],
            "add9" => [0, 4, 7, 14],
            var q => throw new FormatException($"unknown chord quality '{q}'"),
        };
        var notes = new int[intervals.Length];
        for (var i = 0; i < intervals.Length; i++)
        {
            var n = root + intervals[i];
            while (n < low) n += 12;
            while (n >= low + 12) n -= 12;
            notes[i] = n;
        }
        Array.Sort(notes);
        return notes;
    }

    /// <summary>MIDI pitch of the chord's root in the octave starting at <paramref name="low"/>.</summary>
    public static int Root(string chord, int low)
    {
        var n = PitchClass(chord, out _);
        while (n < low) n += 12;
        while (n >= low + 12) n -= 12;
        return n;
    }

    private static int PitchClass(string name, out int used)
    {
        int pc = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"bad pitch '{name}'"),
        };
        used = 1;
        if (name.Length > 1 && name[1] == '#') { pc++; used = 2; }
        else if (name.Length > 1 && name[1] == 'b') { pc--; used = 2; }
        return (pc + 12) % 12;
    }
}
