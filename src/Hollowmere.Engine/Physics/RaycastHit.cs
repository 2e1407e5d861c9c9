using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Physics;

/// <summary>
/// The nearest hit of a ray or sphere cast. <see cref="Collider"/> is the collider struck (aim at its own transform and layer);
/// <see cref="Transform"/> is the reported one: the body's object when the collider belongs to a body, else the collider's own.
/// </summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }
    public Vector3 Point { get; }

    /// <summary>Surface normal at the hit, pointing back towards the caster.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance travelled along the cast direction to the hit.</summary>
    public float Distance { get; }

    /// <summary>The body the struck collider belongs to, or null for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    public Transform Transform => Collider.ReportedTransform;
}
