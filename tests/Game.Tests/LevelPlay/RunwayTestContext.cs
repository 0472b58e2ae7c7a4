using StyleShowdown.Engine;
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Analytics;
using StyleShowdown.Game.LevelPlay;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.LevelPlay;

/// <summary>A fresh game with the runway scene one call away, pictures drawn once for all runway tests.</summary>
public class RunwayTestContext : GameTestContext
{
    public RunwayTestContext(RunwayArtFolder art, double frameSeconds = 1.0 / 60.0) : base(frameSeconds)
    {
        ArgumentNullException.ThrowIfNull(art);
        StyleShowdown.Game.Art.GameArt.Init(art.Path);
        StyleShowdown.Engine.Randomness.Random.InitState(1234);
        PlayerPrefs.DeleteAll();
    }

    public Zeph_GameController Controller => EngineObject.FindObjectOfType<Zeph_GameController>()!;

    public RunwayRush Run => EngineObject.FindObjectOfType<RunwayRush>()!;

    public RunwayControls Controls => EngineObject.FindObjectOfType<RunwayControls>(includeInactive: true)!;

    /// <summary>Opens the runway on a level (0-based) and lets its first frame run.</summary>
    public void StartRunway(int level = 0, int player = 0)
    {
        GameManager.Instance.selectedLevel = level;
        GameManager.Instance.selectedPlayer = player;
        GameManager.Instance.selectedTexture = player;
        Start("MyGamePlay");
        Driver.Step();
    }

    /// <summary>Presses the control the pilot picks, through the pointer; false when it had nothing to press.</summary>
    public bool PilotStep()
    {
        var move = RunwayPilot.Decide(Run);
        var button = move switch
        {
            RunwayMove.Left => Controls.leftBtn,
            RunwayMove.Right => Controls.rightBtn,
            RunwayMove.Jump => Controls.jumpBtn,
            _ => null,
        };
        if (button is null)
        {
            Driver.Step();
            return false;
        }
        Driver.Click(button);
        return true;
    }

    public override void Dispose()
    {
        PlayerPrefs.DeleteAll();
        base.Dispose();
    }
}
