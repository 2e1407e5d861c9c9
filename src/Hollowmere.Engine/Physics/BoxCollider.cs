/*
 * Models a box in two ways: bounds and closest-point queries are computed from the current
 * transform on each call, while the solver gets a shape built for the scale it is handed. Changing
 * the size marks that shape dirty, which queues the body, if there is one, for a sync.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hollowmere.Engine.Physics;

/// <summary>A box collider: <see cref="Size"/> along the object's local axes, scaled by the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; MarkShapeDirty(); }
    }

    private Vector3 WorldHalfExtents => Vector3.Max(Abs(size * Transform.LossyScale) * 0.5f, new Vector3(MinExtent));

    public override Bounds Bounds
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(Transform.Rotation);
            var e = WorldHalfExtents;
            // Rows of m are the rotated local axes, so each column sums their reach along one
            // world axis. A unit cube turned 45 degrees about Y reaches about 0.707 in X.
            var extents = new Vector3(
                MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
                MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
                MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
            return Bounds.FromCenterExtents(WorldCenter, extents);
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var rotation = Transform.Rotation;
        var c = WorldCenter;
        var local = Vector3.Transform(point - c, Quaternion.Inverse(rotation));
        var e = WorldHalfExtents;
        var clamped = Vector3.Clamp(local, -e, e);
        // Returning the input itself keeps inside points free of rotation rounding.
        if (clamped == local) return point;
        return c + Vector3.Transform(clamped, rotation);
    }

    internal override RigidBodyShape CreateInnerShape(Vector3 scale)
    {
        var s = Vector3.Max(Abs(size * scale), new Vector3(MinExtent));
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
