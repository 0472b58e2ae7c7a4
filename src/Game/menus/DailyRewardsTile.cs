using StyleShowdown.Game.Kit;
using StyleShowdown.Game.State;
using StyleShowdown.Sdk.DailyRewards;

namespace StyleShowdown.Game.Menus;

/// <summary>One day's tile of the daily-rewards calendar.</summary>
[Serializable]
public sealed class DailyRewardsTile
{
    /// <summary>The tile's background (coloured by the day's state).</summary>
    public Image? background;
    /// <summary>"Day 3".</summary>
    public Text? dayLabel;
    /// <summary>The amount.</summary>
    public Text? amountLabel;
    /// <summary>Shown once the day is claimed.</summary>
    public GameObject? claimedMark;
}
