namespace StyleShowdown.Game.Effects;

/// <summary>Switches for an animated object, bound to a screen's controls or events.</summary>
public sealed class AnimationStop : MonoBehaviour
{
    /// <summary>Stops the object's animation player.</summary>
    public void Offanimation()
    {
        var player = GetComponent<AnimationPlayer>();
        if (player is not null) player.enabled = false;
    }

    /// <summary>Hides the object.</summary>
    public void OffObject() => gameObject.SetActive(false);
}
