namespace Hollowmere.Engine.Physics;

/// <summary>How a front end may smooth a body's drawn pose between fixed steps; the simulation ignores it.</summary>
public enum RigidbodyInterpolation
{
    None,
    Interpolate,
    Extrapolate,
}
