/*
 * Checks in which scenes the demo starts by itself. Each case sets GameSettings.Demo, loads a
 * scene and asks DemoDirector.IsRunning; nothing here starts the demo by hand.
 */
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Demo;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.Tests.Contest;

namespace StyleShowdown.Game.Tests.Demo;

[Collection("Engine")]
public sealed class DemoStartTests : GameTestContext, IClassFixture<SceneArtFolder>
{
    public DemoStartTests(SceneArtFolder art)
    {
        GameArt.Init(art.Path);
        SkinCatalog.RegisterAll();
    }

    /// <summary>
    /// The demo switch, the art and the skins are static, so they are cleared here to keep them out
    /// of the next test.
    /// </summary>
    public override void Dispose()
    {
        GameSettings.Demo = false;
        GameArt.Reset();
        Skin.Clear();
        base.Dispose();
    }

    // The builders do not know the demo: it starts itself from the scenes a run may begin in.
    [Theory]
    [InlineData("MyMainMenu", true, true)]
    [InlineData("BeachFashion", true, true)]
    [InlineData("SuperWedding", true, true)]
    [InlineData("MyGamePlay", true, false)]
    [InlineData("MySplashScreen", true, false)]
    [InlineData("MyMainMenu", false, false)]
    public void The_demo_starts_itself_in_its_starting_scenes_only_when_asked(string scene, bool demo, bool starts)
    {
        // Must come before Start, since the scene looks at the switch while it starts up.
        GameSettings.Demo = demo;
        Start(scene);
        Assert.Equal(starts, DemoDirector.IsRunning);
    }
}
