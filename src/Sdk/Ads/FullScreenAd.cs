/*
 * Runs one full-screen advert from load to close as a small state machine guarded by _gate.
 * BeginLoad asks the network for a plan and schedules CompleteLoad, which stores the result.
 * BeginShow then claims the network's full-screen slot and hands out an AdPresentation, whose
 * reports come back through the IPresentationOwner methods until EndShow gives the slot back.
 * Events are queued while the lock is held, so their order matches the state changes, and flushed
 * after it is released, so handlers can call back into the advert. Subclasses supply the format,
 * the countdown, the freshness check and the load and reward callbacks.
 */
namespace StyleShowdown.Sdk.Ads;

/// <summary>
/// What interstitial, rewarded and app-open adverts share: the show flow and its events. A show runs
/// opened → (the presenter draws) → impression → reward (rewarded) → closed, or reports a failure instead.
/// </summary>
public abstract class FullScreenAd : IPresentationOwner
{
    private readonly object _gate = new();
    private State _state;
    /// <summary>
    /// Number of the newest load. BeginLoad and Destroy both raise it, which makes a CompleteLoad
    /// still in flight recognise itself as stale.
    /// </summary>
    private int _generation;
    /// <summary>
    /// Kept apart from _state because an advert destroyed while on screen must still pass through
    /// EndShow to release the full-screen slot.
    /// </summary>
    private bool _destroyed;
    private int _creativeIndex;
    private DateTime _loadedAtUtc;
    private IReadOnlyList<string> _keywords = [];
    /// <summary>
    /// The show in progress, or null between shows. Reports are matched against it by reference, so
    /// one from an earlier show has no effect.
    /// </summary>
    private AdPresentation? _presentation;
    private Action<AdReward>? _rewardCallback;

    private protected FullScreenAd(AdNetwork network, string unitId)
    {
        ArgumentNullException.ThrowIfNull(network);
        ArgumentException.ThrowIfNullOrWhiteSpace(unitId);
        Network = network;
        UnitId = unitId;
    }

    /// <summary>
    /// The usual path is NotLoaded, Loading, Loaded, Showing, then StateAfterShow; a failed load
    /// falls back to NotLoaded. A new load is accepted in the first three states, so reloading a
    /// Loaded advert gives up the one it held.
    /// </summary>
    private protected enum State
    {
        NotLoaded,
        Loading,
        Loaded,
        Showing,
        Used,
    }

    /// <summary>The network the advert comes from.</summary>
    public AdNetwork Network { get; }

    /// <summary>The unit id the advert is loaded for.</summary>
    public string UnitId { get; }

    /// <summary>True while a loaded advert waits to be shown.</summary>
    public bool IsLoaded
    {
        get
        {
            lock (_gate)
            {
                return _state == State.Loaded && !_destroyed;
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

    /// <summary>When the held advert finished loading (UTC, from the network's clock).</summary>
    public DateTime LoadedAtUtc
    {
        // Holds the default DateTime until a load first succeeds, and is not cleared by a later
        // failure or show, so read it together with IsLoaded.
        get
        {
            lock (_gate)
            {
                return _loadedAtUtc;
            }
        }
    }

    /// <summary>The advert covers the screen.</summary>
    public event Action? OnAdFullScreenContentOpened;

    /// <summary>The player closed the advert.</summary>
    public event Action? OnAdFullScreenContentClosed;

    /// <summary>The advert could not be shown: not loaded, already used, expired, or another advert on screen.</summary>
    public event Action<AdError>? OnAdFullScreenContentFailed;

    /// <summary>The advert was seen.</summary>
    public event Action? OnAdImpressionRecorded;

    /// <summary>The player tapped the advert.</summary>
    public event Action? OnAdClicked;

    /// <summary>An impression earned money.</summary>
    public event Action<AdValue>? OnAdPaid;

    private protected abstract AdKind Kind { get; }

    /// <summary>State after closing: <see cref="State.Used"/> for single-use formats, else ready for another load.</summary>
    private protected virtual State StateAfterShow => State.Used;

    /// <summary>Releases the advert. A destroyed advert raises no more events; an advert on screen stays until closed.</summary>
    public void Destroy()
    {
        // Leaves _presentation and _state alone: if the advert is on screen, its later close must
        // still match in EndShow and free the slot for other adverts.
        lock (_gate)
        {
            _destroyed = true;
            _generation++;
        }
    }

    private protected void Post(Action action) => Network.Events.Post(action);

    /// <summary>Queues the subclass's load-result event; called under the advert's lock.</summary>
    private protected abstract void PostLoadResult(LoadAdError? error);

    /// <summary>
    /// Does nothing unless a format overrides it. It runs under _gate, so an override should only
    /// queue the callback, not invoke it.
    /// </summary>
    private protected virtual void PostReward(AdReward reward, Action<AdReward>? callback)
    {
    }

    /// <summary>
    /// Null means the advert may be shown; an error stops the show and becomes the failure event.
    /// BeginShow calls it under _gate with both times passed in.
    /// </summary>
    private protected virtual AdError? CheckFresh(DateTime nowUtc, DateTime loadedAtUtc) => null;

    private protected virtual TimeSpan Countdown => TimeSpan.Zero;

    private protected void BeginLoad(AdRequest request)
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

            // A refusal changes neither _state nor _generation, so a load requested during a show
            // leaves that show untouched and only reports an error.
            var refusal = _state switch
            {
                State.Showing => new LoadAdError(AdErrorCode.AdShowing, "The ad is on screen; load again after it closes."),
                State.Used => new LoadAdError(AdErrorCode.AdAlreadyUsed, "The ad was already shown; create a new ad object to load another."),
                _ => null,
            };
            if (refusal is not null)
            {
                PostLoadResult(refusal);
                plan = default;
                // Real generations start at 1, so -1 tells the code after the lock that there is
                // no load to schedule.
                generation = -1;
            }
            else
            {
                // Supersedes a load still in flight: if load 1 is pending when load 2 starts, load
                // 1 completes with a stale number and reports nothing.
                generation = ++_generation;
                _state = State.Loading;
                _keywords = request.Keywords;
                plan = Network.PlanLoad(UnitId);
            }
        }

        Network.Events.Flush();
        if (generation >= 0)
        {
            Network.After(plan.Latency, () => CompleteLoad(generation, plan));
        }
    }

    private protected void BeginShow(Action<AdReward>? rewardCallback)
    {
        var now = Network.UtcNow();
        lock (_gate)
        {
            if (_destroyed)
            {
                return;
            }

            var error = _state switch
            {
                State.Loaded => CheckFresh(now, _loadedAtUtc),
                State.Showing => new AdError(AdErrorCode.AdShowing, "The ad is already on screen."),
                State.Used => new AdError(AdErrorCode.AdAlreadyUsed, "The ad was already shown."),
                _ => new AdError(AdErrorCode.AdNotReady, "The ad is not loaded."),
            };
            // Tested last, and only when nothing else is wrong, because success takes the slot
            // that only EndShow gives back. Claiming it before an expiry or state error would
            // leave it held with no show to release it.
            if (error is null && !Network.TryEnterFullScreen())
            {
                error = new AdError(AdErrorCode.AnotherAdShowing, "Another full-screen ad is on screen.");
            }

            // A failed show leaves _state as it was, so an advert blocked by another one stays
            // Loaded and can be shown later.
            if (error is not null)
            {
                Post(() => OnAdFullScreenContentFailed?.Invoke(error));
            }
            else
            {
                _state = State.Showing;
                _rewardCallback = rewardCallback;
                var presentation = new AdPresentation(
                    this,
                    Kind,
                    UnitId,
                    _creativeIndex,
                    _keywords,
                    Countdown,
                    Kind == AdKind.Rewarded ? Network.Settings.Reward : null,
                    pauseAppWhileShown: Network.AppPausesOnBackground);
                _presentation = presentation;
                // Queued before the presentation is posted, so the opened event precedes anything
                // the presenter reports.
                Post(() => OnAdFullScreenContentOpened?.Invoke());
                Network.PostPresentation(presentation);
            }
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

            Post(() => OnAdImpressionRecorded?.Invoke());
            Post(() => OnAdPaid?.Invoke(value));
        }

        Network.Events.Flush();
    }

    void IPresentationOwner.OnClick(AdPresentation presentation)
    {
        lock (_gate)
        {
            // AdPresentation calls here after leaving its own lock, so a close on another thread
            // can get in first. By then _presentation is null and the late click is dropped.
            if (_destroyed || presentation != _presentation)
            {
                return;
            }

            Post(() => OnAdClicked?.Invoke());
        }

        Network.Events.Flush();
    }

    void IPresentationOwner.OnReward(AdPresentation presentation)
    {
        lock (_gate)
        {
            if (_destroyed || presentation != _presentation)
            {
                return;
            }

            // Must come before EndShow, which clears _rewardCallback; the callback passed to
            // BeginShow therefore serves that show only.
            PostReward(presentation.Reward ?? Network.Settings.Reward, _rewardCallback);
        }

        Network.Events.Flush();
    }

    void IPresentationOwner.OnClosed(AdPresentation presentation) =>
        EndShow(presentation, null);

    void IPresentationOwner.OnPresenterFailed(AdPresentation presentation, Exception error) =>
        EndShow(presentation, new AdError(AdErrorCode.InternalError, $"The ad could not be presented: {error.Message}"));

    /// <summary>
    /// Shared end of a normal close and a presenter failure. Both use up the advert in the same way
    /// and differ only in the event raised.
    /// </summary>
    private void EndShow(AdPresentation presentation, AdError? failure)
    {
        lock (_gate)
        {
            // Lets a show end only once, keeping each ExitFullScreen paired with one successful
            // TryEnterFullScreen.
            if (presentation != _presentation)
            {
                return;
            }

            _presentation = null;
            _rewardCallback = null;
            _state = StateAfterShow;

            // Free the screen before anyone hears of the close, so a handler may show the next advert at once.
            Network.ExitFullScreen();
            // Only the event depends on _destroyed; the state change and slot release above happen
            // regardless.
            if (!_destroyed)
            {
                if (failure is null)
                {
                    Post(() => OnAdFullScreenContentClosed?.Invoke());
                }
                else
                {
                    Post(() => OnAdFullScreenContentFailed?.Invoke(failure));
                }
            }
        }

        Network.Events.Flush();
    }

    private void CompleteLoad(int generation, AdNetwork.LoadPlan plan)
    {
        var now = Network.UtcNow();
        lock (_gate)
        {
            // For example, two quick loads get generations 1 and 2, and only the callback carrying
            // 2 passes. Destroy raises the number to 3, so neither would.
            if (_destroyed || generation != _generation)
            {
                return;
            }

            if (plan.Error is null)
            {
                _state = State.Loaded;
                _creativeIndex = plan.CreativeIndex;
                _loadedAtUtc = now;
            }
            else
            {
                _state = State.NotLoaded;
            }

            PostLoadResult(plan.Error);
        }

        Network.Events.Flush();
    }
}
