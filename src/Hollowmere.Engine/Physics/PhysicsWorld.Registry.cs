using Hollowmere.Engine.Core;
using Jitter2.Dynamics;

namespace Hollowmere.Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal void AddRigidbody(Rigidbody rb)
    {
        if (rb.Body != null) return;
        var body = new PhysicsBody(this, rb.Transform, rb) { Index = bodies.Count };
        bodies.Add(body);
        ForgetMobileShapes();
        rb.Body = body;
        rb.ConfigureBody(body.Jitter);

        // Colliders below that were static, or belonged to a body further up, now belong to this one.
        scratch.Clear();
        rb.GameObject.GetComponentsInChildren(scratch);
        for (int i = 0; i < scratch.Count; i++)
        {
            var c = scratch[i];
            if (c.Body == null || c.Body == body || ResolveOwner(c) != rb) continue;
            DetachShape(c);
            PurgeContacts(c);
            AttachShape(c, body);
        }
        scratch.Clear();
        // After the loop, once static bodies on the object have let go of its transform.
        Watch(rb.Transform, body);
        rb.RefreshMass();
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        var body = rb.Body;
        if (body == null) return;
        rb.StoreState();
        TearDownJoints(body);

        var colliders = new List<Collider>(body.Colliders);
        foreach (var c in colliders) DetachShape(c);
        RemoveBody(body);
        rb.Body = null;

        // When the body's object goes inactive or away, its colliders (all below it) go with it; otherwise they stay on as static.
        bool wholeSubtreeLeaves = !rb.GameObject.ActiveInHierarchy || rb.GameObject.IsDestroying;
        foreach (var c in colliders)
        {
            if (!wholeSubtreeLeaves && c.IsActiveAndEnabled) AttachShape(c, BodyFor(c));
            else LeaveWorld(c);
        }
    }

    internal void AddCollider(Collider c)
    {
        if (c.Body != null) return;
        if (c.Id == 0) c.Id = ++nextColliderId;
        AttachShape(c, BodyFor(c));
        if (c.IsTrigger && c.TriggerIndex < 0) AddTrigger(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.Body == null) return;
        DetachShape(c);
        LeaveWorld(c);
    }

    internal void OnTriggerFlagChanged(Collider c)
    {
        if (c.IsTrigger && c.TriggerIndex < 0) AddTrigger(c);
        else if (!c.IsTrigger && c.TriggerIndex >= 0) RemoveTrigger(c);
    }

    /// <summary>Drops everything the world remembers of a collider, raising no exit or end.</summary>
    private void LeaveWorld(Collider c)
    {
        if (c.TriggerIndex >= 0) RemoveTrigger(c);
        PurgeTriggerPairs(c);
        PurgeContacts(c);
    }

    private void AddTrigger(Collider c)
    {
        c.TriggerIndex = triggers.Count;
        triggers.Add(c);
    }

    private void RemoveTrigger(Collider c)
    {
        // Keep registration order: the order of trigger reports follows it.
        triggers.RemoveAt(c.TriggerIndex);
        for (int i = c.TriggerIndex; i < triggers.Count; i++) triggers[i].TriggerIndex = i;
        c.TriggerIndex = -1;
    }

    /// <summary>The body on the collider's object or its nearest ancestor that is in the world.</summary>
    internal static Rigidbody? ResolveOwner(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb != null && rb.Body != null) return rb;
        }
        return null;
    }

    /// <summary>Contact friction of colliders without a body. A contact takes the larger friction of its two sides.</summary>
    public const float StaticFriction = 0.4f;

    private PhysicsBody BodyFor(Collider c)
    {
        var owner = ResolveOwner(c);
        if (owner?.Body != null) return owner.Body;
        var body = new PhysicsBody(this, c.Transform, null) { Index = statics.Count };
        body.Jitter.MotionType = MotionType.Static;
        body.Jitter.Friction = StaticFriction;
        statics.Add(body);
        return body;
    }

    private void AttachShape(Collider c, PhysicsBody body)
    {
        body.ShapePose(c, out var translation, out var rotation, out var scale);
        var shape = new ColliderShape(c, c.CreateInnerShape(scale), translation, rotation);
        body.Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.Colliders.Add(c);
        c.Body = body;
        c.Shape = shape;
        ForgetMobileShapes();
        c.ShapeScale = scale;
        c.ShapeDirty = false;
        c.SyncedVersion = c.Transform.Version;
        Watch(c.Transform, body);
        body.Owner?.RefreshMass();
    }

    /// <summary>
    /// Has the transform tell its body of every change, so that bodies are synced only when their objects changed;
    /// a body that finds a transform already told to another (two static colliders on one object) is checked every time.
    /// </summary>
    private void Watch(Transform t, PhysicsBody body)
    {
        if (t.Observer == null) t.Observer = body;
        else if (t.Observer != body && !body.Polled)
        {
            body.Polled = true;
            (body.IsStatic ? polledStatics : polledBodies).Add(body);
        }
    }

    private static void Unwatch(Transform t, PhysicsBody body)
    {
        if (t.Observer == body) t.Observer = null;
    }

    private void DetachShape(Collider c)
    {
        var body = c.Body;
        if (body == null) return;
        if (c.Shape != null) body.Jitter.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
        body.Colliders.Remove(c);
        c.Body = null;
        c.Shape = null;
        ForgetMobileShapes();
        if (body.IsStatic)
        {
            RemoveBody(body);
            return;
        }
        if (c.Transform != body.Transform && !body.HasColliderOn(c.Transform)) Unwatch(c.Transform, body);
        body.Owner!.RefreshMass();
    }

    private void RemoveBody(PhysicsBody body)
    {
        var list = body.IsStatic ? statics : bodies;
        int index = body.Index;
        int last = list.Count - 1;
        list[index] = list[last];
        list[index].Index = index;
        list.RemoveAt(last);
        body.Index = -1;
        Unwatch(body.Transform, body);
        if (body.Polled) (body.IsStatic ? polledStatics : polledBodies).Remove(body);
        if (body.Moved) movedStatics.Remove(body);
        ForgetMobileShapes();
        body.Detach();
        Jitter.Remove(body.Jitter);
    }
}
