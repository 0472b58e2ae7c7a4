/*
 * Lets RunwayAutoplay play the first runway level by real pointer presses and checks the lines it
 * reports, the result panel and the newly opened level. The test hands PointerClick to the
 * autoplay as its way to press a button, then steps frames until the coroutine is done.
 */
using System.Collections;
using System.Numerics;
using StyleShowdown.Engine;
using StyleShowdown.Game.LevelPlay;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.LevelPlay;

[Collection("Engine")]
public sealed class RunwayAutoplayTests : RunwayTestContext, IClassFixture<RunwayArtFolder>
{
    public RunwayAutoplayTests(RunwayArtFolder art) : base(art) { }

    /// <summary>
    /// Empty on purpose: a coroutine needs a component to run on.
    /// </summary>
    private sealed class Runner : MonoBehaviour
    {
    }

    // Presses like the pointer would: down and up over the button's drawn centre, posted into the frame's input.
    private static IEnumerator PointerClick(Button button)
    {
        // A button has no centre to press until it has been drawn.
        var loop = GameLoop.Current!;
        while (!loop.TryGetDrawnCentre(button.targetGraphic!, out _)) yield return null;
        loop.TryGetDrawnCentre(button.targetGraphic!, out var pixel);
        Post(pixel, true);
        yield return null;
        // Released a frame after the press, so that the loop sees both states.
        Post(pixel, false);
        yield return null;
        yield return null;
    }

    private static void Post(Vector2 pixel, bool down) => MainThread.Post(() =>
    {
        var input = GameLoop.Current!.Input;
        input.MousePosition = pixel;
        input.MouseInside = true;
        input.MouseButtons[0] = down;
    });

    [Fact]
    public void The_autoplay_walks_level_one_to_its_result_through_the_screen_controls()
    {
        StartRunway(0);
        var lines = new List<string>();
        var host = new GameObject("DemoHost");
        // Keeps the host, and the coroutine on it, alive through scene loads.
        GameObject.DontDestroyOnLoad(host);
        var routine = host.AddComponent<Runner>().StartCoroutine(RunwayAutoplay.PlayLevel(PointerClick, lines.Add));

        // The limit makes a stuck autoplay fail instead of hanging.
        Assert.True(Driver.StepUntil(() => routine.IsDone, 60 * 120));
        Assert.True(Controller.gameplay_UI.levelCompletePanel!.activeSelf);
        Assert.Equal("runway level 1 started", lines[0]);
        Assert.StartsWith("runway level 1 completed: ", lines[^1]);
        Assert.Equal(2, SaveData.Instance.LevelsUnlocked);
    }
}
