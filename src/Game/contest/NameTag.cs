namespace StyleShowdown.Game.Contest;

/// <summary>Shows the name that goes with the portrait an image shows.</summary>
public sealed class NameTag : MonoBehaviour
{
    /// <summary>The portrait image followed.</summary>
    public Image? portrait;
    /// <summary>The name label.</summary>
    public Text? label;
    /// <summary>Name for each portrait picture.</summary>
    public Dictionary<Sprite, string> names = new();

    private void LateUpdate()
    {
        if (portrait?.sprite is { } p && label is not null && names.TryGetValue(p, out var n) && label.text != n) label.text = n;
    }
}
