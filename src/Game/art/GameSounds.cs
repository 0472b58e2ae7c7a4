using System.Collections.Concurrent;
using StyleShowdown.Art;
using StyleShowdown.Art.Sound;
using StyleShowdown.Engine;

namespace StyleShowdown.Game.Art;

/// <summary>The game's synthesised sounds as engine clips, each made once per run.</summary>
public static class GameSounds
{
    private static readonly HashSet<string> Known = new(SoundSynth.Names, StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Clips = new(StringComparer.Ordinal);

    /// <summary>Every sound name.</summary>
    public static IReadOnlyList<string> Names => SoundSynth.Names;

    /// <summary>
    /// The clip of a sound, made on first use (a music loop takes a few hundred milliseconds; see
    /// <see cref="Preload"/>). Safe from any thread; an unknown name throws <see cref="ArgumentException"/>.
    /// </summary>
    public static AudioClip Clip(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Known.Contains(name)) throw new ArgumentException($"unknown sound '{name}'", nameof(name));
        return Clips.GetOrAdd(name, n => new Lazy<AudioClip>(() => ToClip(SoundSynth.Make(n)), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>Whether a clip has been made already.</summary>
    public static bool IsReady(string name) => Clips.TryGetValue(name, out var lazy) && lazy.IsValueCreated;

    /// <summary>
    /// Makes clips on worker threads (all sounds when no names are given), so the splash screen can
    /// start the music work early; a later <see cref="Clip"/> of a sound still being made waits for it.
    /// </summary>
    public static Task Preload(IEnumerable<string>? names = null)
    {
        var list = (names ?? SoundSynth.Names).ToList();
        foreach (var n in list)
        {
            if (!Known.Contains(n)) throw new ArgumentException($"unknown sound '{n}'", nameof(names));
        }
        // Longest first, so the music does not end up queued behind the clicks.
        list.Sort((a, b) => SoundSynth.IsMusic(b).CompareTo(SoundSynth.IsMusic(a)));
        return Task.Run(() => Parallel.ForEach(list, n => Clip(n)));
    }

    /// <summary>Forgets every clip (tests).</summary>
    public static void Reset() => Clips.Clear();

    /// <summary>Wraps synthesised samples as an engine clip.</summary>
    public static AudioClip ToClip(SoundData sound)
    {
        ArgumentNullException.ThrowIfNull(sound);
        return new AudioClip(sound.Name, sound.Samples, sound.SampleRate, sound.Channels);
    }
}
