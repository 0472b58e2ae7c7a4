using System.Numerics;

namespace StyleShowdown.Engine.Tweening;

/// <summary>What a tween animates.</summary>
public enum TweenProperty
{
    /// <summary>A transform's local position.</summary>
    LocalPosition,
    /// <summary>A transform's local scale.</summary>
    LocalScale,
    /// <summary>A transform's local Euler angles.</summary>
    LocalRotation,
    /// <summary>An image's fill amount.</summary>
    FillAmount,
    /// <summary>A graphic's colour alpha.</summary>
    Alpha,
    /// <summary>A plain value handed to a callback.</summary>
    Value,
}
