using System.Numerics;
using Hollowmere.Engine.Core;
using Jitter2.Collision.Shapes;

namespace Hollowmere.Engine.Physics;

/// <summary>
/// A collision shape on an object. It belongs to the <see cref="Rigidbody"/> on its own object or the nearest parent;
/// without one it is static. A disabled or inactive collider takes part in no contact and no query.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 center;
    private bool isTrigger;
    private bool shapeDirty;

    /// <summary>Unique within the host's physics; orders trigger pairs.</summary>
    internal int Id { get; set; }
    internal PhysicsBody? Body { get; set; }
    internal ColliderShape? Shape { get; set; }
    internal int SyncedVersion { get; set; }
    internal Vector3 ShapeScale { get; set; }
    internal bool ShapeDirty
    {
        get => shapeDirty;
        set
        {
            shapeDirty = value;
            if (value && Body != null) Body.World.QueueSync(Body);
        }
    }

    /// <summary>Counts moves of the shape within its body, so that a trigger test can tell an unchanged pair.</summary>
    internal int ShapeRevision { get; set; }
    internal int TriggerIndex { get; set; } = -1;
    /// <summary>The trigger pass's record of this collider's pose, layer and stillness.</summary>
    internal TriggerLook TriggerLook;
    /// <summary>Which report kinds the handlers on this object and its body's object take, as of <see cref="ListenersSeen"/>.</summary>
    internal int ListenerKinds { get; set; }
    internal long ListenersSeen { get; set; } = -1;
    internal Rigidbody? ListenersBody { get; set; }

    /// <summary>Offset of the shape from the object's origin, in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeDirty = true; }
    }

    /// <summary>A trigger reports overlaps through the trigger handlers and makes no contacts.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Body?.World.OnTriggerFlagChanged(this);
        }
    }

    /// <summary>The body this collider belongs to, or null when it is static or not in the world.</summary>
    public Rigidbody? AttachedRigidbody => Body?.Owner;

    /// <summary>The transform that hits and contacts report: the body's object when the collider belongs to one, else its own.</summary>
    public Transform ReportedTransform => AttachedRigidbody?.Transform ?? Transform;

    public int Layer => GameObject.Layer;

    /// <summary>World axis-aligned bounds, from the object's current pose.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The point of this collider nearest to <paramref name="point"/>; a point inside returns itself.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>Creates the physics shape in the object's frame at the given world scale.</summary>
    internal abstract RigidBodyShape CreateInnerShape(Vector3 scale);

    /// <summary>Rotation of the physics shape within the object's frame.</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    protected void MarkShapeDirty() => ShapeDirty = true;

    protected internal override void OnEnable() => PhysicsWorld.Of(GameObject).AddCollider(this);

    protected internal override void OnDisable() => Body?.World.RemoveCollider(this);

    /// <summary>World centre of the shape.</summary>
    protected Vector3 WorldCenter => Transform.TransformPoint(center);

    protected static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    /// <summary>A size no shape may fall below, so that degenerate scene data never reaches the solver.</summary>
    internal const float MinExtent = 1e-4f;
}
