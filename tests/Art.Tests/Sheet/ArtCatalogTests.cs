/*
 * Runs every catalogue entry through the same checks: declared size, visible content, enough
 * colours and repeatable drawing. Entries supplies group and name pairs, Find turns a pair back
 * into its entry, and Declared gives the expected size from a table kept apart from the drawing
 * code. The remaining tests guard the uniqueness of names and the way indexed entries are bound. A
 * picture added to the catalogue usually needs a matching size in Declared.
 */
using StyleShowdown.Art.Cards;
using StyleShowdown.Art.Kit;
using StyleShowdown.Art.Promo;
using StyleShowdown.Art.Scenery;
using StyleShowdown.Art.Sheet;

namespace StyleShowdown.Art.Tests.Sheet;

public class ArtCatalogTests
{
    public static TheoryData<string, string> Entries()
    {
        var data = new TheoryData<string, string>();
        foreach (var e in ArtCatalog.Build())
        {
            // Only the two strings are handed over, which lets the runner list and name each
            // picture as its own case.
            data.Add(e.Group, e.Name);
        }
        return data;
    }

    /// <summary>
    /// Single throws for no match and for several, so a duplicated name also fails here.
    /// </summary>
    private static ArtEntry Find(string group, string name) => ArtCatalog.Build().Single(e => e.Group == group && e.Name == name);

    /// <summary>The size each picture is documented to have, from the public constants.</summary>
    private static (int W, int H) Declared(string group, string name)
    {
        // Groups with one common size or their own naming are settled first. Everything else, the
        // Kit group included, falls through to the last switch, which looks at the name alone.
        if (group == "Categories")
        {
            return (160, 160);
        }
        if (group == "Scenery")
        {
            return (Backgrounds.Width, Backgrounds.Height);
        }
        if (group == "Promo")
        {
            // Any name without one of these two prefixes is expected to fill the screen.
            return name switch
            {
                _ when name.StartsWith("GameIcon", StringComparison.Ordinal) => (PromoArt.IconSize, PromoArt.IconSize),
                _ when name.StartsWith("Banner", StringComparison.Ordinal) => (PromoArt.BannerWidth, PromoArt.BannerHeight),
                _ => (PromoArt.ScreenWidth, PromoArt.ScreenHeight),
            };
        }
        if (group == "Cards")
        {
            // The last arm expects the pickup size for every name not matched above, so a new kind
            // of card picture needs an arm before it.
            return name switch
            {
                "Logo" => (CardArt.LogoWidth, CardArt.LogoHeight),
                "AppIcon" => (256, 256),
                "MainMenuArt" => (1080, 820),
                _ when name.StartsWith("ContestCard", StringComparison.Ordinal) || name.StartsWith("ModeCard", StringComparison.Ordinal) => (CardArt.CardWidth, CardArt.CardHeight),
                _ when name.StartsWith("Character", StringComparison.Ordinal) => (CardArt.CharacterWidth, CardArt.CharacterHeight),
                _ when name.StartsWith("Runner", StringComparison.Ordinal) => (CardArt.RunnerWidth, CardArt.RunnerHeight),
                _ when name.StartsWith("Obstacle", StringComparison.Ordinal) => (CardArt.ObstacleSize, CardArt.ObstacleSize),
                _ => (CardArt.PickupSize, CardArt.PickupSize),
            };
        }
        // Prefix arms cover numbered or named variants. An unknown name throws instead of getting
        // a default, which forces a size to be declared for each new picture.
        return name switch
        {
            "Panel" or "PanelPink" => (UiKit.PanelSize, UiKit.PanelSize),
            "FocusRing" => (UiKit.FocusRingSize, UiKit.FocusRingSize),
            _ when name.StartsWith("IconButton", StringComparison.Ordinal) => (UiKit.IconButtonSize, UiKit.IconButtonSize),
            _ when name.StartsWith("Button", StringComparison.Ordinal) => (UiKit.ButtonWidth, UiKit.ButtonHeight),
            "ProgressFrame" or "ProgressFill" => (UiKit.ProgressWidth, UiKit.ProgressHeight),
            "ToggleOn" or "ToggleOff" => (200, 100),
            "StarFilled" or "StarEmpty" or "Coin" or "VideoBadge" or "Lock" or "Checkmark" => (128, 128),
            "Trophy" or "GiftBox" or "LoadingRing" => (256, 256),
            "CoinBadge" => (240, 84),
            "ItemFrame" or "ItemFrameSelected" => (200, 200),
            "VsEmblem" => (420, 420),
            "JudgesPanel" => (1000, 620),
            "ScoreBoardPlayer" or "ScoreBoardOpponent" => (380, 200),
            "WinHeader" or "LoseHeader" or "Ribbon" => (860, 260),
            "LevelCompletePanel" or "LevelFailPanel" => (900, 1100),
            _ when name.StartsWith("DailyTile", StringComparison.Ordinal) => (220, 270),
            "Sparkle" or "Heart" => (64, 64),
            _ when name.StartsWith("Confetti", StringComparison.Ordinal) => (40, 56),
            "PointerHand" => (200, 200),
            "CameraFlashFrame" => (720, 900),
            "FlashBurst" => (512, 512),
            _ => throw new InvalidOperationException($"No declared size for {group}/{name}."),
        };
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void Every_picture_has_its_declared_size_real_content_and_draws_the_same_twice(string group, string name)
    {
        var entry = Find(group, name);
        var first = entry.Draw();
        var (w, h) = Declared(group, name);
        Assert.Equal(w, first.Width);
        Assert.Equal(h, first.Height);
        Assert.Equal(w * h * 4, first.Rgba.Length);
        // Opaque counts alpha from 250 up, so even a soft glow needs at least one nearly solid
        // pixel.
        Assert.True(PixelCheck.Opaque(first) > 0, "no opaque pixel");
        // Colours are counted in steps of 8 levels and only where alpha is at least 128, so faint
        // shading and thin edges do not help to reach six.
        Assert.True(PixelCheck.Colours(first) >= 6, "hardly any colours: blank or flat");
        var second = entry.Draw();
        // Compared byte for byte: a drawing that used unseeded randomness or the clock would fail.
        Assert.Equal(first.Rgba, second.Rgba);
    }

    [Fact]
    public void Entries_are_uniquely_named_so_no_file_overwrites_another()
    {
        var all = ArtCatalog.Build();
        // The key is the pair, so two groups may use the same name.
        var dupes = all.GroupBy(e => (e.Group, e.Name)).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(dupes);
        // A lower bound that notices when a large part of the catalogue drops out; the other
        // checks would still pass on a short list.
        Assert.True(all.Count > 150);
    }

    [Fact]
    public void AddRange_binds_each_index_to_its_own_entry()
    {
        var list = new List<ArtEntry>();
        // The width carries the index. Drawing happens after AddRange has returned, so entries
        // sharing one loop variable would all draw the same width instead of 1, 2 and 3.
        ArtCatalog.AddRange(list, "G", 3, i => "N" + i, i => new ArtImage(i + 1, 1, new byte[(i + 1) * 4]));
        Assert.Equal(["N0", "N1", "N2"], list.Select(e => e.Name));
        Assert.Equal([1, 2, 3], list.Select(e => e.Draw().Width));
    }
}
