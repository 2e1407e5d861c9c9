using System.Numerics;

namespace Hollowmere.Engine.Physics;

/// <summary>One report waiting for the dispatch point after the step; both sides hear of it.</summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, Collider A, Collider B, Vector3 Point, Vector3 Normal);
