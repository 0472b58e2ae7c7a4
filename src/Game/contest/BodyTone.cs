namespace StyleShowdown.Game.Contest;

/// <summary>Gives a figure the skin tone of the portrait its side shows.</summary>
public sealed class BodyTone : MonoBehaviour
{
    /// <summary>The portrait image followed.</summary>
    public Image? portrait;
    /// <summary>The figure's body layer.</summary>
    public Image? body;
    /// <summary>Body picture for each portrait picture.</summary>
    public Dictionary<Sprite, Sprite> bodies = new();

    private Sprite? _last;

    private void LateUpdate()
    {
        var p = portrait?.sprite;
        if (p is null || p == _last || body is null) return;
        _last = p;
        if (bodies.TryGetValue(p, out var b)) body.sprite = b;
    }
}
