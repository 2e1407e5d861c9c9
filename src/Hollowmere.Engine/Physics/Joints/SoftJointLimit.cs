namespace Hollowmere.Engine.Physics;

/// <summary>A linear limit: the distance either way from the starting point; bounce and contact values are kept but not simulated.</summary>
public record struct SoftJointLimit(float Limit, float Bounciness = 0f, float ContactDistance = 0f);
