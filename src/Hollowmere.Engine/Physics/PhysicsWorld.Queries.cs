using System.Numerics;
using Hollowmere.Engine.Core;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Hollowmere.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private readonly DynamicTree.SweepCastFilterPost sweepPost;
    private readonly List<IDynamicTreeProxy> candidates = new();
    private int queryMask;
    private bool queryTriggers;
    private PhysicsBody? queryIgnore;
    private Func<Collider, bool>? queryFilter;

    /// <summary>
    /// The nearest collider on <paramref name="mask"/> that a ray strikes within <paramref name="maxDistance"/>.
    /// A zero direction strikes nothing; a collider that contains the origin is not struck.
    /// <paramref name="ignoreBody"/> skips every collider of that body (a character's own capsule).
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, out RaycastHit hit,
        QueryTriggers triggers = QueryTriggers.UseGlobal, Rigidbody? ignoreBody = null)
        => Raycast(origin, direction, maxDistance, mask, null, out hit, triggers, ignoreBody);

    /// <summary>A ray cast against the default query layers (all but layer 2).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
        => Raycast(origin, direction, maxDistance, LayerMask.DefaultQuery, null, out hit);

    /// <summary>A ray cast that also skips every collider <paramref name="filter"/> refuses; keep the delegate cached to stay allocation-free.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, Func<Collider, bool>? filter, out RaycastHit hit,
        QueryTriggers triggers = QueryTriggers.UseGlobal, Rigidbody? ignoreBody = null)
    {
        hit = default;
        var dir = MathUtil.Normalize(direction);
        if (dir == Vector3.Zero || !(maxDistance > 0f) || !JitterMath.IsFinite(origin)) return false;
        BeginQuery(mask, triggers, ignoreBody, filter);
        bool found = Jitter.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, rayPre, rayPost,
            out var proxy, out var normal, out float lambda);
        EndQuery();
        if (!found || proxy is not ColliderShape shape) return false;
        hit = new RaycastHit(shape.Collider, origin + dir * lambda, normal.ToN(), lambda);
        return true;
    }

    /// <summary>
    /// Sweeps a sphere from <paramref name="origin"/> along <paramref name="direction"/> and returns the first collider it touches;
    /// colliders the sphere already overlaps at the start are not reported. No allocation once warm.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, LayerMask mask, out RaycastHit hit,
        QueryTriggers triggers = QueryTriggers.UseGlobal, Rigidbody? ignoreBody = null)
    {
        hit = default;
        var dir = MathUtil.Normalize(direction);
        if (dir == Vector3.Zero || !(maxDistance > 0f) || !(radius > 0f) || !JitterMath.IsFinite(origin)) return false;
        BeginQuery(mask, triggers, ignoreBody, null);
        bool found = Jitter.DynamicTree.SweepCastSphere(radius, origin.ToJ(), dir.ToJ(), maxDistance, sweepPre, sweepPost,
            out var proxy, out _, out var pointB, out var normal, out float lambda);
        EndQuery();
        if (!found || proxy is not ColliderShape shape) return false;
        // The sweep's normal runs from the moving sphere into the surface; a hit reports the surface's outward normal.
        hit = new RaycastHit(shape.Collider, pointB.ToN(), -normal.ToN(), lambda);
        return true;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider on <paramref name="mask"/> that overlaps the sphere,
    /// one entry per collider, in the order the physics finds them; returns the count.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask mask, List<Collider> results, QueryTriggers triggers = QueryTriggers.UseGlobal)
    {
        results.Clear();
        if (!(radius >= 0f) || !JitterMath.IsFinite(center)) return 0;
        BeginQuery(mask, triggers, null, null);
        var c = center.ToJ();
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        candidates.Clear();
        var sink = new ProxySink(candidates);
        Jitter.DynamicTree.Query(ref sink, box);
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-6f));
        var identity = JQuaternion.Identity;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not ColliderShape shape || !Accepts(shape)) continue;
            var jb = shape.RigidBody;
            var orientation = jb.Orientation;
            var position = jb.Position;
            if (NarrowPhase.Overlap(sphere, shape, identity, orientation, c, position)) results.Add(shape.Collider);
        }
        candidates.Clear();
        EndQuery();
        return results.Count;
    }

    private void BeginQuery(LayerMask mask, QueryTriggers triggers, Rigidbody? ignoreBody, Func<Collider, bool>? filter)
    {
        SyncTransforms();
        queryMask = mask.Value;
        queryTriggers = triggers == QueryTriggers.Collide || (triggers == QueryTriggers.UseGlobal && QueriesHitTriggers);
        queryIgnore = ignoreBody?.Body;
        queryFilter = filter;
    }

    private void EndQuery()
    {
        queryIgnore = null;
        queryFilter = null;
    }

    private bool RayPreFilter(IDynamicTreeProxy proxy) => proxy is ColliderShape shape && Accepts(shape);

    private bool Accepts(ColliderShape shape)
    {
        var c = shape.Collider;
        if ((queryMask & (1 << c.GameObject.Layer)) == 0) return false;
        if (c.IsTrigger && !queryTriggers) return false;
        if (queryIgnore != null && c.Body == queryIgnore) return false;
        return queryFilter == null || queryFilter(c);
    }
}
