namespace StyleShowdown.Game.Effects;

/// <summary>Pulses its object: shrinks it to 90 % and grows it back, optionally resting between pulses.</summary>
public sealed class ScalePingPong : MonoBehaviour
{
    /// <summary>Makes a control breathe gently to draw the eye (play, submit, next buttons).</summary>
    public static ScalePingPong Pulse(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var pulse = target.AddComponent<ScalePingPong>();
        pulse.MoveSpeed = 0.35f;
        pulse.canWait = true;
        pulse.waitTime = 0.6f;
        return pulse;
    }

    /// <summary>Scale change per second (length of the change of the scale vector).</summary>
    public float MoveSpeed = 0.5f;
    /// <summary>Rest after each pulse.</summary>
    public bool canWait;
    /// <summary>Length of the rest, seconds of real time.</summary>
    public float waitTime;
    /// <summary>The full size (the scale the object starts with).</summary>
    public Vector3 InitialScale;
    /// <summary>The shrunk size.</summary>
    public Vector3 TargetScale;
    /// <summary>Growing back to <see cref="InitialScale"/>.</summary>
    public bool isUp;
    /// <summary>The pulse is running (clear while resting).</summary>
    public bool canScale;

    private const float SameScale = 1e-10f;

    // The rest is timed here rather than by a routine, so the pulse costs nothing per beat.
    private bool _resting;
    private double _restEnd;

    private void Start()
    {
        canScale = true;
        InitialScale = transform.localScale;
        TargetScale = InitialScale * 0.9f;
    }

    private void Update()
    {
        if (ReducedMotion.On)
        {
            transform.localScale = InitialScale;
            return;
        }
        if (!canScale)
        {
            if (canWait)
            {
                canWait = false;
                _resting = true;
                _restEnd = Time.realtimeSinceStartupAsDouble + waitTime;
            }
            else if (_resting && Time.realtimeSinceStartupAsDouble >= _restEnd)
            {
                _resting = false;
                canScale = true;
                canWait = true;
            }
            return;
        }

        var step = MoveSpeed * Time.deltaTime;
        if (isUp)
        {
            transform.localScale = MoveTowards(transform.localScale, InitialScale, step);
            if (Vector3.DistanceSquared(transform.localScale, InitialScale) < SameScale)
            {
                isUp = false;
                if (canWait) canScale = false;
            }
        }
        else
        {
            transform.localScale = MoveTowards(transform.localScale, TargetScale, step);
            if (Vector3.DistanceSquared(transform.localScale, TargetScale) < SameScale) isUp = true;
        }
    }

    /// <summary>Moves <paramref name="current"/> toward <paramref name="target"/> by at most <paramref name="maxDelta"/>.</summary>
    internal static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        var distance = delta.Length();
        if (distance <= maxDelta || distance == 0f) return target;
        return current + delta / distance * maxDelta;
    }
}
