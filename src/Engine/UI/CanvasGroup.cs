namespace StyleShowdown.Engine.UI;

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
