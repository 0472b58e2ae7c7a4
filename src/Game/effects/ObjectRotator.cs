namespace StyleShowdown.Game.Effects;

/// <summary>Spins its object about one local axis, keeping the other two angles it started with.</summary>
public sealed class ObjectRotator : MonoBehaviour
{
    /// <summary>The axis to spin about.</summary>
    public Axis RotateAxis;
    /// <summary>Degrees per second of game time; negative spins the other way.</summary>
    public float RotarSpeed;
    /// <summary>Current angle about the axis.</summary>
    public float rotateDegree;
    /// <summary>The local angles at start.</summary>
    public Vector3 OriginalRotate;

    private void Start() => OriginalRotate = transform.localEulerAngles;

    private void Update()
    {
        if (ReducedMotion.On) return;
        rotateDegree = (rotateDegree + RotarSpeed * Time.deltaTime) % 360f;
        transform.localEulerAngles = RotateAxis switch
        {
            Axis.Y => new Vector3(OriginalRotate.X, rotateDegree, OriginalRotate.Z),
            Axis.Z => new Vector3(OriginalRotate.X, OriginalRotate.Y, rotateDegree),
            _ => new Vector3(rotateDegree, OriginalRotate.Y, OriginalRotate.Z),
        };
    }
}
