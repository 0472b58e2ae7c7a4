/*
 * Covers Zeph_CrossPromotion, which shows games from a catalogue held in the game's own resources.
 * Most tests register a catalogue and icons with PromoResources, build a configured component
 * through Promotion, then step the engine and look at panels, texts, links and log lines. The
 * parsed catalogue is static and is read once per run, so resources must be registered before the
 * first promotion starts. ParseCatalogue is also called directly to pin which entries and
 * documents it accepts.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Ads;

namespace StyleShowdown.Game.Tests.Ads;

[Collection("Engine")]
public sealed class LocalPromotionTests : AdsTestBase
{
    /// <summary>
    /// The raw string strips the common indentation, which puts the XML declaration at the very
    /// start, where XML requires it. The order of the entries is the order of rotation.
    /// </summary>
    private const string ThreeGames = """
        <?xml version="1.0"?>
        <list>
          <g><name>One</name><bundleid>com.test.one</bundleid><appid>1</appid></g>
          <g><name>Two</name><bundleid>com.test.two</bundleid><appid>2</appid></g>
          <g><name>Three</name><bundleid>com.test.three</bundleid><appid>3</appid></g>
        </list>
        """;

    private Zeph_CrossPromotion Promotion(Promo form = Promo.Banner, Developers developer = Developers.PixelPetal, bool enabled = true)
    {
        var go = new GameObject("Promotion");
        // The object stays inactive until the fields are filled in, so that the component starts
        // with the finished setup rather than its defaults.
        go.SetActive(false);
        var promo = go.AddComponent<Zeph_CrossPromotion>();
        promo.EnabePromotion = enabled;
        promo.Developr = developer;
        promo.PromoType = form;
        promo.RepeatRate = 5f;
        // The panel is the object that carries the component, so hiding the panel deactivates the
        // promotion itself.
        promo.PromotionPanel = go;
        promo.BannerPanel = new GameObject("Banner");
        promo.BannerPanel.transform.SetParent(go.transform, false);
        promo.FramePanel = new GameObject("Frame");
        promo.FramePanel.transform.SetParent(go.transform, false);
        promo.Icon_banner = promo.BannerPanel.AddComponent<Image>();
        promo.Icon_frame = promo.FramePanel.AddComponent<Image>();
        promo.Name_banner = new GameObject("Name").AddComponent<Text>();
        go.SetActive(true);
        return promo;
    }

    private static Sprite Dot(string name) => Sprite.Create(new Texture2D(2, 2) { name = name });

    private void ShipThreeGames()
    {
        PromoResources.RegisterText(PromoResources.CataloguePath + "PixelPetal", () => ThreeGames);
        foreach (var id in new[] { "com.test.one", "com.test.two", "com.test.three" })
        {
            // The sprite is made outside the lambda, so repeated lookups return one instance. Its
            // texture is named after the bundle id to let tests recognise which icon is shown.
            var sprite = Dot(id);
            PromoResources.RegisterSprite(PromoResources.IconPath + "PixelPetal/" + id, () => sprite);
        }
    }

    [Fact]
    public void The_shipped_catalogue_lists_five_games_with_icons()
    {
        // Nothing is registered for this developer here, so the five games come from the catalogue
        // that ships with the game.
        var promo = Promotion(developer: Developers.SparkleLane);
        Driver.Step();

        Assert.True(Zeph_CrossPromotion.Initialized);
        Assert.Equal(5, Zeph_CrossPromotion.PromoGames.Count);
        Assert.Equal("Nail Salon Sparkle", Zeph_CrossPromotion.PromoGames[0].Name);
        Assert.Equal("com.sparklelane.jewelboutique", Zeph_CrossPromotion.PromoGames[4].BundleID);
        Assert.Equal("sl-1003", Zeph_CrossPromotion.PromoGames[2].AppID);
        Assert.All(Zeph_CrossPromotion.PromoGames, g => Assert.NotNull(g.Icon));
        Assert.Contains("<games>", promo.DeveloperFile, StringComparison.Ordinal);
    }

    [Fact]
    public void The_banner_rotates_through_the_games_from_one_second_after_start()
    {
        ShipThreeGames();
        var promo = Promotion();
        Driver.Step();
        Assert.True(promo.BannerPanel!.activeSelf);
        Assert.False(promo.FramePanel!.activeSelf);
        // The image stays disabled until the first game is shown, one second after the start.
        Assert.False(promo.Icon_banner!.enabled);

        var start = Time.timeAsDouble;
        var shown = new List<(double At, string Name)>();
        var last = "";
        // With a first showing at 1 s and a repeat rate of 5 s, 17 seconds take in the showings at
        // 1, 6, 11 and 16, the last of which wraps round to the first game.
        while (Time.timeAsDouble - start < 17)
        {
            Driver.Step();
            if (promo.promoName != last)
            {
                last = promo.promoName;
                // Rounding to whole seconds absorbs the part of a frame by which a change is
                // noticed late.
                shown.Add((Math.Round(Time.timeAsDouble - start), last));
            }
        }

        Assert.Equal([(1.0, "One"), (6.0, "Two"), (11.0, "Three"), (16.0, "One")], shown);
        Assert.Equal("One", promo.Name_banner!.text);
        Assert.Equal("com.test.one", promo.Icon_banner.sprite!.name);
        Assert.True(promo.Icon_banner.enabled);
        Assert.Equal("https://play.google.com/store/apps/details?id=com.test.one", promo.promoLink);
        // The index already points at the next game: after the wrap, One at 0 is on show and Two
        // at 1 follows.
        Assert.Equal(1, promo.index);
    }

    [Fact]
    public void The_frame_form_shows_the_icon_only_and_opens_the_store_page_on_a_tap()
    {
        ShipThreeGames();
        var promo = Promotion(Promo.Frame);
        Driver.Step();
        Assert.True(promo.FramePanel!.activeSelf);
        Assert.False(promo.BannerPanel!.activeSelf);

        promo.OpenPromoGame(); // nothing shown yet: nothing to open
        Assert.Empty(Opened);
        Driver.AdvanceSeconds(1.05);
        Assert.Equal("com.test.one", promo.Icon_frame!.sprite!.name);
        // The frame form still records promoName but leaves the banner's text alone.
        Assert.Equal("", promo.Name_banner!.text);
        Assert.Equal("One", promo.promoName);
        promo.OpenPromoGame();
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.test.one"], Opened);
    }

    [Fact]
    public void Later_promotions_of_the_run_reuse_the_catalogue_read_first()
    {
        ShipThreeGames();
        Promotion();
        Driver.Step();
        // This developer's own catalogue has five games, so a count of three proves that the
        // second promotion did not read it.
        var second = Promotion(developer: Developers.SparkleLane);
        Driver.Step();
        Assert.Equal(3, Zeph_CrossPromotion.PromoGames.Count);
        Assert.True(second.PromotionPanel!.activeSelf);
    }

    /// <summary>
    /// The first case has no catalogue to read; the second has a shipped one but is disabled, so
    /// each reason for hiding is tested alone.
    /// </summary>
    [Theory]
    [InlineData(Developers.MoonBerry, true)]
    [InlineData(Developers.SparkleLane, false)]
    public void Without_a_catalogue_or_when_switched_off_the_panel_is_hidden(Developers developer, bool enabled)
    {
        var promo = Promotion(developer: developer, enabled: enabled);
        // Seven seconds reach past both the first showing at 1 s and the repeat at 6 s.
        Driver.AdvanceSeconds(7);
        Assert.False(promo.PromotionPanel!.activeSelf);
        Assert.Equal("", promo.promoLink);
        if (developer == Developers.MoonBerry)
        {
            Assert.False(Zeph_CrossPromotion.Initialized);
            Assert.Contains("The promotion catalogue MoonBerry is not among the game's resources", Lines);
        }
    }

    [Fact]
    public void The_catalogue_takes_the_last_top_level_node_and_skips_unusable_entries()
    {
        // An entry needs a name that is not blank and a usable bundle id; the one with path
        // characters is dropped. A missing app id is allowed and becomes an empty string, so two
        // of the six entries remain.
        const string xml = """
            <?xml version="1.0"?>
            <shop>
              <item><name>Ok</name><bundleid>com.ok</bundleid><appid>9</appid></item>
              <item><name>No id</name><appid>9</appid></item>
              <item><name>Escaping</name><bundleid>../../etc/passwd</bundleid></item>
              <item><name> </name><bundleid>com.blank</bundleid></item>
              <item><bundleid>com.nameless</bundleid></item>
              <item><name>No app id</name><bundleid>com.second</bundleid></item>
            </shop>
            <!-- a trailing comment is not the catalogue -->
            """;
        var games = Zeph_CrossPromotion.ParseCatalogue(xml, out _);
        Assert.Equal([("Ok", "com.ok", "9"), ("No app id", "com.second", "")], games);
    }

    /// <summary>
    /// The first two documents are well formed but depend on entities declared in a DTD, one naming
    /// a file and one nesting expansions. The last two are broken XML. Refusal means a null result
    /// together with a text that gives the reason.
    /// </summary>
    [Theory]
    [InlineData("<!DOCTYPE g [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><g><i><name>&x;</name><bundleid>a</bundleid></i></g>")]
    [InlineData("<!DOCTYPE g [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;\">]><g><i><name>&b;</name><bundleid>a</bundleid></i></g>")]
    [InlineData("not xml at all")]
    [InlineData("<g><i><name>unclosed</name></g>")]
    public void Catalogues_with_a_dtd_or_broken_xml_are_refused(string xml)
    {
        Assert.Null(Zeph_CrossPromotion.ParseCatalogue(xml, out var problem));
        Assert.NotEmpty(problem);
    }

    [Fact]
    public void A_catalogue_that_cannot_be_read_leaves_the_promotion_hidden()
    {
        // The resource exists and is well-formed XML, so only the DTD makes it unreadable; this is
        // a different path from a missing catalogue.
        PromoResources.RegisterText(PromoResources.CataloguePath + "PixelPetal", () => "<!DOCTYPE x []><x/>");
        var promo = Promotion();
        Driver.AdvanceSeconds(2);
        Assert.False(promo.PromotionPanel!.activeSelf);
        Assert.Single(Lines, l => l.StartsWith("The promotion catalogue PixelPetal could not be read", StringComparison.Ordinal));
    }
}
