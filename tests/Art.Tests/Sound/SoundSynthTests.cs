/*
 * Checks the synthesised sounds for names, length, level, clean ends and repeatability. Most tests
 * fetch a sound through Get, which makes it on first use and shares it afterwards, so they must
 * only read its samples. The name lists come from SoundSynth itself, while the table of lengths is
 * written by hand and has to match those names exactly. A new sound therefore needs a row there,
 * and the level and silence or loop tests pick it up unaided.
 */
using System.Collections.Concurrent;
using StyleShowdown.Art.Sound;

namespace StyleShowdown.Art.Tests.Sound;

public sealed class SoundSynthTests
{
    // Each sound is made once for the whole class; the music takes a moment.
    private static readonly ConcurrentDictionary<string, Lazy<SoundData>> Made = new();

    /// <summary>
    /// GetOrAdd may call its factory twice when threads race, but only one Lazy is stored, and that
    /// runs Make once while other callers wait.
    /// </summary>
    private static SoundData Get(string name) => Made.GetOrAdd(name, n => new Lazy<SoundData>(() => SoundSynth.Make(n))).Value;

    /// <summary>
    /// Name, shortest and longest duration in seconds. The names also serve as the expected list in
    /// the test below.
    /// </summary>
    public static TheoryData<string, double, double> Lengths => new()
    {
        { "click", 0.03, 0.2 },
        { "category", 0.1, 0.5 },
        { "item", 0.08, 0.4 },
        { "purchase", 0.6, 2.0 },
        { "opponent", 0.4, 0.6 },
        { "coin", 0.1, 0.5 },
        { "win", 1.5, 3.0 },
        { "lose", 1.0, 3.0 },
        { "star", 0.3, 1.5 },
        { "shutter", 0.15, 0.6 },
        { "whoosh", 0.25, 1.0 },
        { "countdown", 0.05, 0.3 },
        { "hit", 0.15, 0.7 },
        { "pickup", 0.15, 0.7 },
        { "music_menu", 16, 24 },
        { "music_contest", 16, 24 },
        { "music_runway", 12, 30 },
    };

    public static TheoryData<string> AllNames => new(SoundSynth.Names);

    public static TheoryData<string> LoopNames => new(SoundSynth.Names.Where(SoundSynth.IsLoop));

    public static TheoryData<string> OneShotNames => new(SoundSynth.Names.Where(n => !SoundSynth.IsLoop(n)));

    [Fact]
    public void Names_cover_every_sound_the_game_plays()
    {
        var expected = Lengths.Select(row => (string)row[0]).ToArray();
        // Both sides are sorted, so order is free, but a missing, extra or repeated name fails.
        Assert.Equal(expected.Order(), SoundSynth.Names.Order());
        Assert.All(SoundSynth.Names.Where(SoundSynth.IsMusic), n => Assert.True(SoundSynth.IsLoop(n)));
        Assert.True(SoundSynth.IsLoop("opponent"));
    }

    /// <summary>
    /// An empty name, wrong case and a bare prefix: names must match exactly. Assert.Throws wants
    /// ArgumentException itself, not a subclass.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Click")]
    [InlineData("music_")]
    public void Unknown_names_are_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => SoundSynth.Make(name));
        Assert.Throws<ArgumentException>(() => SoundSynth.IsLoop(name));
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Sound_has_its_length_and_format(string name, double minSeconds, double maxSeconds)
    {
        var s = Get(name);
        Assert.Equal(name, s.Name);
        Assert.Contains(s.SampleRate, new[] { 22050, 44100 });
        Assert.InRange(s.Channels, 1, 2);
        Assert.Equal(0, s.Samples.Length % s.Channels);
        // Samples counts all channels together: 176400 samples at 44100 Hz in stereo last 2
        // seconds.
        var seconds = s.Samples.Length / (double)(s.SampleRate * s.Channels);
        Assert.InRange(seconds, minSeconds, maxSeconds);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Peak_sits_just_under_full_scale_and_the_sound_is_not_silent(string name)
    {
        var s = Get(name);
        // Widened to int first, because Math.Abs on the short -32768 throws.
        var peak = s.Samples.Max(v => Math.Abs((int)v));
        var peakDb = 20 * Math.Log10(peak / 32768.0);
        // In sample values this is a peak of about 27600 to 30900 out of 32768.
        Assert.InRange(peakDb, -1.5, -0.5);

        var rms = Math.Sqrt(s.Samples.Average(v => (double)v * v));
        // -30 dB is an RMS of about 1036, which a single loud spike in a silent sound would not
        // reach.
        Assert.True(20 * Math.Log10(rms / 32768.0) > -30, $"{name} is nearly silent");
        // The mean should lie near zero; a large one means the whole wave is shifted to one side.
        var dc = s.Samples.Average(v => (double)v);
        Assert.True(Math.Abs(dc) < 200, $"{name} is off centre by {dc:F0}");
    }

    [Theory]
    [MemberData(nameof(OneShotNames))]
    public void One_shots_start_and_end_in_silence(string name)
    {
        var s = Get(name);
        Assert.InRange(Math.Abs((int)s.Samples[0]), 0, 100);
        // The last frame holds one sample per channel, so stereo checks both ^1 and ^2.
        for (var c = 0; c < s.Channels; c++) Assert.InRange(Math.Abs((int)s.Samples[^(c + 1)]), 0, 100);
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Loops_join_without_a_click(string name)
    {
        var s = Get(name);
        var ch = s.Channels;
        var frames = s.Samples.Length / ch;
        for (var c = 0; c < ch; c++)
        {
            int At(int f) => s.Samples[f * ch + c];
            var join = Math.Abs(At(0) - At(frames - 1));
            // The step across the join must look like the steps just before and after it.
            var local = 0;
            // Takes the largest of 999 steps on each side of the join, so a loop needs at least
            // 1000 frames.
            for (var f = 1; f < 1000; f++)
            {
                local = Math.Max(local, Math.Abs(At(f) - At(f - 1)));
                local = Math.Max(local, Math.Abs(At(frames - f) - At(frames - f - 1)));
            }
            Assert.True(join <= local, $"{name} channel {c}: join step {join}, neighbouring steps up to {local}");
        }
    }

    [Theory]
    [InlineData("click")]
    [InlineData("opponent")]
    [InlineData("whoosh")]
    public void Output_is_the_same_every_time(string name)
    {
        // Calls Make directly, since Get would return the same object twice and prove nothing.
        var a = SoundSynth.Make(name);
        var b = SoundSynth.Make(name);
        Assert.Equal(a.Samples, b.Samples);
    }
}
