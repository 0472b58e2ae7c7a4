namespace StyleShowdown.Game.Data;

/// <summary>Run settings given on the command line (none of them is a secret).</summary>
public static class GameSettings
{
    /// <summary>Base address of the cross-promotion feed; empty means no feed is fetched.</summary>
    public static string PromoBase { get; set; } = "";

    /// <summary>The game plays itself along the usual road.</summary>
    public static bool Demo { get; set; }
}
