/*
 * Handles an upright cylinder whose radius and height are scaled separately by two shared helpers.
 * The same helpers feed the solver shape and the world queries, which work from the current
 * transform and halve the height to measure from the centre. Setters mark the solver shape dirty.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hollowmere.Engine.Physics;

/// <summary>
/// An upright cylinder along the object's local Y axis: <see cref="Height"/> scaled by the Y scale, <see cref="Radius"/>
/// by the larger of the X and Z scales.
/// </summary>
public sealed class CylinderCollider : Collider
{
    private float radius = 0.5f;
    private float height = 1f;

    public float Radius
    {
        get => radius;
        set { radius = value; MarkShapeDirty(); }
    }

    public float Height
    {
        get => height;
        set { height = value; MarkShapeDirty(); }
    }

    /// <summary>
    /// Absolute values let mirrored scales work, and the floor keeps a zero radius or scale from
    /// giving a flat shape. Radius 0.5 at scale (2, 1, -3) gives 1.5.
    /// </summary>
    private static float ScaledRadius(float radius, Vector3 scale) =>
        MathF.Max(MathF.Abs(radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)), MinExtent);

    private static float ScaledHeight(float height, Vector3 scale) => MathF.Max(MathF.Abs(height * scale.Y), MinExtent);

    public override Bounds Bounds
    {
        get
        {
            var scale = Transform.LossyScale;
            float r = ScaledRadius(radius, scale), h = ScaledHeight(height, scale) * 0.5f;
            var axis = Vector3.Transform(Vector3.UnitY, Transform.Rotation);
            // Each world axis sees the two end discs' reach plus the half axis.
            var extents = new Vector3(
                MathF.Abs(axis.X) * h + r * MathF.Sqrt(MathF.Max(0f, 1f - axis.X * axis.X)),
                MathF.Abs(axis.Y) * h + r * MathF.Sqrt(MathF.Max(0f, 1f - axis.Y * axis.Y)),
                MathF.Abs(axis.Z) * h + r * MathF.Sqrt(MathF.Max(0f, 1f - axis.Z * axis.Z)));
            return Bounds.FromCenterExtents(WorldCenter, extents);
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var scale = Transform.LossyScale;
        float r = ScaledRadius(radius, scale), h = ScaledHeight(height, scale) * 0.5f;
        var rotation = Transform.Rotation;
        var c = WorldCenter;
        var local = Vector3.Transform(point - c, Quaternion.Inverse(rotation));
        var flat = new Vector2(local.X, local.Z);
        float along = Math.Clamp(local.Y, -h, h);
        // Only points outside the radius are normalised, so a point on the axis never divides by
        // zero.
        if (flat.LengthSquared() > r * r) flat = Vector2.Normalize(flat) * r;
        var clamped = new Vector3(flat.X, along, flat.Y);
        // Points moved by less than about 1e-6 count as inside and come back unchanged.
        if (Vector3.DistanceSquared(clamped, local) < 1e-12f) return point;
        return c + Vector3.Transform(clamped, rotation);
    }

    internal override RigidBodyShape CreateInnerShape(Vector3 scale) => new CylinderShape(ScaledHeight(height, scale), ScaledRadius(radius, scale));
}
