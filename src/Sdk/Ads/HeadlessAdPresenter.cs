namespace StyleShowdown.Sdk.Ads;

/// <summary>
/// A presenter without a screen, for tests and the headless game. By default it plays every full-screen advert
/// through at once: impression, the reward for rewarded adverts, then close. With <see cref="AutoComplete"/> off it
/// keeps the advert open until <see cref="CloseCurrent"/>.
/// </summary>
public sealed class HeadlessAdPresenter : IAdPresenter
{
    private readonly object _gate = new();
    private readonly List<AdPresentation> _presented = [];
    private readonly List<AdPresentation> _banners = [];
    private AdPresentation? _current;

    /// <summary>Close each full-screen advert as soon as it is presented.</summary>
    public bool AutoComplete { get; set; } = true;

    /// <summary>Let rewarded adverts run to the end (earning the reward) when auto-completing.</summary>
    public bool EarnRewards { get; set; } = true;

    /// <summary>Record an impression for every advert shown.</summary>
    public bool RecordImpressions { get; set; } = true;

    /// <summary>Tap every full-screen advert once.</summary>
    public bool ClickAds { get; set; }

    /// <summary>Every full-screen advert presented so far, oldest first.</summary>
    public IReadOnlyList<AdPresentation> Presented
    {
        get
        {
            lock (_gate)
            {
                return _presented.ToArray();
            }
        }
    }

    /// <summary>The full-screen advert kept open (only with <see cref="AutoComplete"/> off).</summary>
    public AdPresentation? Current
    {
        get
        {
            lock (_gate)
            {
                return _current;
            }
        }
    }

    /// <summary>Banners on screen now.</summary>
    public IReadOnlyList<AdPresentation> VisibleBanners
    {
        get
        {
            lock (_gate)
            {
                return _banners.ToArray();
            }
        }
    }

    /// <inheritdoc />
    public void Present(AdPresentation presentation)
    {
        ArgumentNullException.ThrowIfNull(presentation);
        bool autoComplete, earn, impression, click;
        lock (_gate)
        {
            _presented.Add(presentation);
            autoComplete = AutoComplete;
            earn = EarnRewards;
            impression = RecordImpressions;
            click = ClickAds;
            if (!autoComplete)
            {
                _current = presentation;
            }
        }

        if (impression)
        {
            presentation.ImpressionRecorded();
        }

        if (click)
        {
            presentation.Clicked();
        }

        if (autoComplete)
        {
            if (earn)
            {
                presentation.RewardEarned();
            }

            presentation.Closed();
        }
    }

    /// <summary>Closes the advert kept open, first earning its reward if asked. False when none is open.</summary>
    public bool CloseCurrent(bool earnReward)
    {
        AdPresentation? current;
        lock (_gate)
        {
            current = _current;
            _current = null;
        }

        if (current is null)
        {
            return false;
        }

        if (earnReward)
        {
            current.RewardEarned();
        }

        return current.Closed();
    }

    /// <inheritdoc />
    public void ShowBanner(AdPresentation banner)
    {
        ArgumentNullException.ThrowIfNull(banner);
        bool first;
        lock (_gate)
        {
            first = !_banners.Contains(banner);
            if (first)
            {
                _banners.Add(banner);
            }
        }

        if (first && RecordImpressions)
        {
            banner.ImpressionRecorded();
        }
    }

    /// <inheritdoc />
    public void HideBanner(AdPresentation banner)
    {
        lock (_gate)
        {
            _banners.Remove(banner);
        }
    }

    /// <inheritdoc />
    public void RemoveBanner(AdPresentation banner)
    {
        lock (_gate)
        {
            _banners.Remove(banner);
        }
    }
}
