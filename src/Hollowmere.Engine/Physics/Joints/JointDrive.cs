namespace Hollowmere.Engine.Physics;

/// <summary>A rotation drive: torque per radian of error, damping per radian per second, and the most torque it may use.</summary>
public record struct JointDrive(float PositionSpring, float PositionDamper, float MaximumForce = float.PositiveInfinity);
