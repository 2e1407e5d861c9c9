namespace Hollowmere.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, applied over the next fixed step.</summary>
    Force,
    /// <summary>A continuous acceleration, applied over the next fixed step whatever the mass.</summary>
    Acceleration,
    /// <summary>An instant change of momentum (newton seconds), applied at once.</summary>
    Impulse,
    /// <summary>An instant change of velocity, applied at once whatever the mass.</summary>
    VelocityChange,
}
