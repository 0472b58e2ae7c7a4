namespace StyleShowdown.Game.Effects;

/// <summary>Stops the object's animation player, bound to a screen's controls or events.</summary>
public sealed class Animationoff : MonoBehaviour
{
    /// <summary>Stops the object's animation player.</summary>
    public void animationOFF()
    {
        var player = GetComponent<AnimationPlayer>();
        if (player is not null) player.enabled = false;
    }
}
