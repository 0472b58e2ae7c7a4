namespace StyleShowdown.Game.LevelPlay;

/// <summary>
/// Keyboard for the play scene's panels: Enter or Space presses the panel's main button, Escape or P pauses and
/// resumes (so do the pad's B and Start); pulling the pad out pauses. Lane keys are read by the run itself.
/// </summary>
public sealed class RunwayKeys : MonoBehaviour
{
    /// <summary>The scene's controller (its panels tell what is on screen).</summary>
    public Zeph_GameController? controller;
    /// <summary>Main buttons, first shown wins: start, next, retry...</summary>
    public Button?[] confirmButtons = Array.Empty<Button?>();
    /// <summary>The pause button.</summary>
    public Button? pauseButton;
    /// <summary>The resume button.</summary>
    public Button? resumeButton;

    // The run steers with the arrows and presses with Enter and Space itself.
    private void OnEnable() => GameLoop.Current?.Focus.ClaimKeyboard(this);

    private void OnDisable() => GameLoop.Current?.Focus.ReleaseKeyboard(this);

    private void Update()
    {
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space))
        {
            foreach (var b in confirmButtons)
            {
                if (b is null || !b || !b.isActiveAndEnabled || !b.IsInteractable()) continue;
                b.Press();
                break;
            }
        }
        // A pad pulled out mid-run pauses, so the player does not lose hearts while plugging it back in.
        if (Gamepad.disconnectedThisFrame && pauseButton is not null && pauseButton.isActiveAndEnabled && !PanelOpen())
        {
            pauseButton.Press();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.P) || Gamepad.GetButtonDown(GamepadButton.Start))
        {
            if (resumeButton is not null && resumeButton.isActiveAndEnabled) resumeButton.Press();
            else if (pauseButton is not null && pauseButton.isActiveAndEnabled && !PanelOpen()) pauseButton.Press();
        }
    }

    private bool PanelOpen()
    {
        if (controller is null) return false;
        var ui = controller.gameplay_UI;
        foreach (var panel in new[] { ui.instructionPanel, ui.levelCompletePanel, ui.levelFailPanel, ui.gameCompletePanel, ui.loadingPanel, ui.pausePanel })
        {
            if (panel is not null && panel && panel.activeInHierarchy) return true;
        }
        return false;
    }
}
