using StyleShowdown.Game.Effects;

namespace StyleShowdown.Game.LevelPlay;

/// <summary>The parts of a runway character: what jumps, its shadow and the walking body.</summary>
public sealed class RunwayModel : MonoBehaviour
{
    /// <summary>Lifted during a jump.</summary>
    public Transform? jumpPivot;
    /// <summary>Shrinks while in the air.</summary>
    public Transform? shadow;
    /// <summary>The walking picture (animation player, switches, body material).</summary>
    public GameObject? body;
    /// <summary>Fades the whole character (blinking after a bump).</summary>
    public CanvasGroup? group;

    /// <summary>Stops the walk for the final pose.</summary>
    public void StopWalking() => body?.GetComponent<AnimationStop>()?.Offanimation();
}
