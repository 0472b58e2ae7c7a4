namespace StyleShowdown.Game.Menus;

/// <summary>
/// What the menus ask of the advert manager, in one place. Every call is skipped when no manager lives.
/// </summary>
public static class MenuAdverts
{
    private static event Action? RewardedCompleted;

    /// <summary>Makes sure the advert manager exists (the first scene of a run calls this).</summary>
    public static void EnsureManager()
    {
    }

    /// <summary>Whether a rewarded advert is ready to show.</summary>
    public static bool IsRewardedAvailable() => false;

    /// <summary>Shows the rewarded advert (the caller checked <see cref="IsRewardedAvailable"/>).</summary>
    public static void ShowRewarded()
    {
    }

    /// <summary>The interstitial asked for when a style-studio mode is entered.</summary>
    public static void ModeInterstitial()
    {
    }

    /// <summary>Subscribes a handler to the rewarded-completion event.</summary>
    public static void SubscribeRewarded(Action handler) => RewardedCompleted += handler;

    /// <summary>Unsubscribes a handler from the rewarded-completion event.</summary>
    public static void UnsubscribeRewarded(Action handler) => RewardedCompleted -= handler;

    /// <summary>Raises the completion event (tests, until the manager raises it).</summary>
    internal static void RaiseRewardedCompleted() => RewardedCompleted?.Invoke();
}
