using System.Collections;

namespace StyleShowdown.Game.LevelPlay;

/// <summary>
/// Plays the runway level on screen like a player, for the demo: starts the show, presses the lane and jump
/// buttons the <see cref="RunwayPilot"/> picks, and ends on the result panel.
/// </summary>
public static class RunwayAutoplay
{
    /// <summary>
    /// The routine. <paramref name="click"/> presses a button through the pointer (and waits until it can);
    /// <paramref name="log"/> writes a line; <paramref name="timeout"/> is in real seconds.
    /// </summary>
    public static IEnumerator PlayLevel(Func<Button, IEnumerator> click, Action<string> log, float timeout = 150f)
    {
        ArgumentNullException.ThrowIfNull(click);
        ArgumentNullException.ThrowIfNull(log);
        var end = Time.realtimeSinceStartupAsDouble + timeout;
        Zeph_GameController? controller = null;
        while ((controller = EngineObject.FindObjectOfType<Zeph_GameController>()) is null || !controller.IsSetUp)
        {
            if (Time.realtimeSinceStartupAsDouble > end) yield break;
            yield return null;
        }
        var ui = controller.gameplay_UI;
        var start = ui.instructionPanel?.GetComponentsInChildren<Button>().FirstOrDefault(b => b.name == "StartButton");
        if (start is not null) yield return click(start);
        log($"runway level {controller.currentLevel + 1} started");

        var controls = EngineObject.FindObjectOfType<RunwayControls>();
        while (!Shown(ui.levelCompletePanel) && !Shown(ui.gameCompletePanel) && !Shown(ui.levelFailPanel))
        {
            if (Time.realtimeSinceStartupAsDouble > end)
            {
                log("runway level did not end in time");
                yield break;
            }
            var run = EngineObject.FindObjectOfType<RunwayRush>();
            var button = run is null || controls is null ? null : RunwayPilot.Decide(run) switch
            {
                RunwayMove.Left => controls.leftBtn,
                RunwayMove.Right => controls.rightBtn,
                RunwayMove.Jump => controls.jumpBtn,
                _ => null,
            };
            if (button is not null && button.isActiveAndEnabled) yield return click(button);
            else yield return null;
        }
        var manager = State.GameManager.Instance;
        var outcome = Shown(ui.levelFailPanel) ? "failed" : "completed";
        log($"runway level {controller.currentLevel + 1} {outcome}: {manager.objectivesAchieved} pieces, {manager.totalKills} style points, clock {controller.levelTime}, +{controller.totalReward} coins");
    }

    private static bool Shown(GameObject? panel) => panel is not null && panel && panel.activeInHierarchy;
}
