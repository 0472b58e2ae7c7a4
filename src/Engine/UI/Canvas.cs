namespace StyleShowdown.Engine.UI;

/// <summary>On a root object: the draw order among roots (higher draws later, on top).</summary>
public sealed class Canvas : MonoBehaviour
{
    /// <summary>Order among roots.</summary>
    public int sortingOrder { get; set; }
}

/// <summary>Fades a whole branch and switches its pointer handling.</summary>
public sealed class CanvasGroup : MonoBehaviour
{
    private float _alpha = 1f;

    /// <summary>Opacity multiplied into everything below.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether buttons below react.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>Whether graphics below catch the pointer.</summary>
    public bool blocksRaycasts { get; set; } = true;
}

/// <summary>Clips everything below to this object's rectangle (scroll views).</summary>
public sealed class RectMask2D : MonoBehaviour
{
}
