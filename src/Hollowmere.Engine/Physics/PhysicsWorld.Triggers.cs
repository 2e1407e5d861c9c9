using System.Runtime.InteropServices;
using Hollowmere.Engine.Core;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Hollowmere.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Dictionary<long, int> pairIndex = new();
    private readonly List<TriggerPair> pairs = new();
    private readonly List<IDynamicTreeProxy> triggerCandidates = new();
    private readonly List<ColliderShape> mobileShapes = new();
    private readonly List<JBoundingBox> mobileBoxes = new();
    private readonly List<PhysicsBody> movedStatics = new();
    private int stepStamp;

    /// <summary>Our own overlap test per fixed step: the solver knows no triggers, and bodyless volumes must report too.</summary>
    private void FindTriggerOverlaps()
    {
        stepStamp++;
        bool mobileListed = false;
        for (int t = 0; t < triggers.Count; t++)
        {
            var trigger = triggers[t];
            var shape = trigger.Shape;
            if (shape == null) continue;
            var body = trigger.Body!;
            var box = shape.WorldBoundingBox;
            if (body.IsStatic && !body.Moved)
            {
                // A zone that never moved meets only shapes that can move, so the walls and floors around it are not walked.
                if (!mobileListed) ListMobileShapes();
                mobileListed = true;
                var boxes = CollectionsMarshal.AsSpan(mobileBoxes);
                for (int i = 0; i < boxes.Length; i++)
                    if (BoxesMeet(boxes[i], box)) TestTriggerPair(trigger, shape, body, mobileShapes[i]);
                continue;
            }
            triggerCandidates.Clear();
            var sink = new ProxySink(triggerCandidates);
            Jitter.DynamicTree.Query(ref sink, box);
            for (int i = 0; i < triggerCandidates.Count; i++)
                if (triggerCandidates[i] is ColliderShape other) TestTriggerPair(trigger, shape, body, other);
        }
        triggerCandidates.Clear();
        mobileShapes.Clear();
        mobileBoxes.Clear();

        // Pairs not seen this step have parted.
        CompactPairs(purged: null);
    }

    /// <summary>The shapes of every body that is not static, and of static ones that game code has moved, with their bounds.</summary>
    private void ListMobileShapes()
    {
        mobileShapes.Clear();
        mobileBoxes.Clear();
        for (int i = 0; i < bodies.Count; i++) AddShapes(bodies[i]);
        for (int i = 0; i < movedStatics.Count; i++) AddShapes(movedStatics[i]);
    }

    private void AddShapes(PhysicsBody body)
    {
        var colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var shape = colliders[i].Shape;
            if (shape == null) continue;
            mobileShapes.Add(shape);
            mobileBoxes.Add(shape.WorldBoundingBox);
        }
    }

    /// <summary>The tree's own test for boxes that touch or overlap, written out so that the loop over the moving shapes stays tight.</summary>
    private static bool BoxesMeet(in JBoundingBox a, in JBoundingBox b) =>
        !(a.Max.X < b.Min.X || a.Min.X > b.Max.X || a.Max.Y < b.Min.Y || a.Min.Y > b.Max.Y || a.Max.Z < b.Min.Z || a.Min.Z > b.Max.Z);

    internal void OnStaticMoved(PhysicsBody body) => movedStatics.Add(body);

    private void TestTriggerPair(Collider trigger, ColliderShape shape, PhysicsBody body, ColliderShape other)
    {
        if (other == shape) return;
        var otherCollider = other.Collider;
        var otherBody = otherCollider.Body;
        if (otherBody == null || otherBody == body) return;
        // Two triggers meet once, from the lower id's side.
        if (otherCollider.IsTrigger && otherCollider.Id < trigger.Id) return;
        // Static shapes that never moved, such as a room zone and the walls it touches, report nothing.
        if (body.IsStatic && !body.Moved && otherBody.IsStatic && !otherBody.Moved) return;
        if (!layers.Collides(trigger.GameObject.Layer, otherCollider.GameObject.Layer)) return;

        var ja = body.Jitter;
        var jo = otherBody.Jitter;
        var seenSelf = new ShapePose(shape, trigger.ShapeRevision, ja.Position, ja.Orientation);
        var seenOther = new ShapePose(other, otherCollider.ShapeRevision, jo.Position, jo.Orientation);
        bool selfFirst = trigger.Id < otherCollider.Id;
        var a = selfFirst ? trigger : otherCollider;
        var b = selfFirst ? otherCollider : trigger;
        var seenA = selfFirst ? seenSelf : seenOther;
        var seenB = selfFirst ? seenOther : seenSelf;

        long key = Key(a, b);
        if (pairIndex.TryGetValue(key, out int index))
        {
            ref var pair = ref CollectionsMarshal.AsSpan(pairs)[index];
            if (pair.LastSeen == stepStamp) return;
            // The same shapes in the same poses overlap again; a sleeping item in a room costs no shape test.
            if (!pair.SeenA.Matches(seenA) || !pair.SeenB.Matches(seenB))
            {
                if (!NarrowPhase.Overlap(shape, other, ja.Orientation, jo.Orientation, ja.Position, jo.Position)) return;
                pair.SeenA = seenA;
                pair.SeenB = seenB;
            }
            pair.LastSeen = stepStamp;
            events.Add(new PhysicsEvent(PhysicsEventKind.TriggerStay, a, b, default, default));
            return;
        }
        if (!NarrowPhase.Overlap(shape, other, ja.Orientation, jo.Orientation, ja.Position, jo.Position)) return;
        pairIndex[key] = pairs.Count;
        pairs.Add(new TriggerPair { A = a, B = b, LastSeen = stepStamp, SeenA = seenA, SeenB = seenB });
        events.Add(new PhysicsEvent(PhysicsEventKind.TriggerEnter, a, b, default, default));
    }

    /// <summary>
    /// Drops pairs in order, keeping the index right: with no collider given, the pairs not seen this step
    /// (each raising its exit); with one, every pair of that collider, silently.
    /// </summary>
    private void CompactPairs(Collider? purged)
    {
        int write = 0;
        for (int read = 0; read < pairs.Count; read++)
        {
            var pair = pairs[read];
            bool drop = purged == null ? pair.LastSeen != stepStamp : pair.A == purged || pair.B == purged;
            if (drop)
            {
                pairIndex.Remove(Key(pair.A, pair.B));
                if (purged == null) events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, pair.A, pair.B, default, default));
                continue;
            }
            if (write != read)
            {
                pairs[write] = pair;
                pairIndex[Key(pair.A, pair.B)] = write;
            }
            write++;
        }
        if (write < pairs.Count) pairs.RemoveRange(write, pairs.Count - write);
    }

    private static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>Forgets a collider's overlaps without an exit.</summary>
    private void PurgeTriggerPairs(Collider c) => CompactPairs(purged: c);

    /// <summary>How many trigger overlaps are going on; for tests and tools.</summary>
    public int TriggerPairCount => pairs.Count;
}
