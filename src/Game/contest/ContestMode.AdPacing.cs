using System.Collections;

namespace StyleShowdown.Game.Contest;

// Advert pacing: when an interstitial may show.
public abstract partial class ContestMode<TMode, TSel, TUi>
{
    /// <summary>Waits, then flips <see cref="canShowInterstitial"/> (which is false while a delay is pending).</summary>
    public IEnumerator AdDelay(float _Delay)
    {
        yield return new WaitForSeconds(_Delay);
        canShowInterstitial = !canShowInterstitial;
    }

    /// <summary>After a wear: shows a paced interstitial when one is loaded and the pacing allows.</summary>
    public void CheckInterstitialAD()
    {
        var ads = ContestAds.Instance;
        if (ads is null || !ads.IsInterstitialAvailable() || !canShowInterstitial) return;
        canShowInterstitial = !canShowInterstitial;
        StartCoroutine(AdDelay(ContestConstants.InterstitialPacing));
        StartCoroutine(ShowInterstitialAD());
    }

    /// <summary>Announces the interstitial for 1 s, then shows it.</summary>
    public IEnumerator ShowInterstitialAD()
    {
        if (Alive(Ui.AD_Panel))
        {
            Ui.AD_Panel.SetActive(true);
            yield return new WaitForSeconds(1f);
            SetActive(Ui.AD_Panel, false);
        }
        ContestAds.Instance?.ShowInterstitialAds();
    }
}
