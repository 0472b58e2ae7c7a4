using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Contest;

/// <summary>What a running contest shows, read without knowing its mode (the demo, tools, tests).</summary>
public interface IContestView
{
    /// <summary>The contest's scene name.</summary>
    string Contest { get; }

    /// <summary>The catalogue build has finished.</summary>
    bool CatalogueReady { get; }

    /// <summary>The open category's name ("None" before any).</summary>
    string OpenCategory { get; }

    /// <summary>Each category's name and items, in table order.</summary>
    IReadOnlyList<(string category, IReadOnlyList<ItemInfo> items)> Wardrobe { get; }

    /// <summary>The judged accent, neck and earrings categories.</summary>
    IReadOnlyList<string> Accessories { get; }

    /// <summary>Successful wears so far.</summary>
    int Wears { get; }

    /// <summary>The stage being judged (0 before, 1 to 3, 4 after the verdict).</summary>
    int JudgingStage { get; }

    /// <summary>Scores of player and opponent.</summary>
    (int player, int opponent) Scores { get; }

    /// <summary>Stars of player and opponent.</summary>
    (int player, int opponent) Stars { get; }

    /// <summary>The player won (ties count).</summary>
    bool PlayerWon { get; }
}
