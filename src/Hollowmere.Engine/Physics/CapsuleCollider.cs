/*
 * Treats a capsule as a line segment thickened by a radius, with all sizes derived in one scaling
 * helper. Bounds and closest-point queries turn that into a world segment from the current
 * transform, while the solver shape is built from a scale passed in and left along Y, with a
 * separate rotation to place it. Setters mark the solver shape dirty.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hollowmere.Engine.Physics;

/// <summary>
/// A capsule collider: <see cref="Height"/> is the full length from tip to tip, caps included, along <see cref="Direction"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.Y;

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

    public CapsuleDirection Direction
    {
        get => direction;
        set { direction = value; MarkShapeDirty(); }
    }

    private Vector3 LocalAxis => direction switch
    {
        CapsuleDirection.X => Vector3.UnitX,
        CapsuleDirection.Z => Vector3.UnitZ,
        _ => Vector3.UnitY,
    };

    internal override Quaternion ShapeRotation => direction switch
    {
        // The physics capsule runs along Y; turn it onto the chosen axis.
        CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    /// <summary>Radius and half length of the straight part, at the given world scale.</summary>
    private (float Radius, float HalfSegment) Scaled(Vector3 scale)
    {
        float along, across;
        switch (direction)
        {
            case CapsuleDirection.X: along = MathF.Abs(scale.X); across = MaxAbs(scale.Y, scale.Z); break;
            case CapsuleDirection.Z: along = MathF.Abs(scale.Z); across = MaxAbs(scale.X, scale.Y); break;
            default: along = MathF.Abs(scale.Y); across = MaxAbs(scale.X, scale.Z); break;
        }
        // The larger cross scale keeps the section round. With radius 0.5, height 2 and scale (1,
        // 3, 2) along Y, r is 1 and half is 3 - 1 = 2. A height below two radii gives half 0, a
        // sphere of radius r.
        float r = MathF.Max(MathF.Abs(radius) * across, MinExtent);
        float half = MathF.Max(MathF.Abs(height) * along * 0.5f - r, 0f);
        return (r, half);
    }

    private void WorldSegment(out Vector3 a, out Vector3 b, out float r)
    {
        var (sr, half) = Scaled(Transform.LossyScale);
        var c = WorldCenter;
        var axis = Vector3.Transform(LocalAxis, Transform.Rotation) * half;
        a = c - axis;
        b = c + axis;
        r = sr;
    }

    public override Bounds Bounds
    {
        get
        {
            WorldSegment(out var a, out var b, out float r);
            var e = new Vector3(r);
            return new Bounds(Vector3.Min(a, b) - e, Vector3.Max(a, b) + e);
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        WorldSegment(out var a, out var b, out float r);
        var ab = b - a;
        // A sphere-like capsule has a zero-length segment; choosing t = 0 avoids dividing zero by
        // zero.
        float t = ab.LengthSquared() < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
        var onSegment = a + ab * t;
        var d = point - onSegment;
        float length = d.Length();
        if (length <= r) return point;
        // Here length exceeds r, which is at least MinExtent, so the division cannot be by zero.
        return onSegment + d * (r / length);
    }

    internal override RigidBodyShape CreateInnerShape(Vector3 scale)
    {
        var (r, half) = Scaled(scale);
        // The shape takes the length of the straight part, without the caps.
        return new CapsuleShape(r, half * 2f);
    }
}
