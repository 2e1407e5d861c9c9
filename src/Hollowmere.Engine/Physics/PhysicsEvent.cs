using System.Numerics;

namespace Hollowmere.Engine.Physics;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}

/// <summary>One report waiting for the dispatch point after the step; both sides hear of it.</summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, Collider A, Collider B, Vector3 Point, Vector3 Normal);

/// <summary>Two colliders overlapping, lower id first, and the fixed step they were last seen in.</summary>
internal struct TriggerPair
{
    public Collider A;
    public Collider B;
    public int LastSeen;
}
