namespace StyleShowdown.Game.Menus;

/// <summary>
/// The first-run consent dialog. Shown until the player agrees once; the agreement is kept in the preferences
/// store under "IsFirstTime" (0 = not yet, anything else = agreed), not in the save record.
/// </summary>
public sealed class Zeph_ConsentScript : MonoBehaviour
{
    /// <summary>Preferences key of the agreement.</summary>
    public const string FirstTimeKey = Data.Consent.Key;

    /// <summary>Opened by the privacy-policy link.</summary>
    public string PrivacyPolicyLink = "";
    /// <summary>Opened by the terms link.</summary>
    public string TermConditionsLink = "";
    /// <summary>The scene loaded after the dialog.</summary>
    public string SplashScreen = "SplashScreen";
    /// <summary>The dialog.</summary>
    public GameObject? dialog;

    private AsyncOperation? _splash;

    private void Start()
    {
        if (!PlayerPrefs.HasKey(FirstTimeKey)) PlayerPrefs.SetInt(FirstTimeKey, 0);
        if (PlayerPrefs.GetInt(FirstTimeKey) != 0)
        {
            No();
            return;
        }
        dialog?.SetActive(true);
        // the splash's pictures are drawn while the player reads
        _splash = BarLoading.Begin(SplashScreen);
    }

    private void GoOn()
    {
        if (_splash is not null) BarLoading.Finish(_splash);
        else SceneManager.LoadScene(SplashScreen);
    }

    /// <summary>The player agrees: remembered at once, then on to the splash.</summary>
    public void Yes()
    {
        PlayerPrefs.SetInt(FirstTimeKey, 1);
        PlayerPrefs.Save();
        GoOn();
        dialog?.SetActive(false);
    }

    /// <summary>The player declines: on to the splash, and the dialog comes back next run.</summary>
    public void No()
    {
        dialog?.SetActive(false);
        GoOn();
    }

    /// <summary>Opens the privacy policy; the dialog stays.</summary>
    public void openPrivacyPolicy() => Application.OpenURL(PrivacyPolicyLink);

    /// <summary>Opens the terms and conditions; the dialog stays.</summary>
    public void openTermPolicy() => Application.OpenURL(TermConditionsLink);
}
