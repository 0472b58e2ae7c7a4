namespace StyleShowdown.Game.Effects;

/// <summary>Spins a target steadily about its own z axis (loading rings, sunbursts).</summary>
public sealed class RotateCircle : MonoBehaviour
{
    /// <summary>The object to spin; nothing spins without one.</summary>
    public Transform? _Target;
    /// <summary>Degrees per second of game time.</summary>
    public float rotationSpeed = 2f;

    private void Update()
    {
        if (_Target is null || !_Target || ReducedMotion.On) return;
        _Target.Rotate(0f, 0f, rotationSpeed * Time.deltaTime);
    }
}
