/*
 * Carries a presentation's impression, click, reward, close and presenter failure to its owner,
 * passing the presentation each time.
 */
namespace StyleShowdown.Sdk.Ads;

internal interface IPresentationOwner
{
    void OnImpression(AdPresentation presentation);

    void OnClick(AdPresentation presentation);

    void OnReward(AdPresentation presentation);

    void OnClosed(AdPresentation presentation);

    void OnPresenterFailed(AdPresentation presentation, Exception error);
}
