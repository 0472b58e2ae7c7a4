namespace StyleShowdown.Game.Demo;

/// <summary>Something that can cover the screen during the demo (an advert, say) and knows how to clear it.</summary>
public interface IDemoObstacle
{
    /// <summary>Tries to clear what covers <paramref name="target"/>: a routine, or null when this obstacle is not the cause.</summary>
    System.Collections.IEnumerator? Clear(DemoContext demo, Graphic cover, Graphic target);
}
