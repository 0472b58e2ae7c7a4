/*
 * Turns each AdPresentation into objects in the game window and reports impressions, banner clicks
 * and failed openings back to it. A full-screen advert goes from Present through PresentOrRelease
 * to Open, which picks a builder by kind, fills in the view and adds it to the open list. That
 * list decides whether game time is held. A banner goes from ShowBanner through BuildBanner to
 * PlaceBanner, and is redrawn when a scene loads whose contest it promotes. EnsureRoot has to run
 * before a builder, because the builders hang their objects on the layers it creates.
 */
using System.Globalization;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Kit;
using StyleShowdown.Sdk.Ads;

namespace StyleShowdown.Game.Ads;

/// <summary>
/// Draws the network's adverts in the game window: full-screen adverts as modal overlays that take all input
/// until closed, banners as strips at their anchor. Everything sits on one root drawn above every scene and kept
/// across scene loads. Calls from another thread are moved to the main thread.
/// </summary>
public sealed class AdOverlayPresenter : IAdPresenter
{
    /// <summary>Sorting order of the advert root: above every screen.</summary>
    public const int SortingOrder = 30000;

    /// <summary>Name of the object every advert is drawn under.</summary>
    public const string RootName = "AdOverlayCanvas";

    /// <summary>Name of the close button of a full-screen advert.</summary>
    public const string CloseButtonName = "AdCloseButton";

    /// <summary>Name of a banner strip's object.</summary>
    public const string BannerName = "AdBanner";

    /// <summary>
    /// Strip built for each banner. A hidden strip stays here inactive; an entry leaves through
    /// RemoveBanner, a redraw or a new root.
    /// </summary>
    private readonly Dictionary<AdPresentation, GameObject> _banners = new();
    /// <summary>
    /// Contest each strip was drawn for, written by BuildBanner and compared with the scene name
    /// when a scene loads.
    /// </summary>
    private readonly Dictionary<AdPresentation, string> _bannerContests = new();
    /// <summary>
    /// Full-screen adverts in opening order, newest last. It can hold views that are already gone,
    /// so readers prune it before counting.
    /// </summary>
    private readonly List<AdOverlayView> _open = new();
    /// <summary>
    /// Null until PreloadArt starts it, and null again once EnsureRoot finds it done.
    /// </summary>
    private ArtPreload? _preload;
    private GameObject? _root;
    private Transform? _bannerLayer;
    private Transform? _overlayLayer;

    /// <summary>Starts drawing the advert pictures in the background, so the first advert shows without a hitch.</summary>
    public void PreloadArt() => _preload ??= GameArt.BeginPreload(AdCreatives.OverlayItems());

    /// <summary>The full-screen advert on screen, or null.</summary>
    public AdOverlayView? Current
    {
        get
        {
            // Views that went away without reporting a close are dropped first, so the last entry
            // left is the newest live advert.
            _open.RemoveAll(v => !v);
            return _open.Count > 0 ? _open[^1] : null;
        }
    }

    /// <summary>Banner strips on screen now.</summary>
    public int VisibleBannerCount
    {
        get
        {
            var n = 0;
            foreach (var (_, strip) in _banners)
            {
                // Hidden strips keep their entry, so presence in the dictionary alone does not
                // count as visible.
                if (strip && strip.activeSelf) n++;
            }
            return n;
        }
    }

    /// <inheritdoc />
    public void Present(AdPresentation presentation)
    {
        ArgumentNullException.ThrowIfNull(presentation);
        // The null check above runs on the caller's thread, so a bad argument throws there. From
        // another thread the call returns before the advert is opened.
        if (!MainThread.IsCurrent)
        {
            MainThread.Post(() => PresentOrRelease(presentation));
            return;
        }
        PresentOrRelease(presentation);
    }

    /// <inheritdoc />
    public void ShowBanner(AdPresentation banner)
    {
        ArgumentNullException.ThrowIfNull(banner);
        OnMain(() =>
        {
            EnsureRoot();
            // A strip that is gone is treated like one never built. The impression is recorded
            // only on building, so show, hide and show again counts once.
            if (!_banners.TryGetValue(banner, out var strip) || !strip)
            {
                strip = BuildBanner(banner);
                _banners[banner] = strip;
                banner.ImpressionRecorded();
            }
            // Placed on each show, not just the first, so a size or position changed in between
            // takes effect.
            PlaceBanner(strip, banner);
            strip.SetActive(true);
        });
    }

    /// <inheritdoc />
    public void HideBanner(AdPresentation banner)
    {
        ArgumentNullException.ThrowIfNull(banner);
        OnMain(() =>
        {
            // Only deactivates the strip. Keeping the entry lets ShowBanner bring the same strip
            // back without another impression.
            if (_banners.TryGetValue(banner, out var strip) && strip) strip.SetActive(false);
        });
    }

    /// <inheritdoc />
    public void RemoveBanner(AdPresentation banner)
    {
        ArgumentNullException.ThrowIfNull(banner);
        OnMain(() =>
        {
            // Both dictionaries drop the banner together. Showing it again afterwards builds a new
            // strip and records a new impression.
            _bannerContests.Remove(banner);
            if (_banners.Remove(banner, out var strip) && strip) EngineObject.Destroy(strip);
        });
    }

    /// <summary>
    /// Work runs at once when already on the main thread, so a caller there sees the result on
    /// return; from elsewhere it is queued.
    /// </summary>
    private static void OnMain(Action work)
    {
        if (MainThread.IsCurrent) work();
        else MainThread.Post(work);
    }

    private void PresentOrRelease(AdPresentation presentation)
    {
        // Checked here and not in Present, because the presentation may be closed while the posted
        // call waits for the main thread.
        if (presentation.IsClosed) return;
        try
        {
            Open(presentation);
        }
        catch (Exception e)
        {
            // Never leave the game behind an advert that could not be drawn.
            Debug.LogException(e, nameof(AdOverlayPresenter));
            // Reports the advert as closed even though it never opened properly, so whoever waits
            // for its end is not left waiting.
            presentation.Closed();
        }
    }

    /// <summary>
    /// Makes sure the root and both layers exist. It is cheap to call before each advert: with a
    /// live root it only moves the preload on and works out the hold again.
    /// </summary>
    private void EnsureRoot()
    {
        if (_preload is not null)
        {
            _preload.Apply();
            if (_preload.isDone) _preload = null;
        }
        if (_root)
        {
            HoldTheGame();
            return;
        }
        // The old strips and views were children of the root that is gone, so their entries are
        // dropped, and so is the hold those adverts had placed on game time.
        _banners.Clear();
        _bannerContests.Clear();
        _open.Clear();
        Time.held = false;
        // Removing the handler before adding it keeps a single subscription when the root is built
        // again; removing one that is not there does nothing.
        SceneManager.sceneLoaded -= RedrawBannersOfThisContest;
        SceneManager.sceneLoaded += RedrawBannersOfThisContest;
        _root = Ui.Root(RootName, SortingOrder);
        EngineObject.DontDestroyOnLoad(_root);
        _bannerLayer = Ui.Node(_root.transform, "Banners").transform;
        _overlayLayer = Ui.Node(_root.transform, "FullScreen").transform;
    }

    private void Open(AdPresentation presentation)
    {
        EnsureRoot();
        // Steps to the next creative when the chosen one promotes the scene being played: index 1
        // during FashionQueen gives FashionStar, and index 4 during SuperWedding wraps round to
        // BeachFashion.
        var creative = AdCreatives.Avoiding(presentation.CreativeIndex, SceneManager.GetActiveScene().name);
        var view = presentation.Kind switch
        {
            AdKind.Rewarded => BuildRewarded(creative),
            AdKind.AppOpen => BuildAppOpen(creative),
            _ => BuildInterstitial(creative),
        };
        view.presentation = presentation;
        view.kind = presentation.Kind;
        view.contest = creative.Contest;
        view.duration = (float)presentation.Countdown.TotalSeconds;
        // The hold is worked out from the remaining list, not simply switched off, so closing one
        // of two open adverts leaves the game held.
        view.onClosed = v =>
        {
            _open.Remove(v);
            HoldTheGame();
        };
        // Rounded up, so 4.2 seconds reads 5 and the label does not show 0 while time is left. A
        // rewarded advert's label starts empty instead.
        if (view.countdownLabel is not null && presentation.Kind != AdKind.Rewarded)
        {
            view.countdownLabel.text = ((int)MathF.Ceiling(view.duration)).ToString(CultureInfo.InvariantCulture);
        }
        // Without a countdown there is nothing to wait for, so the ways out show at once. Parts a
        // layout lacks are null and skipped; a rewarded advert's close button is visible from the
        // start.
        if (view.duration <= 0 && presentation.Kind != AdKind.Rewarded)
        {
            view.countdownBadge?.SetActive(false);
            view.closeButton?.gameObject.SetActive(true);
            view.continueButton?.gameObject.SetActive(true);
        }
        // The view joins the list before the hold is worked out, because the hold depends on the
        // count. The impression comes last, so an advert whose building throws is not counted.
        _open.Add(view);
        HoldTheGame();
        presentation.ImpressionRecorded();
    }

    /// <summary>
    /// A full-screen advert holds the game beneath it (judging, pacing waits, loading bars), as a phone pauses an
    /// app an advert covers; the advert's own countdown runs on real time.
    /// </summary>
    private void HoldTheGame()
    {
        // Without this pruning, a view destroyed without calling onClosed would keep the game
        // held.
        _open.RemoveAll(v => !v);
        Time.held = _open.Count > 0;
    }

    // ---- layouts ----

    private AdOverlayView BuildInterstitial(AdCreative creative)
    {
        var (overlay, view) = Backdrop("AdInterstitial", new Color(0.07f, 0.02f, 0.1f, 0.94f));
        var t = overlay.transform;
        var poster = Ui.Image(t, "Creative", AdCreatives.Poster(creative), 0, 110, 840, 1120, catchesPointer: true);
        poster.preserveAspect = true;
        TapTarget(poster, view.Tap);
        Ui.Label(poster.transform, creative.Title, 0, -340, 800, 130, 92, FontFace.Display, Color.white, outline: Palette.Ink);
        Ui.Label(poster.transform, creative.Tagline, 0, -450, 780, 80, 48, FontFace.Body, Color.white, outline: new Color(0, 0, 0, 0.35f));
        // The palette colour is passed only when the skin has no button picture; otherwise null
        // leaves the colour to the button's default.
        var cta = Ui.Button(t, "AdCallToAction", "Play Now", 0, -640, 560, 150, view.Play, color: Skin.Sprite(Skin.ButtonPrimary) is null ? Palette.Primary : null, fontSize: 64);
        cta.pressedScale = 0.92f;
        AdBadge(t, -440, 880);
        Countdown(t, view, 440, 880);
        view.closeButton = CloseButton(t, view, 440, 880);
        // The close button shares its spot with the countdown ring, so it starts hidden and the
        // two do not overlap.
        view.closeButton.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Unlike the other two layouts, this one leaves countdownBadge unset and its close button
    /// showing, and adds a progress bar and a headline for the view to use.
    /// </summary>
    private AdOverlayView BuildRewarded(AdCreative creative)
    {
        var (overlay, view) = Backdrop("AdRewarded", new Color(0.05f, 0.02f, 0.09f, 0.96f));
        var t = overlay.transform;
        view.headline = Ui.Label(t, "Watch to the end for your reward", 0, 760, 900, 90, 50, FontFace.Display, Palette.Gold, outline: Palette.Ink);
        var stage = Ui.Node(t, "Video", 0, 120, 780, 1040).transform;
        var poster = Ui.Image(stage, "Creative", AdCreatives.Poster(creative), 0, 0, 780, 1040, catchesPointer: true);
        poster.preserveAspect = true;
        TapTarget(poster, view.Tap);
        Ui.Label(poster.transform, creative.Title, 0, -320, 740, 120, 86, FontFace.Display, Color.white, outline: Palette.Ink);
        Ui.Label(poster.transform, creative.Tagline, 0, -420, 740, 80, 46, FontFace.Body, Color.white, outline: new Color(0, 0, 0, 0.35f));
        // All ten sparkles start at the centre of the stage and are handed to the view together
        // with the poster it animates.
        var sparkles = new Transform[10];
        for (var i = 0; i < sparkles.Length; i++)
        {
            sparkles[i] = Ui.Image(stage, "Sparkle", AdArt.SparkleSprite(), 0, 0, 44, 44, new Color(1f, 1f, 1f, 0.9f)).transform;
        }
        view.animated = poster.transform;
        view.sparkles = sparkles;
        view.progress = Ui.FillBar(t, "VideoProgress", 0, -560, 800, 56);
        view.countdownLabel = Ui.Label(t, "", 0, -660, 800, 90, 54, FontFace.Display, Color.white, outline: Palette.Ink);
        AdBadge(t, -440, 880);
        view.closeButton = CloseButton(t, view, 440, 880);
        return view;
    }

    private AdOverlayView BuildAppOpen(AdCreative creative)
    {
        var (overlay, view) = Backdrop("AdAppOpen", Palette.Dim);
        var t = overlay.transform;
        var panel = Ui.Panel(t, "Card", 0, 0, 920, 1300, Skin.Sprite(Skin.Panel) is null ? Palette.Panel : null).transform;
        Ui.Label(panel, "Welcome back!", 0, 540, 860, 120, 84, FontFace.Display, Palette.Primary, outline: Palette.Ink);
        var poster = Ui.Image(panel, "Creative", AdCreatives.Poster(creative), 0, 60, 600, 800, catchesPointer: true);
        poster.preserveAspect = true;
        TapTarget(poster, view.Tap);
        Ui.Label(poster.transform, creative.Title, 0, -250, 580, 100, 64, FontFace.Display, Color.white, outline: Palette.Ink);
        Ui.Label(panel, creative.Tagline, 0, -400, 860, 70, 46, FontFace.Body, Palette.Ink);
        AdBadge(panel, -380, 580);
        view.countdownLabel = Ui.Label(panel, "", 0, -530, 500, 110, 60, FontFace.Display, Palette.Secondary);
        // The label serves as its own badge, so hiding the badge clears the spot that the Continue
        // button, hidden for now, also occupies.
        view.countdownBadge = view.countdownLabel.gameObject;
        var go = Ui.Button(panel, "AdContinue", "Continue", 0, -530, 520, 130, view.Close, color: Skin.Sprite(Skin.ButtonPrimary) is null ? Palette.Primary : null, fontSize: 58);
        go.gameObject.SetActive(false);
        view.continueButton = go;
        // Coordinates here are relative to the 920 by 1300 card: 400 plus half of the button's 110
        // is 455, just inside the card's half width of 460.
        view.closeButton = CloseButton(panel, view, 400, 590);
        view.closeButton.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Builds the strip and notes its contest, but neither stores nor places it. The caller must
    /// add it to _banners and call PlaceBanner, which gives the parts made here at 1 by 1 their
    /// real size.
    /// </summary>
    private GameObject BuildBanner(AdPresentation banner)
    {
        var creative = AdCreatives.Avoiding(banner.CreativeIndex, SceneManager.GetActiveScene().name);
        _bannerContests[banner] = creative.Contest;
        var strip = Ui.Image(_bannerLayer!, BannerName, null, 0, 0, Projection.CanvasWidth, 160, Color.FromHex(creative.Bottom), catchesPointer: true);
        var button = strip.gameObject.AddComponent<Button>();
        button.targetGraphic = strip;
        // A scale of 1 keeps the strip from shrinking when pressed, leaving the tint as the only
        // feedback.
        button.pressedScale = 1f;
        // The click is reported before play moves to the contest. The handler captures this
        // strip's creative, so it opens the contest that was drawn.
        button.onClick.AddListener(() =>
        {
            banner.Clicked();
            AdPlayThrough.Go(creative.Contest);
        });
        var view = strip.gameObject.AddComponent<AdBannerStrip>();
        view.shade = Ui.Image(strip.transform, "Shade", null, 0, 0, 1, 1, Color.FromHex(creative.Top).WithAlpha(0.55f)).transform;
        var thumb = Ui.Image(strip.transform, "Thumb", AdCreatives.Thumb(creative), 0, 0, 1, 1);
        thumb.preserveAspect = true;
        view.thumb = thumb.transform;
        view.title = Ui.Label(strip.transform, creative.Title, 0, 0, 1, 1, 52, FontFace.Display, Color.white, TextAnchor.MiddleLeft, Palette.Ink).transform;
        view.tagline = Ui.Label(strip.transform, creative.Tagline, 0, 0, 1, 1, 36, FontFace.Body, Color.white, TextAnchor.MiddleLeft, new Color(0, 0, 0, 0.3f)).transform;
        var buttonSkin = Skin.Sprite(Skin.ButtonPrimary);
        var play = Ui.Image(strip.transform, "Play", buttonSkin, 0, 0, 200, 96, buttonSkin is null ? Palette.Primary : null);
        Ui.Label(play.transform, "PLAY", 0, 2, 190, 80, 46, FontFace.Display, Color.white, outline: new Color(0, 0, 0, 0.25f));
        view.play = play.transform;
        var badge = Ui.Image(strip.transform, "AdBadge", null, 0, 0, 72, 40, Palette.Gold);
        Ui.Label(badge.transform, "Ad", 0, 1, 68, 36, 28, FontFace.Display, Palette.Ink);
        view.badge = badge.transform;
        return strip.gameObject;
    }

    // A banner kept from the menus must not go on promoting the contest now being played.
    private void RedrawBannersOfThisContest(Scene scene)
    {
        // Loops over a copy, because BuildBanner writes to _bannerContests on the way.
        foreach (var (banner, contest) in _bannerContests.ToArray())
        {
            if (!string.Equals(contest, scene.name, StringComparison.Ordinal)) continue;
            if (!_banners.Remove(banner, out var old) || !old) continue;
            // The new strip takes over the old one's visibility, so a hidden banner stays hidden.
            // No impression is recorded for a redraw.
            var shown = old.activeSelf;
            EngineObject.Destroy(old);
            var strip = BuildBanner(banner);
            _banners[banner] = strip;
            PlaceBanner(strip, banner);
            strip.SetActive(shown);
        }
    }

    private static void PlaceBanner(GameObject strip, AdPresentation banner)
    {
        // The network sizes banners in screen units; the canvas is 1080 units across the window's width.
        var size = banner.BannerSize ?? AdSize.Banner;
        // The width is the banner's share of the screen, kept between 0.3 and 1. A 320 by 50
        // banner on a 720 wide screen becomes 480 canvas units wide; its height works out at 75
        // and is raised to the minimum of 90.
        var width = Projection.CanvasWidth * Math.Clamp(size.Width / (float)Math.Max(1, Screen.width), 0.3f, 1f);
        var height = Math.Clamp(width * size.Height / Math.Max(1, size.Width), 90f, 140f);
        // Half the free space on each axis, which puts the strip flush with an edge: at 480 wide,
        // halfW is 300, so a left strip is centred on -300 and reaches -540.
        var halfW = (Projection.CanvasWidth - width) / 2;
        var halfH = (Projection.CanvasHeight - height) / 2;
        // A position not listed ends up at the bottom centre.
        var (x, y) = banner.BannerPosition switch
        {
            AdPosition.Top => (0f, halfH),
            AdPosition.TopLeft => (-halfW, halfH),
            AdPosition.TopRight => (halfW, halfH),
            AdPosition.BottomLeft => (-halfW, -halfH),
            AdPosition.BottomRight => (halfW, -halfH),
            AdPosition.Center => (0f, 0f),
            _ => (0f, -halfH),
        };
        strip.transform.localPosition = new Vector3(x, y, 0);
        strip.GetComponent<AdBannerStrip>()?.Layout(width, height);
    }

    private (GameObject overlay, AdOverlayView view) Backdrop(string name, Color dim)
    {
        // A full-screen picture that catches the pointer: nothing under the advert can be touched.
        var overlay = Ui.Image(_overlayLayer!, name, null, 0, 0, Projection.CanvasWidth, Projection.CanvasHeight, dim, catchesPointer: true).gameObject;
        return (overlay, overlay.AddComponent<AdOverlayView>());
    }

    /// <summary>
    /// Makes the whole poster a button. Pressing shrinks it by 2 percent, so the 840 wide
    /// interstitial poster drops to about 823.
    /// </summary>
    private static void TapTarget(Image creative, Action tap)
    {
        var b = creative.gameObject.AddComponent<Button>();
        b.targetGraphic = creative;
        b.pressedScale = 0.98f;
        b.onClick.AddListener(() => tap());
    }

    private static void AdBadge(Transform parent, float x, float y)
    {
        var badge = Ui.Image(parent, "AdBadge", null, x, y, 120, 64, Palette.Gold);
        Ui.Label(badge.transform, "Ad", 0, 2, 110, 56, 40, FontFace.Display, Palette.Ink);
    }

    /// <summary>
    /// Fills in the view's label and badge, which Open relies on. The label is a child of the ring,
    /// so hiding the ring hides the number too.
    /// </summary>
    private static void Countdown(Transform parent, AdOverlayView view, float x, float y)
    {
        var ring = Ui.Image(parent, "Countdown", AdArt.Disc(), x, y, 110, 110, new Color(1, 1, 1, 0.3f));
        view.countdownLabel = Ui.Label(ring.transform, "", 0, 2, 100, 100, 56, FontFace.Display, Color.white, outline: Palette.Ink);
        view.countdownBadge = ring.gameObject;
    }

    /// <summary>
    /// Returned visible; a layout whose countdown must run first hides it itself.
    /// </summary>
    private static Button CloseButton(Transform parent, AdOverlayView view, float x, float y)
    {
        // A close icon button: Esc presses it too, once it is on screen.
        return Ui.IconButton(parent, CloseButtonName, "Close", x, y, 110, view.Close);
    }
}
