namespace StyleShowdown.Sdk.Ads;

/// <summary>
/// One advert handed to the game's <see cref="IAdPresenter"/>: what to draw, and the calls through which the
/// presenter reports what the player did. Every report is safe from any thread; repeats and reports that do not
/// apply (a reward for an interstitial, anything after closing) are ignored and answer false.
/// </summary>
public sealed class AdPresentation
{
    private readonly object _gate = new();
    private readonly IPresentationOwner _owner;
    private volatile AdPosition _bannerPosition;
    private bool _closed;
    private bool _rewarded;
    private bool _impression;

    internal AdPresentation(
        IPresentationOwner owner,
        AdKind kind,
        string unitId,
        int creativeIndex,
        IReadOnlyList<string> keywords,
        TimeSpan countdown,
        AdReward? reward = null,
        AdSize? bannerSize = null,
        AdPosition bannerPosition = AdPosition.Bottom,
        bool pauseAppWhileShown = false)
    {
        _owner = owner;
        Kind = kind;
        UnitId = unitId;
        CreativeIndex = creativeIndex;
        Keywords = keywords;
        Countdown = countdown;
        Reward = reward;
        BannerSize = bannerSize;
        _bannerPosition = bannerPosition;
        PauseAppWhileShown = pauseAppWhileShown;
    }

    /// <summary>Format of the advert.</summary>
    public AdKind Kind { get; }

    /// <summary>Unit id the advert was loaded for.</summary>
    public string UnitId { get; }

    /// <summary>Which of the network's creatives to draw, from 0 to the creative count less one.</summary>
    public int CreativeIndex { get; }

    /// <summary>Keywords of the request that loaded the advert.</summary>
    public IReadOnlyList<string> Keywords { get; }

    /// <summary>
    /// Interstitial and app-open: time before the close button appears. Rewarded: the length of the video, after
    /// which the reward is earned. Zero for banners.
    /// </summary>
    public TimeSpan Countdown { get; }

    /// <summary>The reward on offer; rewarded adverts only.</summary>
    public AdReward? Reward { get; }

    /// <summary>Banner size; banners only.</summary>
    public AdSize? BannerSize { get; }

    /// <summary>Banner anchor; banners only. May change while the banner is shown.</summary>
    public AdPosition BannerPosition
    {
        get => _bannerPosition;
        internal set => _bannerPosition = value;
    }

    /// <summary>The game asked for the app to pause while a full-screen advert covers it.</summary>
    public bool PauseAppWhileShown { get; }

    /// <summary>True once a full-screen advert has closed.</summary>
    public bool IsClosed
    {
        get
        {
            lock (_gate)
            {
                return _closed;
            }
        }
    }

    /// <summary>The advert became visible. Counted once.</summary>
    public bool ImpressionRecorded()
    {
        lock (_gate)
        {
            if (_closed || _impression)
            {
                return false;
            }

            _impression = true;
        }

        _owner.OnImpression(this);
        return true;
    }

    /// <summary>The player tapped the advert.</summary>
    public bool Clicked()
    {
        lock (_gate)
        {
            if (_closed)
            {
                return false;
            }
        }

        _owner.OnClick(this);
        return true;
    }

    /// <summary>A rewarded advert's countdown ran out before the player closed it. Counted once.</summary>
    public bool RewardEarned()
    {
        lock (_gate)
        {
            if (Kind != AdKind.Rewarded || _closed || _rewarded)
            {
                return false;
            }

            _rewarded = true;
        }

        _owner.OnReward(this);
        return true;
    }

    /// <summary>The player dismissed a full-screen advert; input returns to the game.</summary>
    public bool Closed()
    {
        lock (_gate)
        {
            if (Kind == AdKind.Banner || _closed)
            {
                return false;
            }

            _closed = true;
        }

        _owner.OnClosed(this);
        return true;
    }

    internal void PresenterFailed(Exception error)
    {
        lock (_gate)
        {
            if (_closed)
            {
                return;
            }

            _closed = true;
        }

        _owner.OnPresenterFailed(this, error);
    }
}
