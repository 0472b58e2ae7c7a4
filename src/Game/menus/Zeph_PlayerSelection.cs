using System.Collections;
using System.Globalization;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Menus;

/// <summary>
/// The runway's model choice: one character at a time with three stat bars, stepping, buying with coins, and play,
/// which loads the next scene in the background behind a percentage bar. Character i's lock lives in entry i of
/// <see cref="SaveData.Players"/>, shared with mode i of the style studio.
/// </summary>
public sealed class Zeph_PlayerSelection : MonoBehaviour
{
    /// <summary>Shown while no profile name is set.</summary>
    public const string DefaultProfileName = "Style Star";

    /// <summary>Music and sounds.</summary>
    public PlayerSelection_Sounds soundProps = new();
    /// <summary>Scene references.</summary>
    public PlayerSelectionUI uIElements = new();
    /// <summary>The stat bars.</summary>
    public PlayerStats playerStats = new();
    /// <summary>Profile pictures by <see cref="SaveData.SelectedAvatar"/>.</summary>
    public List<Sprite?> playerAvatars = new();
    /// <summary>The characters in order.</summary>
    public PlayerProperties[] playerProps = Array.Empty<PlayerProperties>();
    /// <summary>Where back leads.</summary>
    public Data.Scenes PreviousScene = Data.Scenes.MyMainMenu;
    /// <summary>Where play leads.</summary>
    public Data.Scenes NextScene = Data.Scenes.MyGamePlay;

    private int playerCounter;
    private Coroutine? _playing;

    internal int PlayerCounter => playerCounter;

    private void Start()
    {
        SceneStartup.ResetTimeAndAudio(fullVolume: false);
        SceneStartup.OneTimeLoad(loadBeforeFlag: false);
        if (uIElements.leftBtn is not null) uIElements.leftBtn.gameObject.SetActive(false);
        SetUp();
        ApplySoundSettings();
        GetPlayerInfo();
        var save = SaveData.Instance;
        if (uIElements.profileName is not null)
        {
            uIElements.profileName.text = string.IsNullOrEmpty(save.ProfileName) ? DefaultProfileName : save.ProfileName;
        }
        if (uIElements.profileImg is not null && save.SelectedAvatar >= 0 && save.SelectedAvatar < playerAvatars.Count
            && playerAvatars[save.SelectedAvatar] is { } avatar)
        {
            uIElements.profileImg.sprite = avatar;
            uIElements.profileImg.color = Color.white;
        }
        MenuEvents.Event("PlayerSelection", "player_selection_started", "Started");
    }

    private void SetUp()
    {
        var players = SaveData.Instance.Players;
        while (players.Count < playerProps.Length) players.Add(new PlayerProps { isLocked = playerProps[players.Count].isLocked });
        for (var i = 0; i < playerProps.Length; i++) playerProps[i].isLocked = players[i].isLocked;
        Zeph_SaveLoad.SaveProgress();
    }

    private void ApplySoundSettings()
    {
        var s = soundProps;
        SoundSettings.ApplyMusic(s.bgMusic);
        SoundSettings.Apply(s.defaultBtnSFX);
        SoundSettings.Apply(s.nextBtnSFX);
        SoundSettings.Apply(s.backBtnSFX);
        SoundSettings.Apply(s.selectionBtnSFX);
        SoundSettings.Apply(s.purchasingSFX);
    }

    /// <summary>Shows the character at the counter: balance, model, stat bars, and buy or play.</summary>
    public void GetPlayerInfo()
    {
        var coins = SaveData.Instance.Coins;
        if (uIElements.totalCoins is not null) uIElements.totalCoins.text = coins <= 0 ? "000" : coins.ToString(CultureInfo.InvariantCulture);
        if (playerCounter < 0 || playerCounter >= playerProps.Length) return;
        for (var i = 0; i < playerProps.Length; i++)
        {
            if (i != playerCounter) playerProps[i].playerObject?.SetActive(false);
        }
        var shown = playerProps[playerCounter];
        if (playerStats.healthFill is not null) playerStats.healthFill.fillAmount = shown.playerHealth / 100f;
        if (playerStats.damageFill is not null) playerStats.damageFill.fillAmount = shown.playerDamage / 100f;
        if (playerStats.rangeFill is not null) playerStats.rangeFill.fillAmount = shown.playerRange / 100f;
        shown.playerObject?.SetActive(true);
        if (!shown.isLocked)
        {
            uIElements.buyingCoinSlot?.SetActive(false);
            SetShown(uIElements.buyBtn, false);
            SetShown(uIElements.nextBtn, true);
        }
        else
        {
            if (shown.unlockType == UnlockType.withCoins && uIElements.buyingCoinSlot is { } slot)
            {
                slot.SetActive(true);
                if (slot.transform.childCount > 0 && slot.transform.GetChild(0).GetComponent<Text>() is { } price)
                {
                    price.text = shown.unlockCoins.ToString(CultureInfo.InvariantCulture);
                }
            }
            SetShown(uIElements.buyBtn, true);
            SetShown(uIElements.nextBtn, false);
        }
    }

    /// <summary>Steps to the next character; stops at the last.</summary>
    public void RightSeletionBtn()
    {
        Play(soundProps.selectionBtnSFX);
        if (playerCounter < playerProps.Length - 1)
        {
            SetShown(uIElements.leftBtn, true);
            playerCounter++;
            GetPlayerInfo();
        }
        if (playerCounter >= playerProps.Length - 1) SetShown(uIElements.rightBtn, false);
        GameManager.Instance.selectedPlayer = playerCounter;
    }

    /// <summary>Steps to the previous character; stops at the first.</summary>
    public void LeftSelectionBtn()
    {
        Play(soundProps.selectionBtnSFX);
        if (playerCounter > 0)
        {
            SetShown(uIElements.rightBtn, true);
            playerCounter--;
            GetPlayerInfo();
        }
        if (playerCounter == 0) SetShown(uIElements.leftBtn, false);
        GameManager.Instance.selectedPlayer = playerCounter;
    }

    /// <summary>Shows a character picked from a scrolling list; the stepping buttons are left as they are.</summary>
    public void ScrollSelect(int selectIndex)
    {
        if (selectIndex < 0 || selectIndex >= playerProps.Length) return;
        GameManager.Instance.selectedPlayer = selectIndex;
        Play(soundProps.selectionBtnSFX);
        playerCounter = selectIndex;
        GetPlayerInfo();
    }

    /// <summary>Opens the buy pop-up with the shown character's price.</summary>
    public void BuyBtn()
    {
        Play(soundProps.defaultBtnSFX);
        if (uIElements.requiredCoins is not null && Shown is { } shown)
        {
            uIElements.requiredCoins.text = shown.unlockCoins.ToString(CultureInfo.InvariantCulture);
        }
        uIElements.buyingPopup?.SetActive(true);
    }

    /// <summary>Buys the shown character when the balance covers its price; otherwise says so.</summary>
    public void BuyWithCoins()
    {
        Play(soundProps.defaultBtnSFX);
        if (Shown is not { } shown) return;
        var save = SaveData.Instance;
        if (save.Coins < shown.unlockCoins)
        {
            if (uIElements.notEnoughCoins is not null) uIElements.notEnoughCoins.enabled = true;
            return;
        }
        Play(soundProps.purchasingSFX);
        uIElements.buyingPopup?.SetActive(false);
        save.Coins -= shown.unlockCoins;
        save.Players[playerCounter].isLocked = false;
        shown.isLocked = false;
        Zeph_SaveLoad.SaveProgress();
        GetPlayerInfo();
        if (uIElements.totalCoins is not null) uIElements.totalCoins.text = save.Coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Closes the buy pop-up.</summary>
    public void CancelPopup()
    {
        Play(soundProps.defaultBtnSFX);
        if (uIElements.notEnoughCoins is not null) uIElements.notEnoughCoins.enabled = false;
        uIElements.buyingPopup?.SetActive(false);
    }

    /// <summary>Plays with the shown character: the next scene loads in the background behind the bar.</summary>
    public void PlayLevel()
    {
        if (_playing is { IsDone: false }) return;
        GameManager.Instance.selectedPlayer = playerCounter;
        GameManager.Instance.selectedTexture = playerCounter;
        uIElements.loadingPanel?.SetActive(true);
        _playing = StartCoroutine(Playing());
    }

    /// <summary>Back to <see cref="PreviousScene"/>.</summary>
    public void BackBtn()
    {
        Play(soundProps.backBtnSFX);
        SceneManager.LoadScene(PreviousScene.ToString());
    }

    private IEnumerator Playing()
    {
        Play(soundProps.nextBtnSFX);
        var op = SceneManager.LoadSceneAsync(NextScene.ToString());
        if (op is null)
        {
            // The scene is not in this build: the load logged it; the player stays here.
            uIElements.loadingPanel?.SetActive(false);
            yield break;
        }
        while (!op.isDone)
        {
            ShowProgress(op.progress);
            yield return null;
        }
    }

    /// <summary>Shows background-load progress: whole percent, full at 0.9 (where the engine waits for the swap).</summary>
    public void ShowProgress(float progress)
    {
        var full = progress >= 0.9f;
        if (uIElements.loadProgressText is not null)
        {
            uIElements.loadProgressText.text = full ? "100%" : ((int)Math.Floor(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        }
        if (uIElements.loadingFillBar is not null) uIElements.loadingFillBar.fillAmount = full ? 1f : progress;
    }

    private PlayerProperties? Shown => playerCounter >= 0 && playerCounter < playerProps.Length ? playerProps[playerCounter] : null;

    private static void Play(AudioSource? source)
    {
        if (source is not null) source.Play();
    }

    private static void SetShown(Button? button, bool shown)
    {
        if (button is not null) button.gameObject.SetActive(shown);
    }
}
