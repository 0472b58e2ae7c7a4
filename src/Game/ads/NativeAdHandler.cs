namespace StyleShowdown.Game.Ads;

/// <summary>
/// A panel laid out for a native advert. No native advert is ever loaded into it; it only hides its panel.
/// </summary>
public sealed class NativeAdHandler : MonoBehaviour
{
    /// <summary>The native advert panel.</summary>
    public GameObject? adNativePanel;
    /// <summary>Icon slot.</summary>
    public Image? adIcon;
    /// <summary>Ad-choices mark slot.</summary>
    public Image? adChoices;
    /// <summary>Body picture slot.</summary>
    public Image? adBodyImage;
    /// <summary>Headline slot.</summary>
    public Text? adHeadline;
    /// <summary>Body text slot.</summary>
    public Text? adBodyText;
    /// <summary>Call-to-action slot.</summary>
    public Text? adCallToAction;
    /// <summary>Advertiser slot.</summary>
    public Text? adAdvertiser;
    /// <summary>Hide the panel whenever the component is enabled.</summary>
    public bool onButton;

    /// <summary>Native advert headline (never filled).</summary>
    public string headline = "";
    /// <summary>Native advert call to action (never filled).</summary>
    public string cta = "";
    /// <summary>Native advert advertiser (never filled).</summary>
    public string advertiser = "";
    /// <summary>Native advert body text (never filled).</summary>
    public string bodyText = "";
    /// <summary>Native advert icon (never filled).</summary>
    public Texture2D? iconTexture;
    /// <summary>Native advert ad-choices mark (never filled).</summary>
    public Texture2D? iconAdChoices;
    /// <summary>Native advert body picture (never filled).</summary>
    public Texture2D? bodyImage;

    private void OnEnable()
    {
        if (onButton && adNativePanel is not null) adNativePanel.SetActive(false);
    }

    /// <summary>Does nothing: no native advert is loaded.</summary>
    public void ShowNativeAd()
    {
    }

    /// <summary>Hides the panel.</summary>
    public void HideNativeAd() => adNativePanel?.SetActive(false);
}
