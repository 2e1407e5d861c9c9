using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Engine.Character;

/// <summary>
/// Moves an upright capsule body: walk and sprint with stamina, jump, step up low ledges, turn towards a heading.
/// Input components write <see cref="MoveDirection"/>, <see cref="Sprint"/> and <see cref="Heading"/>; the fixed step moves.
/// Needs a <see cref="Rigidbody"/> and a <see cref="CapsuleCollider"/> on the same object.
/// </summary>
public sealed class CharacterMotor : Component
{
    [SceneField] private float walkSpeed = 1.6f;
    [SceneField] private float sprintSpeed = 2.6f;
    [SceneField] private float acceleration = 25f;
    [SceneField] private float jumpHeight = 0.6f;
    [SceneField] private float stepHeight = 0.16f;
    [SceneField] private float groundProbe = 0.08f;
    [SceneField] private float turnSpeed = 720f;
    [SceneField] private float maxStamina = 100f;
    [SceneField] private float sprintCost = 20f;
    [SceneField] private float staminaRegen = 15f;
    [SceneField] private LayerMask groundMask = LayerMask.DefaultQuery;

    private Rigidbody? body;
    private CapsuleCollider? capsule;
    private bool jumpRequested;
    private bool exhausted;
    private float groundFriction = PhysicsWorld.StaticFriction;

    public Vector3 MoveDirection { get; set; }
    public bool Sprint { get; set; }
    /// <summary>The yaw in degrees the character turns to; null keeps its heading.</summary>
    public float? Heading { get; set; }
    public float SpeedMultiplier { get; set; } = 1f;
    public float JumpMultiplier { get; set; } = 1f;
    public bool IsGrounded { get; private set; }
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;
    public float CurrentStamina { get; private set; }
    public float MaxStamina => maxStamina;
    public bool IsSprinting { get; private set; }
    public float WalkSpeed => walkSpeed;
    public float SprintSpeed => sprintSpeed;

    /// <summary>While false the motor leaves the body alone (a climb, or whoever carries the character, moves it).</summary>
    public bool Driving { get; set; } = true;

    public Rigidbody? Body => body;
    public CapsuleCollider? Capsule => capsule;

    protected internal override void Awake()
    {
        body = GetComponent<Rigidbody>();
        capsule = GetComponent<CapsuleCollider>();
        CurrentStamina = maxStamina;
        if (body != null)
        {
            body.FreezeRotation = true;
            // Friction would make the capsule stick to walls it brushes; the motor sets the speed itself.
            body.Friction = 0f;
        }
    }

    public void Jump() => jumpRequested = true;

    /// <summary>Drops every input and the body's horizontal speed.</summary>
    public void Stop()
    {
        MoveDirection = Vector3.Zero;
        Sprint = false;
        jumpRequested = false;
        if (body != null && !body.IsKinematic)
        {
            var v = body.Velocity;
            body.Velocity = new Vector3(0, v.Y, 0);
        }
    }

    protected internal override void FixedUpdate()
    {
        if (body == null || capsule == null) return;
        float dt = Time.DeltaTime;
        ProbeGround();
        UpdateStamina(dt);
        if (!Driving || body.IsKinematic || !capsule.Enabled)
        {
            jumpRequested = false;
            return;
        }

        var move = MoveDirection;
        move.Y = 0;
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);
        float speed = (IsSprinting ? sprintSpeed : walkSpeed) * SpeedMultiplier;
        var target = move * speed;
        var v = body.Velocity;
        var horizontal = new Vector3(v.X, 0, v.Z);
        var change = target - horizontal;
        float maxChange = acceleration * dt;
        if (change.Length() > maxChange) change = Vector3.Normalize(change) * maxChange;
        horizontal += change;

        float vy = v.Y;
        if (jumpRequested && IsGrounded)
        {
            vy = MathF.Sqrt(2f * MathF.Abs(Physics.Physics.Gravity.Y) * jumpHeight * JumpMultiplier);
            IsGrounded = false;
        }
        jumpRequested = false;
        if (IsGrounded && move.LengthSquared() > 0.01f)
        {
            StepUp(move);
            // Ground contact takes its friction off every step; ask for that much more so the speed comes out right.
            float loss = MathF.Max(groundFriction, body.Friction) * MathF.Abs(Physics.Physics.Gravity.Y) * dt;
            horizontal += Vector3.Normalize(move) * MathF.Min(loss, horizontal.Length());
        }
        body.Velocity = new Vector3(horizontal.X, vy, horizontal.Z);
        Turn(dt);
    }

    private void UpdateStamina(float dt)
    {
        bool moving = MoveDirection.LengthSquared() > 0.01f;
        // Run dry and the sprint waits for a quarter of the stamina to come back, instead of stuttering at zero.
        if (CurrentStamina <= 0f) exhausted = true;
        else if (CurrentStamina >= maxStamina * 0.25f) exhausted = false;
        IsSprinting = Sprint && moving && !exhausted;
        CurrentStamina = IsSprinting
            ? MathF.Max(0f, CurrentStamina - sprintCost * dt)
            : MathF.Min(maxStamina, CurrentStamina + staminaRegen * dt);
    }

    private Vector3 Bottom => Transform.TransformPoint(capsule!.Center) - Vector3.UnitY * (capsule.Height * 0.5f);

    private void ProbeGround()
    {
        var centre = Transform.TransformPoint(capsule!.Center);
        float reach = capsule.Height * 0.5f + groundProbe;
        // The ray starts inside the capsule, which a query never hits.
        if (Physics.Physics.Raycast(centre, -Vector3.UnitY, reach, groundMask, out var hit, QueryTriggers.Ignore, body)
            && hit.Normal.Y > 0.6f)
        {
            IsGrounded = body!.Velocity.Y < 2.5f;
            GroundNormal = hit.Normal;
            groundFriction = hit.Rigidbody?.Friction ?? PhysicsWorld.StaticFriction;
        }
        else
        {
            IsGrounded = false;
            GroundNormal = Vector3.UnitY;
        }
    }

    /// <summary>A ledge low enough to walk onto lifts the body onto it; higher ones need a jump.</summary>
    private void StepUp(Vector3 move)
    {
        var dir = Vector3.Normalize(move);
        var feet = Bottom;
        float ahead = capsule!.Radius + 0.06f;
        var low = feet + Vector3.UnitY * 0.03f;
        if (!Physics.Physics.Raycast(low, dir, ahead, groundMask, out _, QueryTriggers.Ignore, body)) return;
        var high = feet + Vector3.UnitY * (stepHeight + 0.02f);
        if (Physics.Physics.Raycast(high, dir, ahead, groundMask, out _, QueryTriggers.Ignore, body)) return;
        var over = high + dir * ahead;
        if (!Physics.Physics.Raycast(over, -Vector3.UnitY, stepHeight + 0.02f, groundMask, out var top, QueryTriggers.Ignore, body)) return;
        float lift = top.Point.Y - feet.Y;
        if (lift <= 0.005f || lift > stepHeight) return;
        Transform.Position += Vector3.UnitY * (lift + 0.01f);
    }

    private void Turn(float dt)
    {
        if (Heading is not float heading) return;
        float current = Transform.EulerAngles.Y;
        float delta = ((heading - current) % 360f + 540f) % 360f - 180f;
        float step = Math.Clamp(delta, -turnSpeed * dt, turnSpeed * dt);
        if (MathF.Abs(step) < 1e-3f) return;
        Transform.Rotation = MathUtil.FromEulerDegrees(0, current + step, 0);
    }
}
