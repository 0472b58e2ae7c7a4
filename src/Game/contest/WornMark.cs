namespace StyleShowdown.Game.Contest;

/// <summary>A check on the item a player image is wearing.</summary>
public sealed class WornMark : MonoBehaviour
{
    /// <summary>The player image of the item's category.</summary>
    public Image? layer;
    /// <summary>The item's picture.</summary>
    public Sprite? picture;
    /// <summary>The check.</summary>
    public GameObject? mark;

    private void LateUpdate() => Refresh();

    /// <summary>Shows the check now (a recycled tile must not show its last item's for a frame).</summary>
    public void Refresh()
    {
        if (mark is null || layer is null) return;
        var worn = picture is not null && layer.sprite == picture && layer.gameObject.activeInHierarchy;
        if (mark.activeSelf != worn) mark.SetActive(worn);
    }
}
