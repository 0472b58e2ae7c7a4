namespace StyleShowdown.Game.LevelPlay;

/// <summary>One reward offer of the result panels.</summary>
[Serializable]
public sealed class Rewarded_Videos_Properties
{
    /// <summary>What the offer grants.</summary>
    public Zeph_OfferWall.RewardType rewardType;
    /// <summary>The offer's panel, optional.</summary>
    public GameObject? rewardPanel;
    /// <summary>The offer's advert button, optional.</summary>
    public Button? AdVideoBtn;
}
