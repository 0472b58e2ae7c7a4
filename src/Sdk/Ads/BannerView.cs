namespace StyleShowdown.Sdk.Ads;

/// <summary>
/// A banner strip anchored to a screen edge. A banner is visible unless hidden, so a newly loaded banner appears
/// on its own; a later load swaps in a new creative.
/// </summary>
public sealed class BannerView : IPresentationOwner
{
    private readonly object _gate = new();
    private AdPosition _position;
    private bool _visible = true;
    private bool _destroyed;
    private int _generation;
    private AdPresentation? _presentation;

    /// <summary>Creates a banner on <see cref="MobileAds.Network"/>.</summary>
    public BannerView(string unitId, AdSize size, AdPosition position)
        : this(MobileAds.Network, unitId, size, position)
    {
    }

    /// <summary>Creates a banner on the given network. Nothing is shown until it loads.</summary>
    public BannerView(AdNetwork network, string unitId, AdSize size, AdPosition position)
    {
        ArgumentNullException.ThrowIfNull(network);
        ArgumentException.ThrowIfNullOrWhiteSpace(unitId);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size.Width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size.Height);
        Network = network;
        UnitId = unitId;
        Size = size;
        _position = position;
    }

    /// <summary>The network the banner comes from.</summary>
    public AdNetwork Network { get; }

    /// <summary>The banner's unit id.</summary>
    public string UnitId { get; }

    /// <summary>The banner's size.</summary>
    public AdSize Size { get; }

    /// <summary>Where the banner is anchored.</summary>
    public AdPosition Position
    {
        get
        {
            lock (_gate)
            {
                return _position;
            }
        }
    }

    /// <summary>True while a creative is held.</summary>
    public bool IsLoaded
    {
        get
        {
            lock (_gate)
            {
                return _presentation is not null;
            }
        }
    }

    /// <summary>False after <see cref="Hide"/>, true again after <see cref="Show"/>.</summary>
    public bool IsVisible
    {
        get
        {
            lock (_gate)
            {
                return _visible && !_destroyed;
            }
        }
    }

    /// <summary>True after <see cref="Destroy"/>.</summary>
    public bool IsDestroyed
    {
        get
        {
            lock (_gate)
            {
                return _destroyed;
            }
        }
    }

    /// <summary>A creative loaded (and, unless hidden, went on screen).</summary>
    public event Action? OnBannerAdLoaded;

    /// <summary>The load failed; a creative shown before stays.</summary>
    public event Action<LoadAdError>? OnBannerAdLoadFailed;

    /// <summary>The banner was seen.</summary>
    public event Action? OnAdImpressionRecorded;

    /// <summary>The player tapped the banner.</summary>
    public event Action? OnAdClicked;

    /// <summary>An impression earned money.</summary>
    public event Action<AdValue>? OnAdPaid;

    /// <summary>Loads a creative; a later load replaces one in flight.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        int generation;
        AdNetwork.LoadPlan plan;
        lock (_gate)
        {
            if (_destroyed)
            {
                return;
            }

            generation = ++_generation;
            plan = Network.PlanLoad(UnitId);
        }

        Network.After(plan.Latency, () => CompleteLoad(generation, plan, request.Keywords));
    }

    /// <summary>Puts the banner back on screen (at once if loaded, else when it loads).</summary>
    public void Show()
    {
        lock (_gate)
        {
            if (_destroyed || _visible)
            {
                return;
            }

            _visible = true;
            if (_presentation is { } shown)
            {
                Network.PostToPresenter(p => p.ShowBanner(shown));
            }
        }

        Network.Events.Flush();
    }

    /// <summary>Takes the banner off screen; it keeps its creative.</summary>
    public void Hide()
    {
        lock (_gate)
        {
            if (_destroyed || !_visible)
            {
                return;
            }

            _visible = false;
            if (_presentation is { } shown)
            {
                Network.PostToPresenter(p => p.HideBanner(shown));
            }
        }

        Network.Events.Flush();
    }

    /// <summary>Moves the banner to another anchor.</summary>
    public void SetPosition(AdPosition position)
    {
        lock (_gate)
        {
            if (_destroyed || _position == position)
            {
                return;
            }

            _position = position;
            if (_presentation is { } shown)
            {
                shown.BannerPosition = position;
                if (_visible)
                {
                    Network.PostToPresenter(p => p.ShowBanner(shown));
                }
            }
        }

        Network.Events.Flush();
    }

    /// <summary>Removes the banner for good; it raises no more events.</summary>
    public void Destroy()
    {
        lock (_gate)
        {
            if (_destroyed)
            {
                return;
            }

            _destroyed = true;
            _generation++;
            if (_presentation is { } shown)
            {
                Network.PostToPresenter(p => p.RemoveBanner(shown));
            }

            _presentation = null;
        }

        Network.Events.Flush();
    }

    void IPresentationOwner.OnImpression(AdPresentation presentation)
    {
        var value = Network.NextAdValue();
        lock (_gate)
        {
            if (_destroyed || presentation != _presentation)
            {
                return;
            }

            Network.Events.Post(() => OnAdImpressionRecorded?.Invoke());
            Network.Events.Post(() => OnAdPaid?.Invoke(value));
        }

        Network.Events.Flush();
    }

    void IPresentationOwner.OnClick(AdPresentation presentation)
    {
        lock (_gate)
        {
            if (_destroyed || presentation != _presentation)
            {
                return;
            }

            Network.Events.Post(() => OnAdClicked?.Invoke());
        }

        Network.Events.Flush();
    }

    void IPresentationOwner.OnReward(AdPresentation presentation)
    {
    }

    void IPresentationOwner.OnClosed(AdPresentation presentation)
    {
    }

    void IPresentationOwner.OnPresenterFailed(AdPresentation presentation, Exception error)
    {
    }

    private void CompleteLoad(int generation, AdNetwork.LoadPlan plan, IReadOnlyList<string> keywords)
    {
        lock (_gate)
        {
            if (_destroyed || generation != _generation)
            {
                return;
            }

            if (plan.Error is { } error)
            {
                Network.Events.Post(() => OnBannerAdLoadFailed?.Invoke(error));
            }
            else
            {
                var old = _presentation;
                var fresh = new AdPresentation(this, AdKind.Banner, UnitId, plan.CreativeIndex, keywords, TimeSpan.Zero, bannerSize: Size, bannerPosition: _position);
                _presentation = fresh;
                if (old is not null)
                {
                    Network.PostToPresenter(p => p.RemoveBanner(old));
                }

                if (_visible)
                {
                    Network.PostToPresenter(p => p.ShowBanner(fresh));
                }

                Network.Events.Post(() => OnBannerAdLoaded?.Invoke());
            }
        }

        Network.Events.Flush();
    }
}
