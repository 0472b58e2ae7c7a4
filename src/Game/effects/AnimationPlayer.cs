namespace StyleShowdown.Game.Effects;

/// <summary>
/// Plays a looping idle animation on its object: a bob up and down, a sway and a breathing scale, and optionally
/// cycles frames on the object's image or model. Disabling the component stops it and puts the object back at rest.
/// It owns its object's local position, rotation and scale, so put it on a picture inside whatever moves.
/// </summary>
public sealed class AnimationPlayer : MonoBehaviour
{
    /// <summary>Bob height in canvas units.</summary>
    public float bobHeight;
    /// <summary>Sway, degrees either way about z.</summary>
    public float swayDegrees;
    /// <summary>Breathing: extra scale at the top of the cycle (0.05 = 5 %).</summary>
    public float pulse;
    /// <summary>Cycles per second.</summary>
    public float speed = 1f;
    /// <summary>Start of the cycle, 0..1, so neighbours do not move in step.</summary>
    public float phase;
    /// <summary>Follows real time instead of game time (keeps moving on a paused screen).</summary>
    public bool realTime;
    /// <summary>Frames shown in turn on the object's image, one per cycle step; may be empty.</summary>
    public Sprite[] frames = Array.Empty<Sprite>();
    /// <summary>Frames shown in turn as the main texture of the object's model; may be empty.</summary>
    public Texture2D[] textureFrames = Array.Empty<Texture2D>();

    private Vector3 _restPosition;
    private Vector3 _restAngles;
    private Vector3 _restScale;
    private bool _atRest = true;
    private float _clock;

    /// <summary>Where the animation is in its cycle, 0..1.</summary>
    public float CyclePosition => (_clock * speed + phase) % 1f;

    private void OnEnable()
    {
        _restPosition = transform.localPosition;
        _restAngles = transform.localEulerAngles;
        _restScale = transform.localScale;
        _atRest = false;
    }

    private void Update()
    {
        if (ReducedMotion.On)
        {
            Rest();
            return;
        }
        _atRest = false;
        _clock += realTime ? Time.unscaledDeltaTime : Time.deltaTime;
        var angle = CyclePosition * MathF.Tau;
        var s = MathF.Sin(angle);
        transform.localPosition = _restPosition + new Vector3(0, MathF.Abs(s) * bobHeight, 0);
        transform.localEulerAngles = _restAngles + new Vector3(0, 0, s * swayDegrees);
        transform.localScale = _restScale * (1f + (0.5f + 0.5f * MathF.Cos(angle * 2f)) * pulse);
        if (frames.Length > 0 && GetComponent<Image>() is { } image)
            image.sprite = frames[Math.Min((int)(CyclePosition * frames.Length), frames.Length - 1)];
        if (textureFrames.Length > 0 && GetComponent<MeshRenderer>()?.material is { } material)
            material.mainTexture = textureFrames[Math.Min((int)(CyclePosition * textureFrames.Length), textureFrames.Length - 1)];
    }

    private void OnDisable() => Rest();

    /// <summary>Starts the cycle over from its phase (a reused object moves like a fresh one).</summary>
    public void RestartCycle() => _clock = 0f;

    /// <summary>Puts the object back where the animation found it.</summary>
    public void Rest()
    {
        if (_atRest) return;
        _atRest = true;
        transform.localPosition = _restPosition;
        transform.localEulerAngles = _restAngles;
        transform.localScale = _restScale;
    }
}
