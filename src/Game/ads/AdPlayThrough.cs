using MenuScenes = StyleShowdown.Game.Data.Scenes;

namespace StyleShowdown.Game.Ads;

/// <summary>Where Play on one of our own adverts takes the player.</summary>
public static class AdPlayThrough
{
    /// <summary>Scenes a player may leave for an advertised contest: nothing is lost there.</summary>
    public static readonly IReadOnlySet<string> FromScenes = new HashSet<string>(StringComparer.Ordinal)
    {
        nameof(MenuScenes.MyMainMenu), nameof(MenuScenes.MyLevelSelection), nameof(MenuScenes.ModeSelection), nameof(MenuScenes.MyPlayerSelection),
        nameof(MenuScenes.FashionStyle), nameof(MenuScenes.IndianStyle), nameof(MenuScenes.RedCarpetStyle),
    };

    /// <summary>
    /// Loads the advertised contest when the player is in the menus or the contest choice; anywhere else (a contest,
    /// the runway) the advert only closes, so no look or run is lost.
    /// </summary>
    public static bool Go(string contest)
    {
        if (!SceneManager.IsRegistered(contest)) return false;
        var here = SceneManager.GetActiveScene().name;
        if (!FromScenes.Contains(here)) return false;
        Debug.Log($"advert play: {here} -> {contest}");
        SceneManager.LoadScene(contest);
        return true;
    }
}
