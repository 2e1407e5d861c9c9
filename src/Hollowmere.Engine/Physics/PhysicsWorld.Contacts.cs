/*
 * Records which solid colliders touch during a step and, once it is over, tells the handler
 * components on both sides. Body callbacks reach QueueContactBegin and QueueContactEnd, which turn
 * solver arbiters into collider pairs and append to a shared event list, so no game code runs
 * mid-step. DispatchEvents then hands each event to Deliver once per side; Deliver drops a side
 * without listeners by a cached bit mask, and DeliverTo looks up the handlers and calls them.
 * Trigger reports use the same delivery path. Colliders may be switched off between queueing and
 * delivery, so liveness is tested again on the way.
 */
using Hollowmere.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Hollowmere.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<PhysicsEvent> events = new();
    /// <summary>
    /// Holds the pair found at the begin, so an end can be reported without looking the shapes up
    /// again.
    /// </summary>
    private readonly Dictionary<Arbiter, (Collider A, Collider B)> contacts = new();
    /// <summary>
    /// Scratch for PurgeContacts, empty between calls.
    /// </summary>
    private readonly List<Arbiter> staleArbiters = new();
    /// <summary>
    /// These five lists are reused by DeliverTo to avoid an allocation per report; that works
    /// because the dispatching flag keeps a nested dispatch from refilling a list still being
    /// walked.
    /// </summary>
    private readonly List<ITriggerEnterHandler> enterHandlers = new();
    private readonly List<ITriggerStayHandler> stayHandlers = new();
    private readonly List<ITriggerExitHandler> exitHandlers = new();
    private readonly List<ICollisionEnterHandler> collisionEnterHandlers = new();
    private readonly List<ICollisionExitHandler> collisionExitHandlers = new();
    private bool dispatching;

    /// <summary>Contacts going on between solid colliders; for tests and tools.</summary>
    public int ContactPairCount => contacts.Count;

    /// <summary>
    /// Both bodies of a contact may raise the callback, but PhysicsBody forwards it only for Body1,
    /// so a contact is queued once.
    /// </summary>
    internal void QueueContactBegin(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var a = FindCollider(arbiter.Body1, data.Key.Key1);
        var b = FindCollider(arbiter.Body2, data.Key.Key2);
        // With no collider on one side nothing is recorded, which also keeps the matching end
        // silent.
        if (a == null || b == null) return;
        contacts[arbiter] = (a, b);
        var point = (arbiter.Body1.Position + data.Contact0.RelativePosition1).ToN();
        // The solver's normal runs from body 1 to body 2; each side is told the one pointing at itself.
        var normal = -data.Contact0.Normal.ToN();
        events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, a, b, point, normal));
    }

    internal void QueueContactEnd(Arbiter arbiter)
    {
        // No entry means the begin was not recorded or PurgeContacts has dropped it; either way no
        // exit is raised.
        if (!contacts.Remove(arbiter, out var pair)) return;
        events.Add(new PhysicsEvent(PhysicsEventKind.CollisionExit, pair.A, pair.B, default, default));
    }

    private static Collider? FindCollider(RigidBody body, ulong shapeId)
    {
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            RigidBodyShape s = shapes[i];
            if (s.ShapeId == shapeId) return (s as ColliderShape)?.Collider;
        }
        return null;
    }

    /// <summary>Forgets a collider's contacts without an end.</summary>
    private void PurgeContacts(Collider c)
    {
        // Keys are gathered first so that the dictionary is not changed while it is enumerated;
        // one collider may have several arbiters.
        foreach (var entry in contacts)
            if (entry.Value.A == c || entry.Value.B == c) staleArbiters.Add(entry.Key);
        for (int i = 0; i < staleArbiters.Count; i++) contacts.Remove(staleArbiters[i]);
        staleArbiters.Clear();
    }

    /// <summary>The one point where contact and trigger handlers run: after the step and the pose write-back.</summary>
    private void DispatchEvents()
    {
        // A handler that leads back here returns at once, and the outer loop carries on with the
        // list.
        if (dispatching || events.Count == 0) return;
        dispatching = true;
        try
        {
            // Handlers may queue nothing new here: the list only grows inside the step.
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                Deliver(e.Kind, e.A, e.B, e.Point, e.Normal);
                // The other side gets the reversed normal: for a box (A) resting on a floor (B), A
                // is told (0, 1, 0) and B (0, -1, 0).
                Deliver(e.Kind, e.B, e.A, e.Point, -e.Normal);
            }
        }
        finally
        {
            // Runs even if a handler throws: the undelivered reports are dropped, not repeated
            // after the next step, and dispatching becomes possible again.
            events.Clear();
            dispatching = false;
        }
    }

    /// <summary>Tells one side of a report: handlers on the collider's object, then on its body's object if that is another.</summary>
    private void Deliver(PhysicsEventKind kind, Collider self, Collider other, System.Numerics.Vector3 point, System.Numerics.Vector3 normal)
    {
        // Most objects have no handler of a kind, such as a room that hears only entries; their reports end here.
        if ((ListenersOf(self) & (1 << (int)kind)) == 0 || !Live(self) || !Live(other)) return;
        var own = self.GameObject;
        DeliverTo(own, kind, self, other, point, normal);
        // Read after the first delivery, as handlers there may have changed the body or switched a
        // side off.
        var bodyObject = self.AttachedRigidbody?.GameObject;
        if (bodyObject != null && bodyObject != own && Live(self) && Live(other)) DeliverTo(bodyObject, kind, self, other, point, normal);
    }

    /// <summary>
    /// Returns a mask with one bit per event kind, covering the collider's object and its body's
    /// object together. A surplus bit costs just a lookup in DeliverTo, but a missing one would
    /// lose reports.
    /// </summary>
    private int ListenersOf(Collider c)
    {
        long attached = Host.Lifecycle.ComponentsAttached;
        var owner = c.AttachedRigidbody;
        // The cached mask holds while the host's attach counter and the collider's body are both
        // unchanged.
        if (c.ListenersSeen != attached || c.ListenersBody != owner)
        {
            var own = c.GameObject;
            int kinds = ListenerKindsOn(own);
            var bodyObject = owner?.GameObject;
            if (bodyObject != null && bodyObject != own) kinds |= ListenerKindsOn(bodyObject);
            c.ListenerKinds = kinds;
            c.ListenersSeen = attached;
            c.ListenersBody = owner;
        }
        return c.ListenerKinds;
    }

    private static int ListenerKindsOn(GameObject go)
    {
        int kinds = 0;
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            // Disabled components still count, since the cache key does not include their enabled
            // state; Wants tests that at the call.
            if (component.IsDestroying) continue;
            if (component is ITriggerEnterHandler) kinds |= 1 << (int)PhysicsEventKind.TriggerEnter;
            if (component is ITriggerStayHandler) kinds |= 1 << (int)PhysicsEventKind.TriggerStay;
            if (component is ITriggerExitHandler) kinds |= 1 << (int)PhysicsEventKind.TriggerExit;
            if (component is ICollisionEnterHandler) kinds |= 1 << (int)PhysicsEventKind.CollisionEnter;
            if (component is ICollisionExitHandler) kinds |= 1 << (int)PhysicsEventKind.CollisionExit;
        }
        return kinds;
    }

    /// <summary>
    /// A collider that has left the world has a null Body.
    /// </summary>
    private static bool Live(Collider c) => c.Body != null && c.IsActiveAndEnabled;

    private void DeliverTo(GameObject go, PhysicsEventKind kind, Collider self, Collider other, System.Numerics.Vector3 point, System.Numerics.Vector3 normal)
    {
        if (!go.ActiveInHierarchy || go.IsDestroying) return;
        switch (kind)
        {
            case PhysicsEventKind.TriggerEnter:
                go.GetComponents(enterHandlers);
                // Wants is asked before each call, not once for the list, because the previous
                // handler may have disabled this one or either collider.
                for (int i = 0; i < enterHandlers.Count; i++)
                    if (Wants(enterHandlers[i], self, other)) enterHandlers[i].OnTriggerEnter(other);
                enterHandlers.Clear();
                break;
            case PhysicsEventKind.TriggerStay:
                go.GetComponents(stayHandlers);
                for (int i = 0; i < stayHandlers.Count; i++)
                    if (Wants(stayHandlers[i], self, other)) stayHandlers[i].OnTriggerStay(other);
                stayHandlers.Clear();
                break;
            case PhysicsEventKind.TriggerExit:
                go.GetComponents(exitHandlers);
                for (int i = 0; i < exitHandlers.Count; i++)
                    if (Wants(exitHandlers[i], self, other)) exitHandlers[i].OnTriggerExit(other);
                exitHandlers.Clear();
                break;
            case PhysicsEventKind.CollisionEnter:
                go.GetComponents(collisionEnterHandlers);
                for (int i = 0; i < collisionEnterHandlers.Count; i++)
                    if (Wants(collisionEnterHandlers[i], self, other)) collisionEnterHandlers[i].OnCollisionEnter(new Collision(other, point, normal));
                collisionEnterHandlers.Clear();
                break;
            case PhysicsEventKind.CollisionExit:
                go.GetComponents(collisionExitHandlers);
                for (int i = 0; i < collisionExitHandlers.Count; i++)
                    if (Wants(collisionExitHandlers[i], self, other)) collisionExitHandlers[i].OnCollisionExit(new Collision(other, default, default));
                collisionExitHandlers.Clear();
                break;
        }
    }

    /// <summary>An earlier handler may have switched either side off; then the rest hear nothing.</summary>
    private static bool Wants(object handler, Collider self, Collider other) =>
        handler is Component { IsActiveAndEnabled: true } && Live(self) && Live(other);
}
