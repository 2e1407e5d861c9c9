using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Physics;

/// <summary>Game code's way to the current host's <see cref="PhysicsWorld"/>: queries, gravity, layers and the trigger switch.</summary>
public static class Physics
{
    /// <summary>The physics of <see cref="GameHost.Current"/>.</summary>
    public static PhysicsWorld World => PhysicsWorld.Of(GameHost.Current);

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether queries report triggers unless they say otherwise; true by default.</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);

    /// <inheritdoc cref="PhysicsWorld.Raycast(Vector3, Vector3, float, LayerMask, out RaycastHit, QueryTriggers, Rigidbody?)"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, out RaycastHit hit,
        QueryTriggers triggers = QueryTriggers.UseGlobal, Rigidbody? ignoreBody = null)
        => World.Raycast(origin, direction, maxDistance, mask, out hit, triggers, ignoreBody);

    /// <summary>A ray cast against the default query layers (all but layer 2).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
        => World.Raycast(origin, direction, maxDistance, out hit);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity)
        => World.Raycast(origin, direction, maxDistance, out _);

    /// <inheritdoc cref="PhysicsWorld.SphereCast"/>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, LayerMask mask, out RaycastHit hit,
        QueryTriggers triggers = QueryTriggers.UseGlobal, Rigidbody? ignoreBody = null)
        => World.SphereCast(origin, radius, direction, maxDistance, mask, out hit, triggers, ignoreBody);

    /// <inheritdoc cref="PhysicsWorld.OverlapSphere"/>
    public static int OverlapSphere(Vector3 center, float radius, LayerMask mask, List<Collider> results, QueryTriggers triggers = QueryTriggers.UseGlobal)
        => World.OverlapSphere(center, radius, mask, results, triggers);
}
