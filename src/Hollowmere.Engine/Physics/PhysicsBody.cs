using System.Numerics;
using Hollowmere.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hollowmere.Engine.Physics;

/// <summary>
/// One simulated body and the object whose pose it shares: a <see cref="Rigidbody"/>'s body, or the private static
/// body of a collider that has none. Its colliders' shapes sit in the object's frame.
/// </summary>
internal sealed class PhysicsBody : ITransformObserver
{
    private readonly Action<Arbiter> onBegin;
    private readonly Action<Arbiter> onEnd;

    public PhysicsBody(PhysicsWorld world, Transform transform, Rigidbody? owner)
    {
        World = world;
        Transform = transform;
        Owner = owner;
        Jitter = world.Jitter.CreateRigidBody();
        Jitter.Tag = this;
        Jitter.Position = transform.Position.ToJ();
        Jitter.Orientation = transform.Rotation.ToJ();
        SyncedVersion = transform.Version;
        onBegin = arbiter => { if (arbiter.Body1 == Jitter) World.QueueContactBegin(arbiter); };
        onEnd = arbiter => { if (arbiter.Body1 == Jitter) World.QueueContactEnd(arbiter); };
        Jitter.BeginCollide += onBegin;
        Jitter.EndCollide += onEnd;
    }

    public PhysicsWorld World { get; }
    public Transform Transform { get; }
    public Rigidbody? Owner { get; }
    public RigidBody Jitter { get; }
    public List<Collider> Colliders { get; } = new();
    public List<Joint> Joints { get; } = new();
    public int SyncedVersion { get; set; }
    public int Index { get; set; } = -1;

    /// <summary>A static body whose object game code has moved: its overlaps with other static shapes count for triggers.</summary>
    public bool Moved { get; set; }

    public bool IsStatic => Owner == null;

    /// <summary>Waiting in the world's list of bodies to bring in line with their objects.</summary>
    public bool SyncQueued { get; set; }

    /// <summary>Synced on every pass, as a transform it depends on tells another body of its changes.</summary>
    public bool Polled { get; set; }

    public void OnTransformChanged() => World.QueueSync(this);

    public bool HasColliderOn(Transform t)
    {
        for (int i = 0; i < Colliders.Count; i++)
            if (Colliders[i].Transform == t) return true;
        return false;
    }

    /// <summary>Takes the object's current pose without touching velocities.</summary>
    public void Teleport()
    {
        var position = Transform.Position.ToJ();
        var rotation = Transform.Rotation.ToJ();
        bool moved = !Jitter.Position.Equals(position);
        bool turned = !Jitter.Orientation.Equals(rotation);
        if (moved && turned)
        {
            // Both in one move: each setter refits the body's shapes in the broad phase.
            Jitter.Data.Orientation = rotation;
            Jitter.Position = position;
        }
        else if (moved) Jitter.Position = position;
        else if (turned) Jitter.Orientation = rotation;
        if (IsStatic && !Moved)
        {
            Moved = true;
            World.OnStaticMoved(this);
        }
        SyncedVersion = Transform.Version;
    }

    /// <summary>Writes the simulated pose to the object and remembers the versions that write produced.</summary>
    public void WritePose()
    {
        Transform.SetPositionAndRotation(Jitter.Position.ToN(), Jitter.Orientation.ToN());
        RecordVersions();
    }

    public void RecordVersions()
    {
        SyncedVersion = Transform.Version;
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            c.SyncedVersion = c.Transform.Version;
        }
    }

    /// <summary>Pose of a collider's shape in this body's frame, and the world scale it is built at.</summary>
    public void ShapePose(Collider collider, out JVector translation, out JMatrix rotation, out Vector3 scale)
    {
        var t = collider.Transform;
        scale = t.LossyScale;
        Quaternion relative;
        Vector3 offset;
        if (t == Transform)
        {
            relative = Quaternion.Identity;
            offset = collider.Center * scale;
        }
        else
        {
            var inverse = Quaternion.Inverse(Transform.Rotation);
            relative = Quaternion.Normalize(inverse * t.Rotation);
            offset = Vector3.Transform(t.TransformPoint(collider.Center) - Transform.Position, inverse);
        }
        translation = offset.ToJ();
        rotation = JitterMath.ToJMatrix(Quaternion.Normalize(relative * collider.ShapeRotation));
    }

    public void Detach()
    {
        Jitter.BeginCollide -= onBegin;
        Jitter.EndCollide -= onEnd;
    }
}
