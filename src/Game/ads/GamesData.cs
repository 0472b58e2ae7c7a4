namespace StyleShowdown.Game.Ads;

/// <summary>One promoted game of the cross-promotion feed.</summary>
[Serializable]
public sealed class GamesData
{
    /// <summary>Version text from the feed (nothing reads it).</summary>
    public string appVersion = "";
    /// <summary>The game's name; also the icon's file name on the feed host.</summary>
    public string appName = "";
    /// <summary>The address opened when the icon is tapped.</summary>
    public string appLink = "";
    /// <summary>The icon, once downloaded (never read from the document).</summary>
    public Sprite? appIcon;
}
