namespace StyleShowdown.Engine.UI;

/// <summary>Clips everything below to this object's rectangle (scroll views).</summary>
public sealed class RectMask2D : MonoBehaviour
{
}
