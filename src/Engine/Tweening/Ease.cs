namespace StyleShowdown.Engine.Tweening;

/// <summary>Named easing curves.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Quadratic, speeding up.</summary>
    InQuad,
    /// <summary>Quadratic, slowing down (the default).</summary>
    OutQuad,
    /// <summary>Quadratic both ends.</summary>
    InOutQuad,
    /// <summary>Cubic, speeding up.</summary>
    InCubic,
    /// <summary>Cubic, slowing down.</summary>
    OutCubic,
    /// <summary>Cubic both ends.</summary>
    InOutCubic,
    /// <summary>Sine both ends.</summary>
    InOutSine,
    /// <summary>Overshoots then settles.</summary>
    OutBack,
    /// <summary>Pulls back before moving.</summary>
    InBack,
    /// <summary>Bounces at the end.</summary>
    OutBounce,
    /// <summary>Springs at the end.</summary>
    OutElastic,
}
