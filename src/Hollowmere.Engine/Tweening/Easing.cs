namespace Hollowmere.Engine.Tweening;

/// <summary>How a tween moves from its start value to its end value over its duration.</summary>
public enum Easing
{
    /// <summary>Constant speed; the easing of a tween that names none.</summary>
    Linear = 0,

    /// <summary>Starts slowly and ends fast: a + (b − a) × (1 − cos(p × π/2)).</summary>
    SineIn = 1,

    /// <summary>Starts fast and slows to a stop: a + (b − a) × sin(p × π/2).</summary>
    SineOut = 2,

    /// <summary>Slow at both ends: a + (b − a) × (1 − cos(p × π)) / 2.</summary>
    SineInOut = 3,
}
