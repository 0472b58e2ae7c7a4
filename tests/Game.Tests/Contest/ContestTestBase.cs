using StyleShowdown.Engine;
using StyleShowdown.Game.Contest;

namespace StyleShowdown.Game.Tests.Contest;

/// <summary>A fresh game for a contest test, with a scripted advert manager and a scratch pictures folder.</summary>
public abstract class ContestTestBase : GameTestContext
{
    protected ContestTestBase(double frameSeconds = 1.0 / 60.0) : base(frameSeconds)
    {
        Ads = new ScriptedAds();
        ContestAds.Resolver = () => Ads;
        PicturesDir = Path.Combine(DataDir, "pictures");
        LookPictures.Directory = PicturesDir;
        StyleShowdown.Engine.Randomness.Random.InitState(1234);
    }

    internal ScriptedAds Ads { get; }

    protected string PicturesDir { get; }

    /// <summary>Runs the first frame and the catalogue build (at most 2.4 s).</summary>
    protected void BuildCatalogue() => Driver.AdvanceSeconds(2.5);

    public override void Dispose()
    {
        base.Dispose();
    }
}
