namespace StyleShowdown.Game.Effects;

/// <summary>The settings row of the "Reduced motion" switch: flips it and shows its on or off mark.</summary>
public sealed class ReducedMotionSwitch : MonoBehaviour
{
    /// <summary>Shown while the switch is on.</summary>
    public GameObject? on;
    /// <summary>Shown while the switch is off.</summary>
    public GameObject? off;

    private void OnEnable() => Show();

    private void Start() => Show();

    /// <summary>Flips the switch.</summary>
    public void Toggle()
    {
        ReducedMotion.Toggle();
        Show();
    }

    private void Show()
    {
        var reduced = ReducedMotion.On;
        if (on is { } a && a) a.SetActive(reduced);
        if (off is { } b && b) b.SetActive(!reduced);
    }
}
