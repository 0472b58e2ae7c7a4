namespace StyleShowdown.Game.Ads;

/// <summary>The cross-promotion document of this run: the promoted games and the feed's advert settings.</summary>
[Serializable]
public sealed class GamesInfo
{
    private static GamesInfo? instance;

    /// <summary>The promoted games, in document order.</summary>
    public List<GamesData> gamesData = new();
    /// <summary>Advert settings carried by the feed.</summary>
    public AdsData adsData = new();

    /// <summary>An empty document.</summary>
    public GamesInfo()
    {
    }

    /// <summary>A document with the given games and settings.</summary>
    public GamesInfo(List<GamesData> gamesData, AdsData adsData)
        : this()
    {
        this.gamesData = gamesData;
        this.adsData = adsData;
    }

    /// <summary>The record of this run, created empty on first use.</summary>
    public static GamesInfo Instance => instance ??= new GamesInfo();

    /// <summary>Drops the record so the next read starts empty (tests).</summary>
    internal static void ResetInstance() => instance = null;
}
