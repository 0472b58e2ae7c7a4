using BenchmarkDotNet.Attributes;
using StyleShowdown.Art.Sound;

namespace StyleShowdown.Bench;

/// <summary>How long each music loop takes to synthesise, and all the effects together ("effects").</summary>
[MemoryDiagnoser]
public class SoundSynthBench
{
    [Params("music_menu", "music_contest", "music_runway", "effects")]
    public string Name { get; set; } = "";

    [Benchmark]
    public int Make()
    {
        if (Name != "effects") return SoundSynth.Make(Name).Samples.Length;
        var n = 0;
        foreach (var name in SoundSynth.Names.Where(x => !SoundSynth.IsMusic(x))) n += SoundSynth.Make(name).Samples.Length;
        return n;
    }
}
