namespace StyleShowdown.Game.Contest;

/// <summary>A check on a wardrobe tile whose item the player image is wearing; its shelf keeps it up to date.</summary>
public sealed class WornMark : MonoBehaviour
{
    /// <summary>The player image of the item's category.</summary>
    public Image? layer;
    /// <summary>The item's picture.</summary>
    public Sprite? picture;
    /// <summary>The check.</summary>
    public GameObject? mark;

    /// <summary>What the player image shows now: its picture while it is on, else nothing.</summary>
    public static Sprite? Worn(Image? layer) => layer is not null && layer && layer.gameObject.activeInHierarchy ? layer.sprite : null;

    /// <summary>Shows the check when the item is the one worn.</summary>
    public void Show(Sprite? worn)
    {
        if (mark is null) return;
        var on = picture is not null && worn == picture;
        if (mark.activeSelf != on) mark.SetActive(on);
    }

    /// <summary>Shows the check now, from the player image (a recycled tile must not show its last item's for a frame).</summary>
    public void Refresh() => Show(Worn(layer));
}
