namespace StyleShowdown.Engine.UI;

/// <summary>On a root object: the draw order among roots (higher draws later, on top).</summary>
public sealed class Canvas : MonoBehaviour
{
    /// <summary>Order among roots.</summary>
    public int sortingOrder { get; set; }
}
