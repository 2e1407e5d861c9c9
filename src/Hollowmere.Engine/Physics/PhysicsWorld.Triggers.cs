using Jitter2.Collision;

namespace Hollowmere.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Dictionary<(int, int), int> pairIndex = new();
    private readonly List<TriggerPair> pairs = new();
    private readonly List<IDynamicTreeProxy> triggerCandidates = new();
    private int stepStamp;

    /// <summary>Our own overlap test per fixed step: the solver knows no triggers, and bodyless volumes must report too.</summary>
    private void FindTriggerOverlaps()
    {
        stepStamp++;
        for (int t = 0; t < triggers.Count; t++)
        {
            var trigger = triggers[t];
            var shape = trigger.Shape;
            if (shape == null) continue;
            var body = trigger.Body!;
            triggerCandidates.Clear();
            var sink = new ProxySink(triggerCandidates);
            var box = shape.WorldBoundingBox;
            Jitter.DynamicTree.Query(ref sink, box);
            for (int i = 0; i < triggerCandidates.Count; i++)
            {
                if (triggerCandidates[i] is not ColliderShape other || other == shape) continue;
                var otherCollider = other.Collider;
                var otherBody = otherCollider.Body;
                if (otherBody == null || otherBody == body) continue;
                // Two triggers meet once, from the lower id's side.
                if (otherCollider.IsTrigger && otherCollider.Id < trigger.Id) continue;
                // Static shapes that never moved, such as a room zone and the walls it touches, report nothing.
                if (body.IsStatic && !body.Moved && otherBody.IsStatic && !otherBody.Moved) continue;
                if (!layers.Collides(trigger.GameObject.Layer, otherCollider.GameObject.Layer)) continue;
                var ja = body.Jitter;
                var jo = otherBody.Jitter;
                if (!NarrowPhase.Overlap(shape, other, ja.Orientation, jo.Orientation, ja.Position, jo.Position)) continue;
                Touch(trigger, otherCollider);
            }
        }
        triggerCandidates.Clear();

        // Pairs not seen this step have parted.
        CompactPairs(purged: null);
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

    private void Touch(Collider a, Collider b)
    {
        if (a.Id > b.Id) (a, b) = (b, a);
        var key = Key(a, b);
        if (pairIndex.TryGetValue(key, out int index))
        {
            var pair = pairs[index];
            if (pair.LastSeen == stepStamp) return;
            pair.LastSeen = stepStamp;
            pairs[index] = pair;
            events.Add(new PhysicsEvent(PhysicsEventKind.TriggerStay, a, b, default, default));
            return;
        }
        pairIndex[key] = pairs.Count;
        pairs.Add(new TriggerPair { A = a, B = b, LastSeen = stepStamp });
        events.Add(new PhysicsEvent(PhysicsEventKind.TriggerEnter, a, b, default, default));
    }

    private static (int, int) Key(Collider a, Collider b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);

    /// <summary>Forgets a collider's overlaps without an exit.</summary>
    private void PurgeTriggerPairs(Collider c) => CompactPairs(purged: c);

    /// <summary>How many trigger overlaps are going on; for tests and tools.</summary>
    public int TriggerPairCount => pairs.Count;
}
