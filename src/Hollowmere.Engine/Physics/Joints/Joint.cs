using System.Numerics;
using Hollowmere.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Hollowmere.Engine.Physics;

/// <summary>
/// Ties the body on this object to <see cref="ConnectedBody"/>, or to the world when there is none. Changes take effect at the
/// next fixed step. A joint waits, doing nothing, while either body is out of the world (inactive, destroyed).
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? connectedBody;
    private Vector3 anchor;
    private Vector3 connectedAnchor;
    private bool autoConfigureConnectedAnchor = true;
    private readonly List<Constraint> constraints = new();
    private PhysicsBody? builtOwn;
    private PhysicsBody? builtConnected;

    internal bool Dirty { get; set; } = true;
    internal bool Built => builtOwn != null;

    /// <summary>The body this joint moves: the one on its own object.</summary>
    public Rigidbody? Body => GetComponent<Rigidbody>();

    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value) return;
            connectedBody = value;
            OnConnectionChanged();
            Dirty = true;
        }
    }

    /// <summary>The joint's point on this body, in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set { anchor = value; Dirty = true; }
    }

    /// <summary>The joint's point on the other side: in the connected body's local space, or in world space without one.</summary>
    public Vector3 ConnectedAnchor
    {
        get => connectedAnchor;
        set { connectedAnchor = value; Dirty = true; }
    }

    /// <summary>When on, the connected anchor is taken from wherever the anchor is when the joint is made.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set { autoConfigureConnectedAnchor = value; Dirty = true; }
    }

    protected internal override void Awake()
    {
        // A joint needs a body to move; give it one as scene tools do.
        if (GetComponent<Rigidbody>() == null) GameObject.AddComponent<Rigidbody>();
    }

    protected internal override void OnEnable()
    {
        OnAdded();
        PhysicsWorld.Of(GameObject).AddJoint(this);
    }

    protected internal override void OnDisable() => PhysicsWorld.Of(GameObject).RemoveJoint(this);

    protected virtual void OnConnectionChanged() { }

    /// <summary>The joint joins the world (added, or enabled again); its solver constraints follow at the next fixed step.</summary>
    private protected virtual void OnAdded() { }

    internal bool CanBuild(out PhysicsBody own, out PhysicsBody? connected)
    {
        own = Body?.Body!;
        connected = connectedBody != null && !connectedBody.IsDestroying ? connectedBody.Body : null;
        if (own == null || !IsActiveAndEnabled) return false;
        if (connectedBody != null && (connected == null || connected == own)) return false;
        return true;
    }

    internal void Build(PhysicsWorld world, PhysicsBody own, PhysicsBody? connected)
    {
        var jitter = world.Jitter;
        var b1 = connected?.Jitter ?? jitter.NullBody;
        var b2 = own.Jitter;
        var anchorWorld = own.Transform.TransformPoint(anchor);
        var connectedWorld = autoConfigureConnectedAnchor ? anchorWorld
            : connected != null ? connected.Transform.TransformPoint(connectedAnchor) : connectedAnchor;
        CreateConstraints(world, b1, b2, connectedWorld, anchorWorld, own, connected);
        builtOwn = own;
        builtConnected = connected;
        own.Joints.Add(this);
        connected?.Joints.Add(this);
    }

    internal void TearDown(PhysicsWorld world)
    {
        for (int i = 0; i < constraints.Count; i++)
            if (constraints[i].IsValid) world.Jitter.Remove(constraints[i]);
        constraints.Clear();
        builtOwn?.Joints.Remove(this);
        builtConnected?.Joints.Remove(this);
        builtOwn = null;
        builtConnected = null;
        OnTornDown();
    }

    /// <summary>Makes the solver constraints; anchors are world points fixed on body 1 (other side) and body 2 (this body).</summary>
    private protected abstract void CreateConstraints(PhysicsWorld world, RigidBody b1, RigidBody b2, Vector3 connectedWorld, Vector3 anchorWorld,
        PhysicsBody own, PhysicsBody? connected);

    private protected virtual void OnTornDown() { }

    private protected T Add<T>(PhysicsWorld world, RigidBody b1, RigidBody b2) where T : Constraint, new()
    {
        var c = world.Jitter.CreateConstraint<T>(b1, b2);
        constraints.Add(c);
        return c;
    }

    private protected static BallSocket AddBallSocket(Joint joint, PhysicsWorld world, RigidBody b1, RigidBody b2, Vector3 connectedWorld, Vector3 anchorWorld)
    {
        var socket = joint.Add<BallSocket>(world, b1, b2);
        socket.Initialize(anchorWorld.ToJ());
        socket.Anchor1 = connectedWorld.ToJ();
        socket.Anchor2 = anchorWorld.ToJ();
        return socket;
    }

    /// <summary>Relative rotation of this body in the frame of the other side (the world when there is none).</summary>
    private protected Quaternion RelativeRotation()
    {
        var own = Transform.Rotation;
        var other = connectedBody != null && !connectedBody.IsDestroying ? connectedBody.Transform.Rotation : Quaternion.Identity;
        return Quaternion.Normalize(Quaternion.Inverse(other) * own);
    }

    internal static float Substep(PhysicsWorld world) => world.Host.Clock.FixedDeltaTime / world.SubstepCount;
}
