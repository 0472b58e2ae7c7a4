using StyleShowdown.Art.Kit;
using StyleShowdown.Game.Art;

namespace StyleShowdown.Game.Kit;

/// <summary>The game's picture for the engine's focus ring: the kit's gold ring, sliced so its corners keep their size.</summary>
public static class FocusRingSkin
{
    /// <summary>Key of the picture in the art cache.</summary>
    public const string Name = "kit/focus-ring";

    /// <summary>Draws (or loads) the ring and sets it up for the engine.</summary>
    public static Sprite Sprite()
    {
        var sprite = GameArt.Sprite(Name, UiKit.FocusRing);
        sprite.border = new Vector4(UiKit.FocusRingBorder);
        // The picture carries its own colour; its glow sits outside the band, so the band lands close to the control.
        FocusRingStyle.color = Color.white;
        FocusRingStyle.margin = 20f;
        FocusRingStyle.borderScale = 0.75f;
        return sprite;
    }
}
