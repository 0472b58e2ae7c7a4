/*
 * These tests pin down how an ad load ends: loaded, failed with one error code, still pending, or
 * silent because the ad was destroyed. Each test builds its own network with Inline, so known unit
 * ids and clocks do not carry over between tests. Load returns a result whose counts are read
 * afterwards, and they can still change when a test advances the clock.
 */
using StyleShowdown.Sdk.Ads;
using static StyleShowdown.Sdk.Tests.Ads.AdTestKit;

namespace StyleShowdown.Sdk.Tests.Ads;

public sealed class AdLoadTests
{
    /// <summary>
    /// Four rows for each of four kinds make 16 cases; a null code means the load succeeds. An
    /// unknown unit gives InvalidRequest even at fill 0.0, so the unit check takes precedence over
    /// NoFill.
    /// </summary>
    public static TheoryData<AdKind, bool, double, AdErrorCode?> Outcomes()
    {
        var data = new TheoryData<AdKind, bool, double, AdErrorCode?>();
        foreach (var kind in new[] { AdKind.Banner, AdKind.Interstitial, AdKind.Rewarded, AdKind.AppOpen })
        {
            data.Add(kind, true, 1.0, null);
            data.Add(kind, true, 0.0, AdErrorCode.NoFill);
            data.Add(kind, false, 1.0, AdErrorCode.InvalidRequest);
            data.Add(kind, false, 0.0, AdErrorCode.InvalidRequest);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Load_fills_fails_to_fill_or_refuses_unknown_units(AdKind kind, bool knownUnit, double fill, AdErrorCode? expected)
    {
        var network = Inline(Settings(fill: fill));

        var result = Load(network, kind, knownUnit ? TestUnitId(kind) : UnknownUnitId);

        if (expected is null)
        {
            Assert.Equal(1, result.Loaded);
            Assert.Empty(result.Errors);
        }
        else
        {
            Assert.Equal(0, result.Loaded);
            // Single also fails on a second error, so a load that reports its failure twice is
            // caught.
            Assert.Equal(expected, Assert.Single(result.Errors).Code);
        }
    }

    [Theory]
    [InlineData(AdKind.Banner)]
    [InlineData(AdKind.Interstitial)]
    [InlineData(AdKind.Rewarded)]
    [InlineData(AdKind.AppOpen)]
    public void The_games_own_unit_ids_load_once_the_network_knows_them(AdKind kind)
    {
        const string live = "ca-app-pub-1111111111111111/2222222222";
        var fromSettings = Inline(Settings().WithUnitIds(live));
        var addedLater = Inline();

        Assert.Equal(1, Load(fromSettings, kind, live).Loaded);
        // The same network refuses the id first and accepts it after AddKnownUnitIds, which shows
        // that an earlier refusal does not stick to the id.
        Assert.Single(Load(addedLater, kind, live).Errors);
        addedLater.AddKnownUnitIds([live]);
        Assert.Equal(1, Load(addedLater, kind, live).Loaded);
    }

    [Fact]
    public void A_load_takes_its_latency()
    {
        // With an hour to wait, the test looks at a load still pending: neither success nor error
        // may be reported yet.
        var network = Inline(Settings(latency: TimeSpan.FromHours(1)));

        var result = Load(network, AdKind.Interstitial, TestAdUnitIds.Interstitial);

        Assert.Equal(0, result.Loaded);
        Assert.Empty(result.Errors);
        Assert.False(((InterstitialAd)result.Ad!).IsLoaded);
    }

    [Theory]
    [InlineData(AdKind.Banner)]
    [InlineData(AdKind.Interstitial)]
    [InlineData(AdKind.AppOpen)]
    public void The_settings_clock_ends_the_latency_to_the_tick(AdKind kind)
    {
        var clock = Clock();
        var network = Inline(Settings(clock: clock, latency: TimeSpan.FromSeconds(2)));
        var result = Load(network, kind, TestUnitId(kind));

        // One tick, 100 ns, short of two seconds must leave the count at 0; the final tick brings
        // it to 1, so the load completes exactly at its due time.
        clock.Advance(TimeSpan.FromSeconds(2) - TimeSpan.FromTicks(1));
        Assert.Equal(0, result.Loaded);
        clock.Advance(TimeSpan.FromTicks(1));
        Assert.Equal(1, result.Loaded);
    }

    [Fact]
    public void A_destroyed_ad_reports_nothing_more()
    {
        var network = Inline();
        var presenter = (HeadlessAdPresenter)network.Presenter;
        var ad = new InterstitialAd(network, TestAdUnitIds.Interstitial);
        // One counter serves all three events, so zero proves that none of them fired. The
        // handlers are attached before Destroy, so the silence is not due to a missing subscriber.
        var events = 0;
        ad.OnAdLoaded += () => events++;
        ad.OnAdFailedToLoad += _ => events++;
        ad.OnAdFullScreenContentFailed += _ => events++;

        ad.Destroy();
        // Both calls must also return without throwing on a destroyed ad, as an exception would
        // fail the test.
        ad.LoadAd(Request());
        ad.Show();

        Assert.Equal(0, events);
        Assert.False(ad.IsLoaded);
        Assert.Empty(presenter.Presented);
    }
}
