namespace StyleShowdown.Game.Effects;

/// <summary>Puts a scrolled object back where it started each time it is shown again.</summary>
public sealed class ScrollerManager : MonoBehaviour
{
    /// <summary>The world position recorded at start.</summary>
    public Vector3 initialPosition;

    private const float Moved = 1e-10f;

    private void Start() => initialPosition = transform.position;

    private void OnEnable()
    {
        // The first enabling comes before Start and finds nothing recorded yet.
        if (initialPosition.LengthSquared() >= Moved) transform.position = initialPosition;
    }
}
