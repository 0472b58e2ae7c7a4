using System.Globalization;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.State;
using StyleShowdown.Sdk.DailyRewards;

namespace StyleShowdown.Game.Menus;

/// <summary>
/// The daily-rewards panel: the calendar's tiles, the claim button and the count-down, and the pop-up that
/// announces a claimed reward. A claimed reward in "Coins" is credited to the balance and saved.
/// </summary>
public sealed class DailyRewardsInterface : MonoBehaviour
{
    /// <summary>Unit name of rewards credited to the balance (exact, case-sensitive).</summary>
    public const string CoinsUnit = "Coins";

    /// <summary>Local time for the calendar; tests and the demo set it.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The balance label to update after a coin reward, when set.</summary>
    public Text? totalCoins;
    /// <summary>The pop-up announcing a claimed reward.</summary>
    public GameObject? panelReward;
    /// <summary>The pop-up's text.</summary>
    public Text? textReward;
    /// <summary>The pop-up's picture.</summary>
    public Image? imageReward;
    /// <summary>The calendar the rewards are read from.</summary>
    public DailyRewardsCalendar? dailyRewards;

    /// <summary>The day tiles, in calendar order.</summary>
    public DailyRewardsTile[] tiles = Array.Empty<DailyRewardsTile>();
    /// <summary>Claims today's reward.</summary>
    public Button? claimButton;
    /// <summary>"Next reward in 05:12:33" or a ready message.</summary>
    public Text? countdownText;
    /// <summary>Played on a claim, when set.</summary>
    public AudioSource? claimSfx;
    /// <summary>Finds the picture of a reward by its key; null keeps the pop-up's picture.</summary>
    public Func<string, Sprite?>? RewardSprite;
    /// <summary>Finds the tile picture of a day's state; without one the tile is coloured.</summary>
    public Func<DayState, Sprite?>? TileSprite;

    private float _nextRefresh;

    /// <summary>Raised after coins were credited (screens refresh their own counters).</summary>
    public static event Action? CoinsCredited;

    /// <summary>A calendar with the game's week of rewards, kept in the preferences, on <see cref="Clock"/>.</summary>
    public static DailyRewardsCalendar CreateCalendar() =>
        new(DailyRewardsCalendar.DefaultRewards, new PlayerPrefsStore(), Clock);

    /// <summary>Whether a claim would succeed now.</summary>
    public bool IsClaimAvailable => dailyRewards?.IsClaimAvailable ?? false;

    private void OnEnable()
    {
        if (dailyRewards is not null) dailyRewards.onClaimPrize += OnClaimPrize;
        Refresh();
    }

    private void OnDisable()
    {
        if (dailyRewards is not null) dailyRewards.onClaimPrize -= OnClaimPrize;
    }

    private void Start()
    {
        SceneStartup.OneTimeLoad(loadBeforeFlag: false);
        Refresh();
    }

    private void Update()
    {
        if (Time.unscaledTime < _nextRefresh) return;
        Refresh();
    }

    /// <summary>The claim button: claims today's reward if one is due (the calendar then calls <see cref="OnClaimPrize"/>).</summary>
    public void Claim()
    {
        if (dailyRewards is null) return;
        if (dailyRewards.TryClaim(out _) && claimSfx is not null) claimSfx.Play();
        Refresh();
    }

    /// <summary>Hides the reward pop-up.</summary>
    public void ClosePopup() => panelReward?.SetActive(false);

    /// <summary>Announces the claimed day's reward; coins are credited and saved.</summary>
    public void OnClaimPrize(int day)
    {
        panelReward?.SetActive(true);
        if (dailyRewards is null) return;
        var reward = dailyRewards.GetReward(day);
        if (imageReward is not null) imageReward.sprite = RewardSprite?.Invoke(reward.sprite) ?? imageReward.sprite;
        if (reward.reward >= 1)
        {
            if (reward.unit == CoinsUnit)
            {
                SaveData.Instance.AddCoins(reward.reward);
                if (totalCoins is not null) totalCoins.text = SaveData.Instance.Coins.ToString(CultureInfo.InvariantCulture);
            }
            if (textReward is not null) textReward.text = string.Format(CultureInfo.InvariantCulture, "You got {0} {1}!", reward.reward, reward.unit);
            Zeph_SaveLoad.SaveProgress();
            if (reward.unit == CoinsUnit) CoinsCredited?.Invoke();
        }
        else if (textReward is not null)
        {
            textReward.text = string.Format(CultureInfo.InvariantCulture, "You got {0}!", reward.unit);
        }
    }

    /// <summary>Redraws the tiles, the claim button and the count-down from the calendar.</summary>
    public void Refresh()
    {
        _nextRefresh = Time.unscaledTime + 0.25f;
        if (dailyRewards is null) return;
        for (var i = 0; i < tiles.Length && i < dailyRewards.DayCount; i++)
        {
            var tile = tiles[i];
            var state = dailyRewards.GetDayState(i);
            if (tile.background is not null)
            {
                var sprite = TileSprite?.Invoke(state);
                tile.background.sprite = sprite;
                tile.background.color = sprite is null ? TileColor(state) : Color.white;
            }
            tile.claimedMark?.SetActive(state == DayState.Claimed);
        }
        var available = dailyRewards.IsClaimAvailable;
        if (claimButton is not null) claimButton.interactable = available;
        if (countdownText is not null)
        {
            countdownText.text = available
                ? "Your gift is ready!"
                : "Next gift in " + Countdown(dailyRewards.TimeUntilNextClaim);
        }
    }

    /// <summary>A wait as hours:minutes:seconds, rounded up to the next second.</summary>
    public static string Countdown(TimeSpan wait)
    {
        var seconds = (long)Math.Ceiling(Math.Max(0, wait.TotalSeconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", seconds / 3600, seconds / 60 % 60, seconds % 60);
    }

    private static Color TileColor(DayState state) => state switch
    {
        DayState.Claimed => Color.FromHex("#C9F2DA"),
        DayState.Available => Palette.Gold,
        DayState.Waiting => Color.FromHex("#FFD3E8"),
        _ => Color.white,
    };

    /// <summary>Drops the coin listeners and the clock (tests).</summary>
    internal static void Reset()
    {
        CoinsCredited = null;
        Clock = TimeProvider.System;
    }
}
