namespace StyleShowdown.Game.Contest;

/// <summary>
/// The wardrobe's tool bar: greys out undo and redo when there is nothing to take back, and answers Ctrl+Z (undo),
/// Ctrl+Y and Ctrl+Shift+Z (redo) while the player is dressing.
/// </summary>
public sealed class WardrobeToolBar : MonoBehaviour
{
    /// <summary>The contest the tools work on.</summary>
    public IWardrobeTools? tools;
    /// <summary>The undo button.</summary>
    public Button? undoButton;
    /// <summary>The redo button.</summary>
    public Button? redoButton;

    private void Update()
    {
        if (tools is null) return;
        if (tools.Dressing && (Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl)))
        {
            var shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
            if (Input.GetKeyDown(KeyCode.Y) || (shift && Input.GetKeyDown(KeyCode.Z))) tools.Redo();
            else if (Input.GetKeyDown(KeyCode.Z)) tools.Undo();
        }
        if (undoButton is { } u && u && u.interactable != tools.CanUndo) u.interactable = tools.CanUndo;
        if (redoButton is { } r && r && r.interactable != tools.CanRedo) r.interactable = tools.CanRedo;
    }
}
