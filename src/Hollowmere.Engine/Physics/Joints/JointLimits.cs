namespace Hollowmere.Engine.Physics;

/// <summary>Angle limits of a hinge in degrees; the bounce and contact values are kept for scene data but not simulated.</summary>
public record struct JointLimits(float Min, float Max, float Bounciness = 0f, float BounceMinVelocity = 0f, float ContactDistance = 0f);
