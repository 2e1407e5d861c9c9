using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Physics;

/// <summary>
/// One contact between two colliders, as seen from one of them: everything here describes the other side.
/// <see cref="Transform"/> is the other body's object, or the other collider's object when it has no body.
/// </summary>
public readonly struct Collision
{
    internal Collision(Collider other, Vector3 point, Vector3 normal)
    {
        Collider = other;
        Point = point;
        Normal = normal;
    }

    public Collider Collider { get; }
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public Transform Transform => Collider.ReportedTransform;
    public GameObject GameObject => Transform.GameObject;

    /// <summary>A world point of the contact, when the contact began; zero for an end.</summary>
    public Vector3 Point { get; }

    /// <summary>Contact normal pointing from the other collider towards this one; zero for an end.</summary>
    public Vector3 Normal { get; }
}
