using System.Numerics;
using Hollowmere.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hollowmere.Engine.Physics;

/// <summary>
/// A simulated body: dynamic (moved by gravity, forces and contacts) or kinematic (moved only by game code).
/// Its pose is written to the object after every fixed step; moving the object from game code teleports it.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private bool freezeRotation;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private float drag;
    private float angularDrag = 0.05f;
    private float friction = 0.4f;
    private float restitution;

    internal PhysicsBody? Body { get; set; }

    /// <summary>Velocity change per second gathered from continuous forces, spent by the next fixed step.</summary>
    internal Vector3 PendingAcceleration { get; set; }
    internal bool HasMovePosition { get; set; }
    internal Vector3 MovePositionTarget { get; set; }
    internal bool HasMoveRotation { get; set; }
    internal Quaternion MoveRotationTarget { get; set; }

    public RigidbodyInterpolation Interpolation { get; set; }

    /// <summary>Friction of the body's contacts; 0 lets a character slide along walls while game code drives it.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = float.IsFinite(value) ? MathF.Max(value, 0f) : 0.4f;
            if (Body != null) Body.Jitter.Friction = friction;
        }
    }

    /// <summary>Bounciness of the body's contacts, 0 (none, the default) to 1.</summary>
    public float Restitution
    {
        get => restitution;
        set
        {
            restitution = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (Body != null) Body.Jitter.Restitution = restitution;
        }
    }

    /// <summary>Share of linear velocity lost per second; 0 by default, so thrown things keep their speed.</summary>
    public float Drag
    {
        get => drag;
        set { drag = float.IsFinite(value) ? MathF.Max(value, 0f) : 0f; ApplyDamping(); }
    }

    /// <summary>Share of angular velocity lost per second; 0.05 by default.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = float.IsFinite(value) ? MathF.Max(value, 0f) : 0f; ApplyDamping(); }
    }

    /// <summary>Mass in kilograms; values below 1e-6 are raised to it.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = float.IsFinite(value) ? MathF.Max(value, 1e-6f) : 1f;
            RefreshMass();
        }
    }

    /// <summary>A kinematic body ignores gravity, forces and contacts and moves only by game code; becoming kinematic stops it.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            velocity = Vector3.Zero;
            angularVelocity = Vector3.Zero;
            PendingAcceleration = Vector3.Zero;
            if (Body == null) return;
            var jb = Body.Jitter;
            jb.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            jb.Velocity = JVector.Zero;
            jb.AngularVelocity = JVector.Zero;
            RefreshMass();
            jb.SetActivationState(true);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            if (useGravity == value) return;
            useGravity = value;
            if (Body == null) return;
            var jb = Body.Jitter;
            jb.AffectedByGravity = value;
            // The solver prepares each step's gravity at the end of the step before; the switch must reach that one too.
            if (!isKinematic)
            {
                var world = PhysicsWorld.Of(GameObject);
                jb.Data.DeltaVelocity = value ? world.Jitter.Gravity * Joint.Substep(world) : JVector.Zero;
            }
            jb.SetActivationState(true);
        }
    }

    /// <summary>Keeps the body upright: contacts and forces never turn it (game code still can).</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            if (freezeRotation == value) return;
            freezeRotation = value;
            if (value) AngularVelocity = Vector3.Zero;
            RefreshMass();
        }
    }

    /// <summary>Linear velocity in m/s; a kinematic body reads zero and ignores writes.</summary>
    public Vector3 Velocity
    {
        get => Body != null ? Body.Jitter.Velocity.ToN() : velocity;
        set
        {
            if (isKinematic || !JitterMath.IsFinite(value)) return;
            velocity = value;
            if (Body != null) Body.Jitter.Velocity = value.ToJ();
        }
    }

    /// <summary>Angular velocity in rad/s about world axes; a kinematic body reads zero and ignores writes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.Jitter.AngularVelocity.ToN() : angularVelocity;
        set
        {
            if (isKinematic || !JitterMath.IsFinite(value)) return;
            angularVelocity = freezeRotation ? Vector3.Zero : value;
            if (Body != null) Body.Jitter.AngularVelocity = angularVelocity.ToJ();
        }
    }

    /// <summary>The body's position, including a move asked for by <see cref="MovePosition"/> that no fixed step has made yet.</summary>
    public Vector3 Position
    {
        get => HasMovePosition ? MovePositionTarget : Transform.Position;
        set
        {
            if (!JitterMath.IsFinite(value)) return;
            HasMovePosition = false;
            Transform.Position = value;
            Body?.World.SyncBody(Body);
        }
    }

    /// <summary>The body's rotation, including a turn asked for by <see cref="MoveRotation"/> that no fixed step has made yet.</summary>
    public Quaternion Rotation
    {
        get => HasMoveRotation ? MoveRotationTarget : Transform.Rotation;
        set
        {
            if (!JitterMath.IsFinite(value)) return;
            HasMoveRotation = false;
            Transform.Rotation = value;
            Body?.World.SyncBody(Body);
        }
    }

    /// <summary>The body's centre of mass in world space: its object's origin.</summary>
    public Vector3 WorldCenterOfMass => Position;

    public bool IsSleeping => Body != null && !Body.Jitter.IsActive;

    /// <summary>
    /// Moves the body to <paramref name="position"/> in the next fixed step. A kinematic body travels there with the velocity
    /// that takes, pushing dynamic bodies in its way; a dynamic body is placed there. <see cref="Position"/> reads the target at once.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!JitterMath.IsFinite(position)) return;
        MovePositionTarget = position;
        HasMovePosition = true;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> in the next fixed step, as <see cref="MovePosition"/> moves it.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!JitterMath.IsFinite(rotation) || rotation.LengthSquared() < 1e-12f) return;
        MoveRotationTarget = Quaternion.Normalize(rotation);
        HasMoveRotation = true;
    }

    /// <summary>
    /// Pushes the body. <see cref="ForceMode.Force"/> and <see cref="ForceMode.Acceleration"/> act over the next fixed step
    /// (call them from a fixed step to push continuously); impulses and velocity changes act at once. Kinematic bodies ignore it.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !JitterMath.IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: PendingAcceleration += force / mass; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: Velocity += force / mass; Wake(); break;
            case ForceMode.VelocityChange: Velocity += force; Wake(); break;
        }
    }

    /// <summary>Turns the body, about world axes; as <see cref="AddForce"/> with torque and rotational inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || freezeRotation || Body == null || !JitterMath.IsFinite(torque)) return;
        var jb = Body.Jitter;
        var t = torque.ToJ();
        var q = jb.Orientation;
        // The inverse inertia is held in the body's frame: turn the torque in, scale it, turn it back.
        JVector change = mode is ForceMode.Force or ForceMode.Impulse
            ? JVector.Transform(JVector.Transform(JVector.ConjugatedTransform(t, q), jb.InverseInertia), q)
            : t;
        if (mode is ForceMode.Force or ForceMode.Acceleration) change *= GameHost.Current.Clock.FixedDeltaTime;
        jb.AngularVelocity += change;
        Wake();
    }

    public void WakeUp() => Wake();

    private void Wake() => Body?.Jitter.SetActivationState(true);

    protected internal override void OnEnable() => PhysicsWorld.Of(GameObject).AddRigidbody(this);

    protected internal override void OnDisable() => Body?.World.RemoveRigidbody(this);

    /// <summary>Applies this component's settings to a freshly made body.</summary>
    internal void ConfigureBody(RigidBody jb)
    {
        jb.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        jb.AffectedByGravity = useGravity;
        jb.Friction = friction;
        jb.Restitution = restitution;
        ApplyDamping();
        RefreshMass();
        if (!isKinematic)
        {
            jb.Velocity = velocity.ToJ();
            jb.AngularVelocity = freezeRotation ? JVector.Zero : angularVelocity.ToJ();
        }
    }

    /// <summary>Keeps the velocities across a spell out of the world.</summary>
    internal void StoreState()
    {
        if (Body == null) return;
        velocity = Body.Jitter.Velocity.ToN();
        angularVelocity = Body.Jitter.AngularVelocity.ToN();
    }

    private void ApplyDamping()
    {
        if (Body == null) return;
        // The solver damps once per substep.
        float substep = Body.World.Host.Clock.FixedDeltaTime / Body.World.SubstepCount;
        Body.Jitter.Damping = (Math.Clamp(drag * substep, 0f, 1f), Math.Clamp(angularDrag * substep, 0f, 1f));
    }

    internal void RefreshMass()
    {
        if (Body == null) return;
        var jb = Body.Jitter;
        if (freezeRotation)
        {
            jb.SetMassInertia(JSymmetricMatrix.Zero, 1f / mass, true);
            return;
        }
        try
        {
            jb.SetMassInertia(mass);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // Degenerate shapes give a singular inertia; a unit inertia keeps the body simulated.
            jb.SetMassInertia(JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, mass), mass);
        }
    }
}
