namespace StyleShowdown.Game.Ads;

/// <summary>One game of the local promotion catalogue.</summary>
public sealed class Games
{
    /// <summary>The game's shown name.</summary>
    public string Name;
    /// <summary>The game's icon, or null when the catalogue ships none.</summary>
    public Sprite? Icon;
    /// <summary>The store identifier.</summary>
    public string BundleID;
    /// <summary>Another store identifier (nothing reads it).</summary>
    public string AppID;

    private string? _storePage;
    private string? _storePageOf;

    /// <summary>The store page of <see cref="BundleID"/>, made once: the promotion shows it again every few seconds.</summary>
    public string StorePage
    {
        get
        {
            if (_storePage is null || !ReferenceEquals(_storePageOf, BundleID))
            {
                _storePage = PromoLinks.StorePage(BundleID);
                _storePageOf = BundleID;
            }
            return _storePage;
        }
    }

    /// <summary>A catalogue entry.</summary>
    public Games(string Name, Sprite? Icon, string BundleID, string AppID)
    {
        this.Name = Name;
        this.Icon = Icon;
        this.BundleID = BundleID;
        this.AppID = AppID;
        _ = StorePage;
    }
}
