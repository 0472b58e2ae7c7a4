using System.Globalization;
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.State;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Menus;

/// <summary>
/// The style studio: the modes as buttons, locked or open. A locked mode is bought with coins or, where it says so,
/// unlocked by a rewarded advert; an open mode is entered after the loading bar fills. Mode i's lock lives in
/// entry i of <see cref="SaveData.Players"/>, shared with character i of the player selection.
/// </summary>
public sealed class ModeSelection : MonoBehaviour
{
    /// <summary>What the next completed rewarded advert grants.</summary>
    public enum RewardType
    {
        /// <summary>Nothing armed.</summary>
        none = 0,
        /// <summary>Unlock the last pressed mode.</summary>
        SelectionItem = 1,
        /// <summary>3000 coins.</summary>
        Coins = 2,
        /// <summary>Not used here.</summary>
        DoubleReward = 3,
    }

    /// <summary>Coins a completed coin-reward advert grants.</summary>
    public const int RewardedCoins = 3000;

    /// <summary>The style scene of each mode, by index.</summary>
    public static readonly Data.Scenes[] ModeScenes = { Data.Scenes.FashionStyle, Data.Scenes.IndianStyle, Data.Scenes.RedCarpetStyle };

    /// <summary>Sounds.</summary>
    public ModeSelection_Sounds soundProps = new();
    /// <summary>Scene references.</summary>
    public ModeSelectionUI uIElements = new();
    /// <summary>Seconds for the loading bar to fill.</summary>
    public float loadTime = 4f;

    private bool loadNow;
    private int selectedMode;
    private ItemList? modeList;
    private RewardType rewardType = RewardType.none;
    private float _fill;

    internal bool LoadNow => loadNow;
    internal int SelectedMode => selectedMode;
    internal RewardType ArmedReward => rewardType;

    private MyAdsManager? _ads;

    // Like the contests, the screen listens for completed rewarded adverts only while it is enabled.
    private void OnEnable()
    {
        _ads = MyAdsManager.Instance;
        if (_ads is not null) _ads.onRewardedVideoAdCompletedEvent += OnRewardedVideoComplete;
    }

    private void OnDisable()
    {
        if (_ads is not null) _ads.onRewardedVideoAdCompletedEvent -= OnRewardedVideoComplete;
        _ads = null;
    }

    private void Start()
    {
        SceneStartup.OneTimeLoad(loadBeforeFlag: false);
        SoundSettings.Apply(soundProps.selectionBtnSFX);
        SoundSettings.Apply(soundProps.purchaseSFX);
        ShowCoins();
        SetUp();
        GetPlayerInfo();
        MenuEvents.Event("ModeSelection", "ModeSelection:Started", "Started");
    }

    private void SetUp()
    {
        modeList = uIElements.modePanel is not null ? uIElements.modePanel.GetComponent<ItemList>() : null;
        if (modeList is not null)
        {
            var players = SaveData.Instance.Players;
            var modes = modeList.itemValues;
            while (players.Count < modes.Length) players.Add(new PlayerProps { isLocked = modes[players.Count].isLocked });
            for (var i = 0; i < modes.Length; i++)
            {
                modes[i].isLocked = players[i].isLocked;
                if (modes[i].itemInfo is { } info) info.isLocked = players[i].isLocked;
            }
            for (var i = 0; i < modes.Length; i++)
            {
                var index = i;
                modes[i].itemInfo?.itemBtn?.onClick.AddListener(() => PressMode(index));
            }
        }
        Zeph_SaveLoad.SaveProgress();
    }

    private void PressMode(int index)
    {
        if (loadNow) return;
        selectedMode = index;
        SelectItem(index);
        // A mode that unlocks by advert offers the advert right away.
        if (modeList is not null && index < modeList.itemValues.Length
            && modeList.itemValues[index] is { isLocked: true, videoUnlock: true })
        {
            ShowRewardedAd();
        }
    }

    /// <summary>Refreshes every mode's badges from its lock flags.</summary>
    public void GetPlayerInfo()
    {
        if (modeList is null) return;
        foreach (var mode in modeList.itemValues)
        {
            var info = mode.itemInfo;
            if (info is null) continue;
            if (!mode.isLocked)
            {
                info.videoBtn?.SetActive(false);
                info.coinSlot?.SetActive(false);
            }
            else if (mode.videoUnlock)
            {
                info.videoBtn?.SetActive(true);
                info.coinSlot?.SetActive(false);
            }
            else if (mode.coinsUnlock)
            {
                info.videoBtn?.SetActive(false);
                info.coinSlot?.SetActive(true);
                if (info.unlockCoins is not null) info.unlockCoins.text = mode.requiredCoins.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>A mode press: enters an open mode, buys a coin-locked one when the balance covers it.</summary>
    public void SelectItem(int selectedIndex)
    {
        if (loadNow) return;
        if (soundProps.selectionBtnSFX is not null) soundProps.selectionBtnSFX.Play();
        rewardType = RewardType.SelectionItem;
        if (modeList is not null && selectedIndex >= 0 && selectedIndex < modeList.itemValues.Length)
        {
            var mode = modeList.itemValues[selectedIndex];
            if (!mode.isLocked)
            {
                GameManager.Instance.selectedPlayer = selectedIndex;
                _fill = 0;
                if (uIElements.fillBar is not null) uIElements.fillBar.fillAmount = 0;
                uIElements.loadingPanel?.SetActive(true);
                uIElements.modePanel?.SetActive(false);
                loadNow = true;
                Zeph_AdsManager.ShowInterstitial(1, "Mode Selection");
            }
            else if (!mode.videoUnlock && mode.coinsUnlock)
            {
                var save = SaveData.Instance;
                if (save.Coins >= mode.requiredCoins)
                {
                    Unlock(selectedIndex);
                    save.Coins -= mode.requiredCoins;
                    Zeph_SaveLoad.SaveProgress();
                    GetPlayerInfo();
                    if (soundProps.purchaseSFX is not null) soundProps.purchaseSFX.Play();
                }
                else
                {
                    uIElements.notEnoughPanel?.SetActive(true);
                }
            }
        }
        ShowCoins();
    }

    private void Update()
    {
        if (!loadNow) return;
        // Counts on even without a bar, so a scene missing one still moves on.
        _fill = Math.Min(1f, (uIElements.fillBar?.fillAmount ?? _fill) + Time.deltaTime / loadTime);
        if (uIElements.fillBar is not null) uIElements.fillBar.fillAmount = _fill;
        if (_fill < 1f) return;
        loadNow = false;
        switch (selectedMode)
        {
            case 0:
            case 1:
                SceneManager.LoadSceneAsync(ModeScenes[selectedMode].ToString());
                break;
            case 2:
                SceneManager.LoadScene(ModeScenes[selectedMode].ToString());
                break;
        }
    }

    /// <summary>Arms a coin reward for the next completed rewarded advert.</summary>
    public void GetRewardedCoins() => rewardType = RewardType.Coins;

    /// <summary>The coin-reward button: arms the coin reward and asks for the advert.</summary>
    public void WatchForCoins()
    {
        if (loadNow) return;
        GetRewardedCoins();
        ShowRewardedAd();
    }

    /// <summary>Shows a rewarded advert if one is ready, otherwise tells the player none is.</summary>
    public void ShowRewardedAd()
    {
        if (MyAdsManager.Instance is { } ads && ads.IsRewardedAvailable()) ads.ShowRewardedVideos();
        else uIElements.notAvailablePanel?.SetActive(true);
    }

    /// <summary>Grants the armed reward of a completed rewarded advert.</summary>
    public void OnRewardedVideoComplete()
    {
        var save = SaveData.Instance;
        if (rewardType == RewardType.Coins)
        {
            save.AddCoins(RewardedCoins);
            ShowCoins();
        }
        else if (rewardType == RewardType.SelectionItem)
        {
            if (modeList is not null && selectedMode >= 0 && selectedMode < modeList.itemValues.Length
                && modeList.itemValues[selectedMode].isLocked)
            {
                Unlock(selectedMode);
            }
        }
        Zeph_SaveLoad.SaveProgress();
        rewardType = RewardType.none;
        if (soundProps.purchaseSFX is not null) soundProps.purchaseSFX.Play();
        Zeph_SaveLoad.SaveProgress();
        GetPlayerInfo();
    }

    /// <summary>Kept for the scene's bindings; the advert is asked for by <see cref="ShowRewardedAd"/>.</summary>
    public void CheckVideoStatus()
    {
    }

    /// <summary>Hides the not-enough-coins and no-advert messages.</summary>
    public void ClosePanels()
    {
        uIElements.notEnoughPanel?.SetActive(false);
        uIElements.notAvailablePanel?.SetActive(false);
    }

    /// <summary>Back to the main menu (ignored while a mode loads).</summary>
    public void BackBtn()
    {
        if (loadNow) return;
        SceneManager.LoadScene(nameof(Data.Scenes.MyMainMenu));
    }

    private void Unlock(int index)
    {
        var mode = modeList!.itemValues[index];
        mode.isLocked = false;
        if (mode.itemInfo is { } info) info.isLocked = false;
        SaveData.Instance.Players[index].isLocked = false;
    }

    private void ShowCoins()
    {
        if (uIElements.totalCoins is not null) uIElements.totalCoins.text = SaveData.Instance.Coins.ToString(CultureInfo.InvariantCulture);
    }
}
