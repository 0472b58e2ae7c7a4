/*
 * Follows a BannerView through loading, hiding, showing, moving and destroying, and checks what
 * the presenter is told at each step. The networks are inline, so a load and its events are over
 * when LoadAd returns. LoggingPresenter shows the order of presenter calls among the SDK events,
 * while VisibleBanners shows what is on screen at that moment. The size test needs no network, as
 * it checks AdSize.AnchoredAdaptive alone.
 */
using StyleShowdown.Sdk.Ads;
using static StyleShowdown.Sdk.Tests.Ads.AdTestKit;

namespace StyleShowdown.Sdk.Tests.Ads;

public sealed class BannerViewTests
{
    [Fact]
    public void A_banner_appears_when_loaded_and_follows_hide_show_move_and_destroy()
    {
        var log = new EventLog();
        var presenter = new LoggingPresenter(log, new HeadlessAdPresenter());
        var network = Inline(presenter: presenter);
        var banner = new BannerView(network, TestAdUnitIds.Banner, AdSize.AnchoredAdaptive(540, ScreenOrientation.Portrait), AdPosition.Bottom);
        banner.OnBannerAdLoaded += () => log.Add("loaded");
        banner.OnAdImpressionRecorded += () => log.Add("impression");
        banner.OnAdPaid += _ => log.Add("paid");
        Assert.False(banner.IsLoaded);

        banner.LoadAd(Request());
        Assert.True(banner.IsLoaded);
        banner.Hide();
        // The second Hide must not reach the presenter: the expected log holds a single
        // "banner-hide".
        banner.Hide();
        banner.Show();
        // A move reaches the presenter as another ShowBanner with the new position, without a hide
        // in between.
        banner.SetPosition(AdPosition.Top);
        banner.Destroy();
        // After Destroy both calls are ignored, so "banner-remove" stays the last line.
        banner.LoadAd(Request());
        banner.Show();

        Assert.Equal(
            ["banner-show:Bottom", "loaded", "impression", "paid", "banner-hide", "banner-show:Bottom", "banner-show:Top", "banner-remove"],
            log.Lines);
        Assert.Empty(presenter.Inner.VisibleBanners);
        Assert.False(banner.IsLoaded);
        Assert.True(banner.IsDestroyed);
    }

    [Fact]
    public void A_banner_hidden_before_it_loads_waits_for_show()
    {
        var presenter = new HeadlessAdPresenter();
        var network = Inline(presenter: presenter);
        var banner = new BannerView(network, TestAdUnitIds.Banner, AdSize.Banner, AdPosition.Top);

        // The hide is remembered through the load: the banner becomes loaded but isn't drawn until
        // Show.
        banner.Hide();
        banner.LoadAd(Request());
        Assert.True(banner.IsLoaded);
        Assert.Empty(presenter.VisibleBanners);

        banner.Show();
        var shown = Assert.Single(presenter.VisibleBanners);
        Assert.Equal(AdKind.Banner, shown.Kind);
        Assert.Equal(AdSize.Banner, shown.BannerSize);
        Assert.Equal(AdPosition.Top, shown.BannerPosition);
    }

    [Fact]
    public void Loading_again_swaps_the_creative_in_place()
    {
        var presenter = new HeadlessAdPresenter();
        var network = Inline(presenter: presenter);
        var banner = new BannerView(network, TestAdUnitIds.Banner, AdSize.Banner, AdPosition.Bottom);
        var clicks = 0;
        banner.OnAdClicked += () => clicks++;

        banner.LoadAd(Request());
        var first = Assert.Single(presenter.VisibleBanners);
        banner.LoadAd(Request());

        var second = Assert.Single(presenter.VisibleBanners);
        Assert.NotSame(first, second);
        // The first presentation has been replaced, so its click no longer reaches the banner; a
        // click on the second one does.
        first.Clicked();
        Assert.Equal(0, clicks);
        second.Clicked();
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Each row leaves one reason to fail: a known unit with no fill, or an unknown unit that the
    /// fill rate of 1.0 can't rescue.
    /// </summary>
    [Theory]
    [InlineData(true, 0.0, AdErrorCode.NoFill)]
    [InlineData(false, 1.0, AdErrorCode.InvalidRequest)]
    public void A_failed_banner_shows_nothing(bool knownUnit, double fill, AdErrorCode expected)
    {
        var presenter = new HeadlessAdPresenter();
        var network = Inline(Settings(fill: fill), presenter);
        var banner = new BannerView(network, knownUnit ? TestAdUnitIds.Banner : UnknownUnitId, AdSize.Banner, AdPosition.Bottom);
        var errors = new List<LoadAdError>();
        banner.OnBannerAdLoadFailed += errors.Add;

        banner.LoadAd(Request());

        Assert.Equal(expected, Assert.Single(errors).Code);
        Assert.False(banner.IsLoaded);
        Assert.Empty(presenter.VisibleBanners);
    }

    /// <summary>
    /// In portrait, 540 gives 81, which is 15% of the width. The same share would give 48 for 320
    /// and 162 for 1080, but the expected heights are held at 50 and 90. In landscape, 960 gives
    /// 58, about 6%, while 400 would give 24 and is held at 32.
    /// </summary>
    [Theory]
    [InlineData(320, ScreenOrientation.Portrait, 50)]
    [InlineData(540, ScreenOrientation.Portrait, 81)]
    [InlineData(1080, ScreenOrientation.Portrait, 90)]
    [InlineData(400, ScreenOrientation.Landscape, 32)]
    [InlineData(960, ScreenOrientation.Landscape, 58)]
    public void Adaptive_banners_span_the_width_with_a_bounded_height(int width, ScreenOrientation orientation, int height)
    {
        var size = AdSize.AnchoredAdaptive(width, orientation);

        Assert.Equal(new AdSize(width, height, true), size);
    }
}
