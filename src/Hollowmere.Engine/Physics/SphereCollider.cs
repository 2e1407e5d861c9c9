/*
 * Keeps one local radius and derives the world-space size from it on demand: bounds and
 * closest-point queries read the transform's current scale, the inner shape uses the scale it is
 * handed, and both go through the same formula.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hollowmere.Engine.Physics;

/// <summary>A sphere collider; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; MarkShapeDirty(); }
    }

    /// <summary>
    /// Signs are dropped and the largest axis wins: radius 0.5 at scale (1, -3, 2) gives 1.5.
    /// MinExtent is the floor, so a zero scale still yields that radius.
    /// </summary>
    internal static float ScaledRadius(float radius, Vector3 scale) =>
        MathF.Max(MathF.Abs(radius) * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z))), MinExtent);

    private float WorldRadius => ScaledRadius(radius, Transform.LossyScale);

    public override Bounds Bounds => Bounds.FromCenterExtents(WorldCenter, new Vector3(WorldRadius));

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var c = WorldCenter;
        var d = point - c;
        float r = WorldRadius;
        float length = d.Length();
        // A point inside is its own answer; this also catches the centre, where the division below
        // would be by zero.
        if (length <= r) return point;
        return c + d * (r / length);
    }

    internal override RigidBodyShape CreateInnerShape(Vector3 scale) => new SphereShape(ScaledRadius(radius, scale));
}
