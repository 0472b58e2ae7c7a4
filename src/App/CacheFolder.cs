namespace StyleShowdown.App;

/// <summary>Where the game keeps what it can make again (pictures): the player's cache folder, not the data folder.</summary>
public static class CacheFolder
{
    /// <summary>The game's folder inside the cache home.</summary>
    public const string Name = Program.ProductName;

    /// <summary>
    /// <c>$XDG_CACHE_HOME/StyleShowdown</c>, else <c>~/.cache/StyleShowdown</c>. A relative XDG_CACHE_HOME is
    /// ignored, as the XDG rules say.
    /// </summary>
    public static string Resolve(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, Name);
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home)) home = Path.GetTempPath();
        return Path.Combine(home, ".cache", Name);
    }
}
