using System.Collections;
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Menus;

/// <summary>The contest choice: five contest buttons, a menu button and the loading panel.</summary>
public sealed class Zeph_LevelSelection : MonoBehaviour
{
    /// <summary>The contest scenes, by the index their buttons pass.</summary>
    public enum LoadLevel
    {
        /// <summary>Star-stage contest.</summary>
        FashionStar = 0,
        /// <summary>Wedding contest.</summary>
        SuperWedding = 1,
        /// <summary>Indian dress-up contest.</summary>
        IndianFashionDressup = 2,
        /// <summary>Beach outing contest.</summary>
        BeachFashion = 3,
        /// <summary>Fashion queen show.</summary>
        FashionQueen = 4,
    }

    /// <summary>The choice panel.</summary>
    public GameObject? uiPanel;
    /// <summary>The loading panel.</summary>
    public GameObject? loadingPanel;
    /// <summary>The loading bar.</summary>
    public Image? fillBar;
    /// <summary>Played on a choice, when set.</summary>
    public AudioSource? selectionSFX;
    /// <summary>The last choice.</summary>
    public LoadLevel loadLevel;

    private Coroutine? _loading;

    // a click is a blip; a long clip never holds the advert back for more than this
    private const double MaxClickWait = 1.0;

    /// <summary>Whether a loading bar is filling (a second choice meanwhile is ignored).</summary>
    public bool IsLoading => _loading is { IsDone: false };

    private void Start()
    {
        SceneStartup.ResetTimeAndAudio();
        SceneStartup.OneTimeLoad(loadBeforeFlag: true);
    }

    /// <summary>A contest button: shows the loading panel and loads that contest after a 4-second bar.</summary>
    public void SelectItem(int selectedIndex)
    {
        if (IsLoading) return;
        if (!Enum.IsDefined(typeof(LoadLevel), selectedIndex))
        {
            Debug.LogError($"No contest has index {selectedIndex}");
            return;
        }
        loadingPanel?.SetActive(true);
        loadLevel = (LoadLevel)selectedIndex;
        _loading = StartCoroutine(Loading(loadLevel.ToString(), 4f));
        if (selectionSFX is not null) selectionSFX.Play();
        StartCoroutine(InterstitialAfterClick());
    }

    // The advert mutes everything while it shows; asked at once it would swallow the card's click.
    private IEnumerator InterstitialAfterClick()
    {
        var until = Time.realtimeSinceStartupAsDouble + MaxClickWait;
        while (selectionSFX is not null && selectionSFX.isPlaying && Time.realtimeSinceStartupAsDouble < until) yield return null;
        if (MyAdsManager.Instance is { } ads) ads.ShowInterstitialAds();
    }

    /// <summary>The menu button: back to the main menu after a 3-second bar, no sound, no advert.</summary>
    public void Menu()
    {
        if (IsLoading) return;
        _loading = StartCoroutine(Loading(nameof(Data.Scenes.MyMainMenu), 3f));
    }

    private IEnumerator Loading(string sceneName, float delay)
    {
        uiPanel?.SetActive(false);
        loadingPanel?.SetActive(true);
        if (fillBar is not null) fillBar.fillAmount = 0;
        var load = BarLoading.Begin(sceneName);
        while (fillBar is not null && fillBar.fillAmount < 1f)
        {
            fillBar.fillAmount += Time.deltaTime / delay;
            yield return null;
        }
        BarLoading.Finish(load);
    }
}
