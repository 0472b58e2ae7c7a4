namespace StyleShowdown.Game.Contest;

/// <summary>
/// Draws the tiniest face jewellery (the nose pin) only while the figure is seen close up: across the whole figure it
/// is a speck that reads as a smudge. It stays worn and counted either way.
/// </summary>
public sealed class CloseUpOnly : MonoBehaviour
{
    /// <summary>The figure whose distance decides.</summary>
    public Transform? figure;
    /// <summary>The layers drawn only close up.</summary>
    public Image[] layers = [];

    private void LateUpdate()
    {
        if (figure is null) return;
        // Close-ups bring the figure towards the viewer (negative depth); the full views push it back.
        var close = figure.localPosition.Z < 0f;
        foreach (var layer in layers)
        {
            if (layer is not null && layer && layer.enabled != close) layer.enabled = close;
        }
    }
}
