using System.Runtime.InteropServices;
using Hollowmere.Engine.Core;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Hollowmere.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Room for more overlaps at once than a whole house has been seen to hold (about 130): growing in the middle of
    // a frame would cost it some 13 KB, and there is no tight bound to size them from.
    private const int PairRoom = 512;
    private readonly Dictionary<long, int> pairIndex = new(PairRoom);
    private readonly List<TriggerPair> pairs = new(PairRoom);
    private readonly List<IDynamicTreeProxy> triggerCandidates = new();
    private readonly List<ColliderShape> mobileShapes = new();
    private readonly List<PhysicsBody> movedStatics = new();
    private readonly List<int> mobileMoving = new();
    private bool mobileListed;
    private int stepStamp;
    private int layersSeen = -1;

    /// <summary>Our own overlap test per fixed step: the solver knows no triggers, and bodyless volumes must report too.</summary>
    private void FindTriggerOverlaps()
    {
        stepStamp++;
        bool layersKept = layers.Version == layersSeen;
        layersSeen = layers.Version;
        if (triggers.Count > 0) ListMobileShapes(layersKept);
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
                var mobile = CollectionsMarshal.AsSpan(mobileShapes);
                if (Look(trigger, shape, body, layersKept))
                {
                    // A still zone and a shape that kept still since the last step meet, or not, as they did then.
                    var moving = CollectionsMarshal.AsSpan(mobileMoving);
                    for (int i = 0; i < moving.Length; i++) TestIfMeeting(trigger, shape, body, box, mobile[moving[i]]);
                }
                else
                {
                    for (int i = 0; i < mobile.Length; i++) TestIfMeeting(trigger, shape, body, box, mobile[i]);
                }
                continue;
            }
            triggerCandidates.Clear();
            var sink = new ProxySink(triggerCandidates);
            Jitter.DynamicTree.Query(ref sink, box);
            bool triggerStill = trigger.TriggerLook.StillIn == stepStamp;
            for (int i = 0; i < triggerCandidates.Count; i++)
            {
                if (triggerCandidates[i] is not ColliderShape other) continue;
                if (triggerStill && other.Collider.Body is { } otherBody && Look(other.Collider, other, otherBody, layersKept)) continue;
                TestTriggerPair(trigger, shape, body, other);
            }
        }
        triggerCandidates.Clear();

        // Pairs not seen this step have parted.
        CompactPairs(purged: null);
    }

    /// <summary>
    /// The shapes of every body that is not static, and of static ones that game code has moved, and which of them did not
    /// keep still since the last step. The list itself is made again only after bodies or shapes came or went.
    /// </summary>
    private void ListMobileShapes(bool layersKept)
    {
        if (!mobileListed)
        {
            mobileShapes.Clear();
            for (int i = 0; i < bodies.Count; i++) AddShapes(bodies[i]);
            for (int i = 0; i < movedStatics.Count; i++) AddShapes(movedStatics[i]);
            // Room for the most a step can list, taken now that shapes came or went, not in a later step that meets more.
            mobileMoving.EnsureCapacity(mobileShapes.Count);
            triggerCandidates.EnsureCapacity(Jitter.DynamicTree.Proxies.Count);
            mobileListed = true;
        }
        mobileMoving.Clear();
        var mobile = CollectionsMarshal.AsSpan(mobileShapes);
        for (int i = 0; i < mobile.Length; i++)
        {
            var shape = mobile[i];
            var c = shape.Collider;
            if (!Look(c, shape, c.Body!, layersKept)) mobileMoving.Add(i);
        }
    }

    private void AddShapes(PhysicsBody body)
    {
        var colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var shape = colliders[i].Shape;
            if (shape != null) mobileShapes.Add(shape);
        }
    }

    /// <summary>Bodies or shapes came or went: the mobile list is made again at the next step, and holds none of them till then.</summary>
    private void ForgetMobileShapes()
    {
        mobileListed = false;
        mobileShapes.Clear();
    }

    /// <summary>
    /// Records how the trigger pass sees a collider this step and tells whether it is as in the step before: the same shape
    /// in the same pose on the same layer, under the same layer rules, and with no stay handler that wants every step's report.
    /// </summary>
    private bool Look(Collider c, ColliderShape shape, PhysicsBody body, bool layersKept)
    {
        var jb = body.Jitter;
        bool mayCount = layersKept && (ListenersOf(c) & (1 << (int)PhysicsEventKind.TriggerStay)) == 0;
        c.TriggerLook.See(new ShapePose(shape, c.ShapeRevision, jb.Position, jb.Orientation), c.GameObject.Layer, stepStamp, mayCount);
        return c.TriggerLook.StillIn == stepStamp;
    }

    /// <summary>A pair whose two sides both kept still this step, which the trigger's pass left as it was.</summary>
    private bool KeptStill(in TriggerPair pair) =>
        pair.A.TriggerLook.StillIn == stepStamp && pair.B.TriggerLook.StillIn == stepStamp
        && (pair.A.TriggerIndex >= 0 || pair.B.TriggerIndex >= 0);

    private void TestIfMeeting(Collider trigger, ColliderShape shape, PhysicsBody body, in JBoundingBox box, ColliderShape other)
    {
        if (BoxesMeet(other.WorldBoundingBox, box)) TestTriggerPair(trigger, shape, body, other);
    }

    /// <summary>The tree's own test for boxes that touch or overlap, written out so that the loop over the moving shapes stays tight.</summary>
    private static bool BoxesMeet(in JBoundingBox a, in JBoundingBox b) =>
        !(a.Max.X < b.Min.X || a.Min.X > b.Max.X || a.Max.Y < b.Min.Y || a.Min.Y > b.Max.Y || a.Max.Z < b.Min.Z || a.Min.Z > b.Max.Z);

    internal void OnStaticMoved(PhysicsBody body)
    {
        movedStatics.Add(body);
        ForgetMobileShapes();
    }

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
            // Most zones hear only entries and exits: a stay that neither side takes is never queued.
            if (((ListenersOf(a) | ListenersOf(b)) & (1 << (int)PhysicsEventKind.TriggerStay)) != 0)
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
            bool drop = purged == null ? pair.LastSeen != stepStamp && !KeptStill(pair) : pair.A == purged || pair.B == purged;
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
