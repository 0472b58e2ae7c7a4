namespace StyleShowdown.Game.Contest;

/// <summary>
/// Gives a figure the hair, eyes and lips of the portrait its side shows, layer by layer, until the player puts
/// something else on that layer; the preset items stay what the judges count. The rival keeps her own look
/// (<see cref="keep"/>): her makeup points come from how many layers she wears, not from which pictures.
/// </summary>
public sealed class StartingLook : MonoBehaviour
{
    /// <summary>The portrait image followed.</summary>
    public Image? portrait;
    /// <summary>Each look layer of the figure with its picture for each portrait picture.</summary>
    public List<(Image layer, Dictionary<Sprite, Sprite> looks)> layers = new();
    /// <summary>Keep the portrait's look whatever is put on the layers.</summary>
    public bool keep;

    private readonly Dictionary<Image, Sprite?> _given = new();
    private readonly HashSet<Image> _changed = new();

    private void LateUpdate()
    {
        var p = portrait?.sprite;
        if (p is null) return;
        foreach (var (layer, looks) in layers)
        {
            if (layer is null || _changed.Contains(layer)) continue;
            // A picture we did not put there means the player chose an item for this layer.
            if (!keep && _given.TryGetValue(layer, out var given) && layer.sprite != given)
            {
                _changed.Add(layer);
                continue;
            }
            if (looks.TryGetValue(p, out var look) && layer.sprite != look)
            {
                layer.sprite = look;
                _given[layer] = look;
            }
        }
    }
}
