using System.Collections;
using StyleShowdown.Game.Ads;

namespace StyleShowdown.Game.LevelPlay;

/// <summary>The reward offers of the result panels: watch a video for a reward.</summary>
public sealed class Zeph_OfferWall : MonoBehaviour
{
    /// <summary>What an offer grants.</summary>
    public enum RewardType
    {
        /// <summary>Doubles the level's coins.</summary>
        coinsBoost = 0,
        /// <summary>Brings the player back.</summary>
        revivePlayer = 1,
        /// <summary>Skips the level.</summary>
        skipLevel = 2,
    }

    /// <summary>The offers.</summary>
    public Rewarded_Videos_Properties[] videosProperties = Array.Empty<Rewarded_Videos_Properties>();
    /// <summary>The offer last tapped.</summary>
    public int rewardIndex;
    /// <summary>Shown for a moment when no video can be watched right now, optional.</summary>
    public GameObject? noVideoNotice;

    private Coroutine? _notice;
    private Action? _pending;

    /// <summary>Placement label handed to the advert facade.</summary>
    public const string Placement = "Rewarded Video";

    private void Start()
    {
        for (var i = 0; i < videosProperties.Length; i++)
        {
            var offer = i;
            videosProperties[i]?.AdVideoBtn?.onClick.AddListener(() => OfferTapped(offer));
        }
        HideOffers();
    }

    private void OfferTapped(int offer)
    {
        rewardIndex = offer;
        Zeph_AdsManager.ShowRewardedVideo(1, Placement);
        // The facade shows nothing; the game's advert manager plays the video when it has one ready.
        var ads = MyAdsManager.Instance;
        if (ads is null || !ads.IsRewardedAvailable())
        {
            if (noVideoNotice is not null)
            {
                noVideoNotice.SetActive(true);
                if (_notice is not null) StopCoroutine(_notice);
                // Real time: the result panels stop the game clock.
                _notice = StartCoroutine(HideNoticeLater());
            }
            return;
        }
        var wall = this;
        // The manager pays one second of game time after the video; the result panels stop the game clock,
        // so it runs while the video plays and stops again once the reward is in.
        var stopped = Time.timeScale;
        Time.timeScale = 1f;
        Action reward = () =>
        {
            // The advert may end after the player has left the scene.
            if (!wall || wall.rewardIndex != offer) return;
            wall._pending = null;
            wall.RewardedVideoCompleted();
            Time.timeScale = stopped;
        };
        _pending = reward;
        Action<bool>? closed = null;
        closed = earned =>
        {
            ads.RewardedVideoClosed -= closed;
            if (earned || !wall || !ReferenceEquals(wall._pending, reward)) return;
            // Closed early: no reward will come, so the result panel's stopped clock comes back.
            wall._pending = null;
            if (ads.rewardedAction == reward) ads.rewardedAction = null;
            Time.timeScale = stopped;
        };
        ads.RewardedVideoClosed += closed;
        ads.ShowRewardedVideos(reward);
    }

    private void OnDestroy()
    {
        // A video closed early leaves its callback with the manager; it must not take the next scene's reward.
        if (_pending is not null && MyAdsManager.Instance is { } ads && ads.rewardedAction == _pending) ads.rewardedAction = null;
        _pending = null;
    }

    private IEnumerator HideNoticeLater()
    {
        yield return new WaitForSecondsRealtime(2f);
        noVideoNotice?.SetActive(false);
    }

    /// <summary>Shows one offer again (its panel, else its button), e.g. when its result panel opens.</summary>
    public void ShowOffer(int index)
    {
        if (index < 0 || index >= videosProperties.Length || videosProperties[index] is not { } offer) return;
        if (offer.rewardPanel is not null) offer.rewardPanel.SetActive(true);
        else offer.AdVideoBtn?.gameObject.SetActive(true);
    }

    /// <summary>Grants the reward of the offer last tapped, then hides every offer.</summary>
    public void RewardedVideoCompleted()
    {
        if (rewardIndex >= 0 && rewardIndex < videosProperties.Length && videosProperties[rewardIndex] is { } offer)
        {
            switch (offer.rewardType)
            {
                case RewardType.coinsBoost:
                    var controller = FindObjectOfType<Zeph_GameController>();
                    if (controller is not null) controller.DoubleYourReward();
                    break;
                case RewardType.revivePlayer:
                    Debug.Log("Revive Player");
                    break;
                case RewardType.skipLevel:
                    Debug.Log("Skip Level");
                    break;
            }
        }
        HideOffers();
    }

    private void HideOffers()
    {
        foreach (var offer in videosProperties)
        {
            if (offer is null) continue;
            if (offer.rewardPanel is not null) offer.rewardPanel.SetActive(false);
            else offer.AdVideoBtn?.gameObject.SetActive(false);
        }
    }
}
