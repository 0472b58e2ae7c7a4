namespace StyleShowdown.Art.Sound;

/// <summary>
/// Synthesises the game's sound effects and music loops. Every sound is deterministic:
/// the same name gives the same samples on every run.
/// </summary>
public static class SoundSynth
{
    /// <summary>Sample rate of every sound made here.</summary>
    public const int SampleRate = 44100;

    private static readonly Dictionary<string, (Func<SoundData> Make, bool Loop)> Table = new(StringComparer.Ordinal)
    {
        ["click"] = (Effects.Click, false),
        ["category"] = (Effects.Category, false),
        ["item"] = (Effects.Item, false),
        ["purchase"] = (Effects.Purchase, false),
        ["opponent"] = (Effects.Opponent, true),
        ["coin"] = (Effects.Coin, true),
        ["win"] = (Effects.Win, false),
        ["lose"] = (Effects.Lose, false),
        ["star"] = (Effects.Star, false),
        ["shutter"] = (Effects.Shutter, false),
        ["whoosh"] = (Effects.Whoosh, false),
        ["countdown"] = (Effects.Countdown, false),
        ["hit"] = (Effects.Hit, false),
        ["pickup"] = (Effects.Pickup, false),
        ["music_menu"] = (Music.Menu, true),
        ["music_contest"] = (Music.Contest, true),
        ["music_runway"] = (Music.Runway, true),
    };

    /// <summary>Every sound name, effects first, then music.</summary>
    public static IReadOnlyList<string> Names { get; } = Table.Keys.ToArray();

    /// <summary>Whether the sound is made to repeat seamlessly (music, opponent search, coin count).</summary>
    public static bool IsLoop(string name) =>
        Table.TryGetValue(name, out var entry) ? entry.Loop : throw Unknown(name);

    /// <summary>Whether the sound is one of the long music loops (worth making off the main thread).</summary>
    public static bool IsMusic(string name) => name.StartsWith("music_", StringComparison.Ordinal) && Table.ContainsKey(name);

    /// <summary>Renders a sound by name; a name not in <see cref="Names"/> throws <see cref="ArgumentException"/>.</summary>
    public static SoundData Make(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Table.TryGetValue(name, out var entry) ? entry.Make() : throw Unknown(name);
    }

    private static ArgumentException Unknown(string name) => new($"unknown sound '{name}'", nameof(name));
}
