using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Menus;

/// <summary>A lock picture shown while its mode is locked.</summary>
public sealed class LockMark : MonoBehaviour
{
    /// <summary>The mode whose lock is shown.</summary>
    public ItemInfo? mode;

    private Image? _image;

    private void Awake() => _image = GetComponent<Image>();

    private void LateUpdate()
    {
        if (mode is null || _image is null) return;
        _image.enabled = mode.isLocked;
    }
}
