using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Scenes.Contests;

/// <summary>What makes one contest scene its own: title, colours, category labels, stage wording, prices.</summary>
public sealed class ContestTheme
{
    /// <summary>The title on the top bar.</summary>
    public required string Title { get; init; }

    /// <summary>The contest's accent colour.</summary>
    public required Color Accent { get; init; }

    /// <summary>Lock values of item i of the category at table position c: (locked, by video, by coins, price).</summary>
    public Func<int, int, (bool locked, bool video, bool coins, int price)> Locks { get; init; } = DefaultLocks.ContestItem;

    /// <summary>Names of the opponents, one per opponent portrait.</summary>
    public string[] Rivals { get; init; } = ["Mia", "Zara", "Lola", "Aiko", "Nia", "Priya"];
}
