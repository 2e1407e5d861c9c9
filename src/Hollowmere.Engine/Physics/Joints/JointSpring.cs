namespace Hollowmere.Engine.Physics;

/// <summary>A hinge spring: torque per radian of error, damping per radian per second, and the target angle in degrees.</summary>
public record struct JointSpring(float Spring, float Damper, float TargetPosition = 0f);
