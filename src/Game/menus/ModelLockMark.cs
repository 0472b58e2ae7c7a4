namespace StyleShowdown.Game.Menus;

/// <summary>A lock drawn on a runway model the player has not unlocked yet; it goes as soon as she is bought.</summary>
public sealed class ModelLockMark : MonoBehaviour
{
    /// <summary>Whether the thing is still locked.</summary>
    public Func<bool>? locked;
    /// <summary>The lock picture.</summary>
    public GameObject? mark;

    private void OnEnable() => LateUpdate();

    private void LateUpdate()
    {
        var on = locked?.Invoke() ?? false;
        if (mark is not null && mark && mark.activeSelf != on) mark.SetActive(on);
    }
}
