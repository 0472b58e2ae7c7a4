using System.Globalization;
using StyleShowdown.Sdk.Ads;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Ads;

/// <summary>
/// One full-screen advert on screen: counts down in real time (adverts run while the game is paused), reveals
/// the close button, earns a rewarded advert's reward when its video ends, and reports to the network.
/// </summary>
public sealed class AdOverlayView : MonoBehaviour
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    internal AdPresentation? presentation;
    internal AdKind kind;
    internal float duration;
    internal float elapsed;
    internal Button? closeButton;
    internal Button? continueButton;
    internal Text? countdownLabel;
    internal GameObject? countdownBadge;
    internal Image? progress;
    internal Transform? animated;
    internal Transform[] sparkles = [];
    internal Action<AdOverlayView>? onClosed;
    /// <summary>The contest the advert shows.</summary>
    internal string? contest;
    /// <summary>The rewarded video's call to watch it to the end.</summary>
    internal Text? headline;
    private bool _done;
    private float _demoBeat;

    /// <summary>The close button (shown once the advert may be closed).</summary>
    public Button? CloseButton => closeButton;

    /// <summary>The format on screen.</summary>
    public AdKind Kind => kind;

    /// <summary>True once a rewarded advert has run to its end.</summary>
    public bool RewardGiven { get; private set; }

    /// <summary>True when the player may close the advert now.</summary>
    public bool CanClose => closeButton is not null && closeButton.gameObject.activeInHierarchy;

    private void Update()
    {
        if (_done) return;
        elapsed += Time.unscaledDeltaTime;
        var left = Math.Max(0f, duration - elapsed);
        switch (kind)
        {
            case AdKind.Rewarded:
                if (progress is not null) progress.fillAmount = duration <= 0 ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);
                if (!RewardGiven && left <= 0f)
                {
                    RewardGiven = true;
                    presentation?.RewardEarned();
                    // The call to watch to the end has been answered.
                    if (headline is not null) headline.text = "Enjoy your reward!";
                }
                if (countdownLabel is not null)
                {
                    countdownLabel.text = RewardGiven
                        ? "Reward earned!"
                        : string.Format(Invariant, "Reward in {0} s", (int)MathF.Ceiling(left));
                }
                Animate();
                break;
            default:
                if (countdownLabel is not null) countdownLabel.text = ((int)MathF.Ceiling(left)).ToString(Invariant);
                if (left <= 0f)
                {
                    countdownBadge?.SetActive(false);
                    closeButton?.gameObject.SetActive(true);
                    continueButton?.gameObject.SetActive(true);
                }
                break;
        }
        if (GameSettings.Demo) PlayDemo();
    }

    // The self-playing demo watches each advert to its end, then presses its close button after a beat.
    private void PlayDemo()
    {
        if (!CanClose || (kind == AdKind.Rewarded && !RewardGiven)) return;
        _demoBeat += Time.unscaledDeltaTime;
        if (_demoBeat >= 1f) (continueButton ?? closeButton)!.Press();
    }

    /// <summary>The close button: the advert ends (a rewarded one without its reward if the video had not ended).</summary>
    public void Close()
    {
        if (_done) return;
        _done = true;
        presentation?.Closed();
        onClosed?.Invoke(this);
        Destroy(gameObject);
    }

    // An advert taken away with its scene or its root must not leave the game held.
    private void OnDestroy()
    {
        if (_done) return;
        _done = true;
        onClosed?.Invoke(this);
    }

    /// <summary>Play on the advert: it ends, and from the menus the player goes to the contest it shows.</summary>
    public void Play()
    {
        if (_done) return;
        presentation?.Clicked();
        var target = contest;
        Close();
        if (target is not null) AdPlayThrough.Go(target);
    }

    /// <summary>A tap on the creative.</summary>
    public void Tap()
    {
        if (!_done) presentation?.Clicked();
    }

    // The rewarded "video": the poster breathes and sparkles drift up and twinkle.
    private void Animate()
    {
        var t = elapsed;
        if (animated is not null)
        {
            var s = 1f + 0.035f * MathF.Sin(t * MathF.Tau / 1.6f);
            animated.localScale = new Vector3(s, s, 1);
            animated.localEulerAngles = new Vector3(0, 0, 1.5f * MathF.Sin(t * MathF.Tau / 3.2f));
        }
        for (var i = 0; i < sparkles.Length; i++)
        {
            var sp = sparkles[i];
            var phase = (t * 0.25f + i / (float)sparkles.Length) % 1f;
            var x = -360 + 720 * ((i * 0.37f) % 1f) + 30 * MathF.Sin(t * 2 + i);
            sp.localPosition = new Vector3(x, -480 + 1000 * phase, 0);
            var k = 0.5f + 0.5f * MathF.Sin(t * 5 + i * 1.7f);
            sp.localScale = new Vector3(0.6f + 0.6f * k, 0.6f + 0.6f * k, 1);
            sp.localEulerAngles = new Vector3(0, 0, 45 + t * 90);
        }
    }
}
