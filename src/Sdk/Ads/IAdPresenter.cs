namespace StyleShowdown.Sdk.Ads;

/// <summary>
/// Draws adverts. The network has no screen of its own, so the game supplies one. Calls arrive on the main
/// thread when the network has a main-thread dispatcher, otherwise on an SDK worker thread.
/// </summary>
public interface IAdPresenter
{
    /// <summary>
    /// Puts a full-screen advert on screen as a modal overlay that takes all input until it closes. The presenter
    /// reports back through the presentation: <see cref="AdPresentation.ImpressionRecorded"/> once visible,
    /// <see cref="AdPresentation.Clicked"/> on a tap, <see cref="AdPresentation.RewardEarned"/> when a rewarded
    /// countdown ends, and finally <see cref="AdPresentation.Closed"/>.
    /// </summary>
    void Present(AdPresentation presentation);

    /// <summary>Shows a banner, or updates one already shown (its position may have changed).</summary>
    void ShowBanner(AdPresentation banner);

    /// <summary>Takes a banner off screen; it may be shown again.</summary>
    void HideBanner(AdPresentation banner);

    /// <summary>Forgets a banner for good (destroyed, or replaced by a newly loaded creative).</summary>
    void RemoveBanner(AdPresentation banner);
}
