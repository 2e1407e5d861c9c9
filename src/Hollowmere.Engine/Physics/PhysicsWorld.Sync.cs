using System.Numerics;
using Hollowmere.Engine.Core;
using Jitter2.LinearMath;

namespace Hollowmere.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Collider> moved = new();
    private readonly List<PhysicsBody> bodiesToSync = new();
    private readonly List<PhysicsBody> staticsToSync = new();
    private readonly List<PhysicsBody> polledBodies = new();
    private readonly List<PhysicsBody> polledStatics = new();

    /// <summary>Brings every body and shape in line with objects that game code has moved, turned, scaled or re-parented.</summary>
    internal void SyncTransforms()
    {
        for (int i = 0; i < polledBodies.Count; i++) QueueSync(polledBodies[i]);
        if (bodiesToSync.Count > 0) SyncQueued(bodiesToSync);
        for (int i = 0; i < polledStatics.Count; i++) QueueSync(polledStatics[i]);
        if (staticsToSync.Count > 0) SyncQueued(staticsToSync);
        if (moved.Count == 0) return;
        // Colliders whose nearest body changed under a re-parenting join their new body now.
        for (int i = 0; i < moved.Count; i++)
        {
            var c = moved[i];
            if (c.Body == null) continue;
            DetachShape(c);
            PurgeContacts(c);
            AttachShape(c, BodyFor(c));
        }
        moved.Clear();
    }

    /// <summary>Marks a body whose object, or a collider's object or shape, changed since the last sync.</summary>
    internal void QueueSync(PhysicsBody body)
    {
        if (body.SyncQueued) return;
        body.SyncQueued = true;
        (body.IsStatic ? staticsToSync : bodiesToSync).Add(body);
    }

    /// <summary>The bodies whose objects changed, in the order of their list, as a pass over all of them would take them.</summary>
    private void SyncQueued(List<PhysicsBody> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var body = list[i];
            int j = i - 1;
            for (; j >= 0 && list[j].Index > body.Index; j--) list[j + 1] = list[j];
            list[j + 1] = body;
        }
        for (int i = 0; i < list.Count; i++)
        {
            var body = list[i];
            body.SyncQueued = false;
            if (body.Index >= 0) SyncBody(body);
        }
        list.Clear();
    }

    internal void SyncBody(PhysicsBody body)
    {
        if (body.Transform.Version != body.SyncedVersion) body.Teleport();
        var colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.ShapeDirty && c.Transform.Version == c.SyncedVersion) continue;
            c.SyncedVersion = c.Transform.Version;
            if (body.IsStatic ? ResolveOwner(c) != null : c.Transform != body.Transform && ResolveOwner(c) != body.Owner)
            {
                moved.Add(c);
                continue;
            }
            RefreshShape(body, c);
        }
    }

    private void RefreshShape(PhysicsBody body, Collider c)
    {
        body.ShapePose(c, out var translation, out var rotation, out var scale);
        var shape = c.Shape!;
        if (c.ShapeDirty || !Near(scale, c.ShapeScale))
        {
            // A new size needs a new shape; its contacts start afresh.
            moved.Add(c);
            return;
        }
        if (Near(translation, shape.Translation) && Near(rotation, shape.Transformation)) return;
        shape.Translation = translation;
        shape.Transformation = rotation;
        c.ShapeRevision++;
        Jitter.DynamicTree.Update(shape);
        body.Owner?.RefreshMass();
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-12f;

    private static bool Near(in JVector a, in JVector b) => (a - b).LengthSquared() < 1e-12f;

    private static bool Near(in JMatrix a, in JMatrix b)
    {
        var d = a - b;
        return MathF.Abs(d.M11) + MathF.Abs(d.M12) + MathF.Abs(d.M13) + MathF.Abs(d.M21) + MathF.Abs(d.M22)
            + MathF.Abs(d.M23) + MathF.Abs(d.M31) + MathF.Abs(d.M32) + MathF.Abs(d.M33) < 1e-6f;
    }

    /// <summary>Spends the forces and moves that game code asked for since the last step.</summary>
    private void ApplyBodyInputs(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var rb = body.Owner!;
            var jb = body.Jitter;
            if (rb.IsKinematic)
            {
                if (rb.HasMovePosition) jb.Velocity = ((rb.MovePositionTarget.ToJ() - jb.Position) * (1f / dt));
                if (rb.HasMoveRotation) jb.AngularVelocity = AngularVelocityTowards(jb.Orientation.ToN(), rb.MoveRotationTarget, dt).ToJ();
                continue;
            }
            if (rb.HasMovePosition)
            {
                jb.Position = rb.MovePositionTarget.ToJ();
                rb.HasMovePosition = false;
            }
            if (rb.HasMoveRotation)
            {
                jb.Orientation = rb.MoveRotationTarget.ToJ();
                rb.HasMoveRotation = false;
            }
            var a = rb.PendingAcceleration;
            if (a != Vector3.Zero)
            {
                jb.Velocity += (a * dt).ToJ();
                jb.SetActivationState(true);
                rb.PendingAcceleration = Vector3.Zero;
            }
        }
    }

    private static Vector3 AngularVelocityTowards(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0) delta = -delta;
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sin = axis.Length();
        if (sin < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sin, delta.W);
        return axis / sin * (angle / dt);
    }

    /// <summary>Writes simulated poses to objects: awake dynamic bodies, and kinematic bodies that moved this step.</summary>
    private void WriteBack()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var rb = body.Owner!;
            var jb = body.Jitter;
            if (rb.IsKinematic)
            {
                if (!rb.HasMovePosition && !rb.HasMoveRotation) continue;
                // Integration leaves a hair of error; the move lands exactly where it was asked to.
                if (rb.HasMovePosition && !Near(jb.Position, rb.MovePositionTarget.ToJ())) jb.Position = rb.MovePositionTarget.ToJ();
                if (rb.HasMoveRotation && !RotationNear(jb.Orientation.ToN(), rb.MoveRotationTarget)) jb.Orientation = rb.MoveRotationTarget.ToJ();
                jb.Velocity = JVector.Zero;
                jb.AngularVelocity = JVector.Zero;
                rb.HasMovePosition = false;
                rb.HasMoveRotation = false;
                body.WritePose();
            }
            else if (jb.IsActive)
            {
                body.WritePose();
            }
        }
        // A dynamic body under another body's object was carried by that write; put it back where it was simulated.
        for (int pass = 0; pass < 4; pass++)
        {
            bool any = false;
            for (int i = 0; i < bodies.Count; i++)
            {
                var body = bodies[i];
                if (body.Owner!.IsKinematic || body.Transform.Version == body.SyncedVersion || !body.Jitter.IsActive) continue;
                body.WritePose();
                any = true;
            }
            if (!any) break;
        }
    }

    private static bool RotationNear(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1f - 1e-7f;
}
