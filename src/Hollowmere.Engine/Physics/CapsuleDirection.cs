namespace Hollowmere.Engine.Physics;

/// <summary>Which local axis a capsule runs along.</summary>
public enum CapsuleDirection
{
    X,
    Y,
    Z,
}
