/*
 * Starts scenes headless, steps them through their first seconds and passes each sampled draw list
 * to LayoutFaults, which returns one line per fault. Art, skins, consent and the advert presenter
 * are set before a scene starts, since they decide what is drawn. A last test feeds a hand-made
 * draw list to the checker, to prove that it does report faults.
 */
using StyleShowdown.Engine;
using StyleShowdown.Engine.Raylib;
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Scenes;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.Scenes.Menus;
using StyleShowdown.Game.Tests.Contest;

namespace StyleShowdown.Game.Tests.Layout;

/// <summary>Every scene, built headless as the window shows it (adverts drawn), has no text that overlaps or leaves its box.</summary>
[Collection("Engine")]
public sealed class LayoutCheckTests : GameTestContext, IClassFixture<SceneArtFolder>
{
    /// <summary>
    /// Loaded once for the class. Without fonts no text can be measured, so a missing set fails the
    /// tests instead of letting them pass.
    /// </summary>
    private static readonly TextExtents Extents = TextExtents.Load(StyleShowdown.App.ShippedFonts.All) ?? throw new InvalidOperationException("the shipped fonts were not found");

    public LayoutCheckTests(SceneArtFolder art)
    {
        GameArt.Init(art.Path);
        // The game's own pictures, as the app registers them at start.
        SkinCatalog.RegisterAll();
        MenuSkinCatalog.RegisterAll();
        GiveConsent();
    }

    public override void Dispose()
    {
        // Art and skins are static and would otherwise still be registered for later tests.
        GameArt.Reset();
        Skin.Clear();
        AdSettings.Presenter = AdPresenterMode.Auto;
        base.Dispose();
    }

    /// <summary>
    /// Taken from the scene table, so a newly registered scene is checked without a change here;
    /// ordinal order keeps the list stable.
    /// </summary>
    public static TheoryData<string> SceneNames => new(GameScenes.Builders.Keys.Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void No_text_overlaps_or_leaves_its_box(string scene)
    {
        AdSettings.Presenter = AdPresenterMode.Overlay;
        Start(scene);
        var faults = Look(scene);
        Assert.True(faults.Count == 0, $"{scene}: {faults.Count} layout faults:\n" + string.Join("\n", faults));
    }

    public static TheoryData<string, string> Panels => new()
    {
        { "MyMainMenu", "Settings" },
        { "MyMainMenu", "DailyGift" },
        { "MyMainMenu", "ExitButton" },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Panels_opened_by_their_buttons_have_no_layout_faults(string scene, string button)
    {
        AdSettings.Presenter = AdPresenterMode.Overlay;
        Start(scene);
        // Half a second at 60 frames a second, for the scene to come up before the button is
        // looked for.
        Driver.Step(30);
        Driver.Click(EngineObject.FindObjectsOfType<Button>().Single(b => b.name == button));
        var faults = Look(scene);
        Assert.True(faults.Count == 0, $"{scene} after {button}: {faults.Count} layout faults:\n" + string.Join("\n", faults));
    }

    // A few moments of the scene's first seconds, once its entrance animations have settled.
    private SortedSet<string> Look(string scene)
    {
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        var check = new LayoutFaults(Extents);
        // Samples at frames 45, 90, 135 and 180, that is every 0.75 seconds up to 3. A scene may
        // move on by itself, so the name is checked again after stepping, or faults of the next
        // scene would be blamed on this one. The set keeps a fault seen at several moments as one
        // line.
        for (var moment = 0; moment < 4 && SceneManager.GetActiveScene().name == scene; moment++)
        {
            Driver.Step(45);
            if (SceneManager.GetActiveScene().name != scene) break;
            foreach (var f in check.Find(Driver.Host.Loop.DrawList.Commands)) faults.Add(f);
        }
        return faults;
    }

    [Fact]
    public void The_check_sees_a_label_out_of_its_box_and_an_icon_over_a_word()
    {
        var commands = new DrawList();
        ref var label = ref commands.Add(DrawOp.Text);
        label.Text = "Sound";
        label.FontSize = 60;
        label.Box = new Rect(100, 100, 400, 80);
        label.Alignment = TextAnchor.MiddleLeft;
        // The icon spans x 90 to 150 and the word starts at 100, so it hides about 50 pixels of it
        // but not the whole, and it is drawn later: this counts as covering.
        ref var icon = ref commands.Add(DrawOp.Quad);
        (icon.P0, icon.P1, icon.P2, icon.P3) = (new(90, 110), new(150, 110), new(150, 170), new(90, 170));
        ref var tooLong = ref commands.Add(DrawOp.Text);
        tooLong.Text = "Looking fabulous tonight!";
        tooLong.FontSize = 60;
        tooLong.Box = new Rect(100, 400, 200, 80);
        // Without wrapping, 25 characters at size 60 run far past a box 200 wide. The box lies
        // well below the label, so no third fault can arise.
        tooLong.Wrap = false;

        var faults = new LayoutFaults(Extents).Find(commands.Commands);

        Assert.Contains(faults, f => f.Contains("covers part of text \"Sound\"", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("text \"Looking fabulous tonight!\" leaves its box", StringComparison.Ordinal));
        Assert.Equal(2, faults.Count);
    }
}
