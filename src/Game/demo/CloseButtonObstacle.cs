using System.Collections;

namespace StyleShowdown.Game.Demo;

/// <summary>Clears a covering layer (an advert, a notice) by its close, skip, continue or OK button once one shows.</summary>
public sealed class CloseButtonObstacle : IDemoObstacle
{
    private static readonly string[] Words = ["Close", "Skip", "Continue", "PanelOk"];

    /// <inheritdoc />
    public IEnumerator? Clear(DemoContext demo, Graphic cover, Graphic target)
    {
        ArgumentNullException.ThrowIfNull(demo);
        ArgumentNullException.ThrowIfNull(cover);
        ArgumentNullException.ThrowIfNull(target);
        if (cover.transform.root == target.transform.root && !IsLayer(cover)) return null;
        var layer = LayerOf(cover);
        var button = layer.GetComponentsInChildren<Button>()
            .Where(b => b.IsInteractable() && Words.Any(w => b.name.Contains(w, StringComparison.OrdinalIgnoreCase)))
            .OrderByDescending(b => b.name.Contains("Close", StringComparison.OrdinalIgnoreCase))
            .FirstOrDefault();
        return button is null ? null : Press(demo, button);
    }

    private static IEnumerator Press(DemoContext demo, Button button)
    {
        demo.Log("closing " + button.name);
        yield return demo.Click(button, 10);
    }

    // A covering layer is a full-screen picture that catches the pointer (a modal's dimmer).
    private static bool IsLayer(Graphic g) => g.transform.sizeDelta.X >= Projection.CanvasWidth && g.transform.sizeDelta.Y >= Projection.CanvasHeight;

    private static Transform LayerOf(Graphic cover)
    {
        for (var t = cover.transform; t is not null; t = t.parent)
        {
            if (t.parent is null || IsLayer(t.GetComponent<Graphic>() ?? cover)) return t;
        }
        return cover.transform.root;
    }
}
