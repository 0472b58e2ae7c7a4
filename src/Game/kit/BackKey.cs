namespace StyleShowdown.Game.Kit;

/// <summary>
/// Lets Esc press a back or close button that the player can see. When several are on screen, the one drawn on top
/// wins (a dialog's close before the screen's back).
/// </summary>
public sealed class BackKey : MonoBehaviour
{
    private static readonly List<BackKey> Live = new();
    private static int _handledFrame = -1;
    private Button? _button;

    private void OnEnable()
    {
        _button ??= GetComponent<Button>();
        Live.Add(this);
    }

    private void OnDisable() => Live.Remove(this);

    private void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || _handledFrame == Time.frameCount) return;
        _handledFrame = Time.frameCount;
        var loop = GameLoop.Current;
        if (loop is null) return;
        foreach (var key in Live.ToArray())
        {
            var b = key._button;
            if (b is null || !b.IsInteractable() || b.targetGraphic is null) continue;
            if (!loop.TryGetDrawnCentre(b.targetGraphic, out var centre)) continue;
            var top = loop.GraphicAt(centre);
            if (top is not null && (top == b.targetGraphic || top.transform.parent == b.transform))
            {
                b.Press();
                return;
            }
        }
    }

    internal static void Reset()
    {
        Live.Clear();
        _handledFrame = -1;
    }
}
