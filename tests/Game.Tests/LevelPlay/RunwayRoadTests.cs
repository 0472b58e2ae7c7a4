/*
 * Reaches the runway through the menus instead of opening it directly. One test runs the demo
 * route as a coroutine on a small host object and judges it by the log, the progress and the final
 * scene. The other chooses a character by clicking and checks that the same one, with its own
 * pictures, stands on the runway.
 */
using System.Collections;
using StyleShowdown.Engine;
using StyleShowdown.Game.Demo;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.LevelPlay;

[Collection("Engine")]
public sealed class RunwayRoadTests : RunwayTestContext, IClassFixture<RunwayArtFolder>
{
    public RunwayRoadTests(RunwayArtFolder art) : base(art) { }

    /// <summary>
    /// Coroutines need a behaviour to run on. Done is also set when a step fails, so a finished
    /// route counts as a success only if Problem is null.
    /// </summary>
    private sealed class Host : MonoBehaviour
    {
        public bool Done;
        public string? Problem;

        public IEnumerator Run(IDemoRoute route, DemoContext demo)
        {
            foreach (var step in route.Steps())
            {
                // Yielding the inner coroutine holds the loop until that step is over, so the
                // failure check below sees its result before the next step starts.
                yield return StartCoroutine(step.Run(demo));
                if (demo.Failed)
                {
                    Problem = step.Name + ": " + demo.Problem;
                    break;
                }
            }
            Done = true;
        }
    }

    [Fact]
    public void The_runway_route_walks_from_the_menu_through_the_player_selection_to_level_ones_result()
    {
        Start("MyMainMenu");
        Driver.Step();
        var go = new GameObject("DemoHost");
        // The route changes scenes. Without this the host would go away with the menu, its
        // coroutine would stop and Done would never be set.
        GameObject.DontDestroyOnLoad(go);
        var host = go.AddComponent<Host>();
        host.StartCoroutine(host.Run(new RunwayDemoRoute(), new DemoContext(new[] { new CloseButtonObstacle() })));

        // Allows 14,400 frames, four minutes of game time at 60 frames a second.
        Assert.True(Driver.StepUntil(() => host.Done, 60 * 240), "the route did not end");
        Assert.Null(host.Problem);
        var lines = Driver.LogLines.Where(l => l.StartsWith("demo: ", StringComparison.Ordinal)).ToArray();
        Assert.Contains("demo: runway level 1 started", lines);
        Assert.Contains(lines, l => l.StartsWith("demo: runway level 1 completed: ", StringComparison.Ordinal));
        Assert.Equal(2, SaveData.Instance.LevelsUnlocked);
        Assert.Equal("MyLevelSelection", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_character_chosen_on_the_player_selection_walks_the_runway_in_its_own_look()
    {
        GameManager.Instance.Initialized = true;
        for (var i = 0; i < 4; i++) SaveData.Instance.Players.Add(new PlayerProps { isLocked = false });
        Start("MyPlayerSelection");
        Driver.Step();
        // Two moves to the right from the first character lead to index 2, the player expected on
        // the runway below.
        Driver.Click(GameObject.Find("Right")!.GetComponent<Button>()!);
        Driver.Click(GameObject.Find("Right")!.GetComponent<Button>()!);
        Driver.Click(GameObject.Find("Walk the RunwayButton")!.GetComponent<Button>()!);
        Assert.True(Driver.StepUntil(() => SceneManager.GetActiveScene().name == "MyGamePlay", 600));
        Driver.Step(2);

        Assert.Equal(2, Controller.currentPlayer);
        var model = Controller.CurrentPlayerProps!.player!;
        Assert.True(model.activeSelf);
        var look = StyleShowdown.Game.LevelPlay.RunwaySprites.Get(StyleShowdown.Game.LevelPlay.RunwaySprites.Runner(2, 0)).texture;
        Assert.Same(look, model.GetComponentInChildren<MeshRenderer>()!.materials[0].mainTexture);
        var walk = model.GetComponentInChildren<StyleShowdown.Game.Effects.AnimationPlayer>()!;
        // The walk must begin with the same texture the model wears, and its four different frames
        // rule out one picture repeated.
        Assert.Same(look, walk.textureFrames[0]);
        Assert.Equal(4, walk.textureFrames.Distinct().Count());
        // Only the chosen character may have a model; the other entries must be without one.
        Assert.Single(Controller.playerProps, p => p.player);
    }
}
