namespace StyleShowdown.Game.Ads;

/// <summary>Shows the icon of one game of the cross-promotion feed as a button that opens the game's link.</summary>
public sealed class IconAd : MonoBehaviour
{
    /// <summary>The icon's container, shown or hidden as a whole.</summary>
    public GameObject? adIcon;
    /// <summary>Receives the game's icon.</summary>
    public Image? iconImage;
    /// <summary>The tap target; bound to <see cref="OpenLink"/>.</summary>
    public Button? iconBtn;
    /// <summary>Which entry of the feed this panel shows.</summary>
    public int iconIndex;
    /// <summary>The link of the game shown.</summary>
    public string appLink = "";

    private void OnEnable()
    {
        HandleIcon(false);
        if (iconIndex >= 0 && iconIndex < GamesInfo.Instance.gamesData.Count) ManageIconAd();
    }

    /// <summary>Opens the shown game's link (http and https only).</summary>
    public void OpenLink()
    {
        if (PromoLinks.IsWebLink(appLink)) Application.OpenURL(appLink);
    }

    private void ManageIconAd()
    {
        var game = GamesInfo.Instance.gamesData[iconIndex];
        // A link that is not a web address is treated as no link: the icon would open nothing.
        if (game is not null && PromoLinks.IsWebLink(game.appLink) && game.appIcon is not null)
        {
            appLink = game.appLink;
            if (iconImage is not null) iconImage.sprite = game.appIcon;
            HandleIcon(true);
        }
        else
        {
            HandleIcon(false);
        }
    }

    private void HandleIcon(bool isTrue)
    {
        if (iconBtn is not null) iconBtn.interactable = isTrue;
        if (iconImage is not null) iconImage.enabled = isTrue;
        if (adIcon is not null) adIcon.SetActive(isTrue);
    }
}
