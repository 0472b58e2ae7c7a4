using System.Collections;
using System.Globalization;
using System.Reflection;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Menus;

/// <summary>
/// The main menu: play (contest choice), the style studio and the runway behind a loading bar, the daily gift,
/// settings, three outside links, reset progress and exit (both ask first).
/// </summary>
public sealed class Zeph_MainMenu : MonoBehaviour
{
    /// <summary>Scene references.</summary>
    public MainMenu_UI menu_UI = new();
    /// <summary>Settings switch marks.</summary>
    public Settings_Props settingsProps = new();
    /// <summary>Where play leads.</summary>
    public Data.Scenes NextScene = Data.Scenes.MyLevelSelection;
    /// <summary>Seconds for the loading bar to fill.</summary>
    public float loadTime = 4f;
    /// <summary>The app's store page.</summary>
    public string rateUsLink = MenuLinks.RateUs;
    /// <summary>The maker's developer page.</summary>
    public string moreGamesLink = MenuLinks.MoreGames;
    /// <summary>The privacy policy.</summary>
    public string privacyPolicyLink = MenuLinks.PrivacyPolicy;
    /// <summary>The daily-rewards panel's controller, when the menu has one.</summary>
    public DailyRewardsInterface? dailyRewards;
    /// <summary>Button clicks, when set.</summary>
    public AudioSource? clickSfx;

    private Coroutine? _loading;

    /// <summary>Whether the loading bar is filling (further presses are ignored meanwhile).</summary>
    public bool IsLoading => _loading is { IsDone: false };

    private void OnEnable()
    {
        SoundSettings.Changed += RefreshSettings;
        DailyRewardsInterface.CoinsCredited += ShowCoins;
    }

    private void OnDisable()
    {
        SoundSettings.Changed -= RefreshSettings;
        DailyRewardsInterface.CoinsCredited -= ShowCoins;
    }

    private void Start()
    {
        SceneStartup.ResetTimeAndAudio();
        SceneStartup.OneTimeLoad(loadBeforeFlag: false);
        Input.multiTouchEnabled = false;
        ShowCoins();
        RefreshSettings();
        RefreshDailyBadge();
    }

    /// <summary>Play: the loading bar, then <see cref="NextScene"/>.</summary>
    public void PlayBtn() => LoadWithBar(NextScene);

    /// <summary>The style studio (mode selection).</summary>
    public void StyleStudioBtn() => LoadWithBar(Data.Scenes.ModeSelection);

    /// <summary>The runway (player selection).</summary>
    public void RunwayBtn() => LoadWithBar(Data.Scenes.MyPlayerSelection);

    /// <summary>Opens the app's store page.</summary>
    public void RateUs() => Open(rateUsLink);

    /// <summary>Opens the maker's developer page.</summary>
    public void MoreFunBtn() => Open(moreGamesLink);

    /// <summary>Opens the privacy policy.</summary>
    public void PrivacyPolicy() => Open(privacyPolicyLink);

    /// <summary>Asks whether to leave the game.</summary>
    public void AskExit() => ShowOnly(menu_UI.exitDialogue);

    /// <summary>Quits the game.</summary>
    public void Exit()
    {
        Click();
        Application.Quit();
    }

    /// <summary>Asks whether to start over.</summary>
    public void AskReset() => ShowOnly(menu_UI.resetDialogue);

    /// <summary>
    /// Starts over: the save file is deleted, the live record returns to its first-start values (in place, the same
    /// object) and is written to a new file; everything shown is refreshed.
    /// </summary>
    public void ResetSaveData()
    {
        Click();
        Zeph_SaveLoad.DeleteProgress();
        RestoreDefaults(SaveData.Instance);
        Zeph_SaveLoad.LoadProgress();
        menu_UI.resetDialogue?.SetActive(false);
        ShowCoins();
        SoundSettings.Refresh();
    }

    /// <summary>Opens the settings panel.</summary>
    public void OpenSettings()
    {
        RefreshSettings();
        ShowOnly(menu_UI.settingsPanel);
    }

    /// <summary>Opens the daily-rewards panel.</summary>
    public void OpenDailyRewards()
    {
        ShowOnly(menu_UI.dailyRewardsPanel);
        dailyRewards?.Refresh();
    }

    /// <summary>Closes every dialogue and panel over the menu.</summary>
    public void CloseDialogues()
    {
        Click();
        menu_UI.exitDialogue?.SetActive(false);
        menu_UI.resetDialogue?.SetActive(false);
        menu_UI.settingsPanel?.SetActive(false);
        menu_UI.dailyRewardsPanel?.SetActive(false);
        RefreshDailyBadge();
    }

    /// <summary>Sound effects switch.</summary>
    public void ToggleSound()
    {
        SoundSettings.SetSound(!SoundSettings.SoundOn);
        Click();
    }

    /// <summary>Music switch.</summary>
    public void ToggleMusic()
    {
        Click();
        SoundSettings.SetMusic(!SoundSettings.MusicOn);
    }

    /// <summary>Vibration switch.</summary>
    public void ToggleVibration()
    {
        Click();
        SoundSettings.SetVibration(!SoundSettings.VibrationOn);
    }

    /// <summary>Shows the balance in the coin counter.</summary>
    public void ShowCoins()
    {
        if (menu_UI.totalCoins is not null) menu_UI.totalCoins.text = SaveData.Instance.Coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows each switch's on or off mark.</summary>
    public void RefreshSettings()
    {
        var s = SaveData.Instance;
        Mark(settingsProps.soundOn, settingsProps.soundOff, s.isSound);
        Mark(settingsProps.musicOn, settingsProps.musicOff, s.isMusic);
        Mark(settingsProps.vibrationOn, settingsProps.vibrationOff, s.isVibration);
    }

    /// <summary>Returns every public field of the record to its first-start value, keeping the record itself.</summary>
    public static void RestoreDefaults(SaveData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var fresh = new SaveData();
        foreach (var f in typeof(SaveData).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            f.SetValue(record, f.GetValue(fresh));
        }
    }

    private void RefreshDailyBadge() => menu_UI.dailyRewardsBadge?.SetActive(dailyRewards?.IsClaimAvailable ?? false);

    private void LoadWithBar(Data.Scenes target)
    {
        if (IsLoading) return;
        Click();
        _loading = StartCoroutine(Loading(target.ToString()));
    }

    private IEnumerator Loading(string sceneName)
    {
        menu_UI.uiPanel?.SetActive(false);
        if (menu_UI.fillBar is not null) menu_UI.fillBar.fillAmount = 0;
        menu_UI.loadingPanel?.SetActive(true);
        var load = BarLoading.Begin(sceneName);
        while (menu_UI.fillBar is not null && menu_UI.fillBar.fillAmount < 1f)
        {
            menu_UI.fillBar.fillAmount += Time.deltaTime / loadTime;
            yield return null;
        }
        BarLoading.Finish(load);
    }

    private void Open(string link)
    {
        Click();
        Application.OpenURL(link);
    }

    private void ShowOnly(GameObject? panel)
    {
        Click();
        foreach (var p in new[] { menu_UI.exitDialogue, menu_UI.resetDialogue, menu_UI.settingsPanel, menu_UI.dailyRewardsPanel })
        {
            if (p is not null && p != panel) p.SetActive(false);
        }
        panel?.SetActive(true);
    }

    private void Click()
    {
        if (clickSfx is not null) clickSfx.Play();
    }

    private static void Mark(GameObject? on, GameObject? off, bool value)
    {
        on?.SetActive(value);
        off?.SetActive(!value);
    }
}
