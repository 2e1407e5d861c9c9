using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using PhysicsQuery = Hollowmere.Engine.Physics.Physics;

namespace Hollowmere.Engine.Character;

/// <summary>
/// Climbing on <see cref="Climbable"/> surfaces: walking into one starts a climb when <see cref="CanClimb"/> allows;
/// the top edge (a pull-up over it when there is room beyond), a jump, climbing down to the ground, a failed
/// condition or a request ends it. Enter and exit are announced, the input is switched off while climbing, and the
/// body is moved along the wall without gravity.
/// </summary>
public sealed class FreeClimb : Component
{
    [SceneField] private float climbSpeed = 0.9f;
    [SceneField] private float reach = 0.2f;
    [SceneField] private float regrabDelay = 0.4f;
    [SceneField] private float mantleTimeout = 1.5f;
    [SceneField] private float jumpOffFlight = 0.35f;
    [SceneField] private LayerMask surfaceMask = LayerMask.DefaultQuery;

    private CharacterMotor? motor;
    private Vector3 wallNormal;
    private float climbStarted;
    private float exitedAt = float.NegativeInfinity;
    private MantleStage mantle;
    private float mantleStarted;
    private Vector3 ledgeFrom;
    private bool flyingOff;

    private enum MantleStage { None, PullUp, Over }

    /// <summary>The game's own conditions; a climb neither starts nor goes on while this says no.</summary>
    public Func<bool>? CanClimb { get; set; }

    /// <summary>x sideways, y up along the wall; written by the input.</summary>
    public Vector2 ClimbInput { get; set; }

    public bool IsClimbing { get; private set; }

    /// <summary>Raised when a climb starts, before the input is switched off.</summary>
    public event Action? ClimbEntered;

    /// <summary>Raised when a climb ends, after physics and input are back on.</summary>
    public event Action? ClimbExited;

    /// <summary>The input turns itself off (false) and on (true) with the climb.</summary>
    public event Action<bool>? InputEnabledChanged;

    protected internal override void Awake() => motor = GetComponent<CharacterMotor>();

    public void RequestJumpOff()
    {
        if (!IsClimbing || mantle != MantleStage.None || motor?.Body == null) return;
        var body = motor.Body;
        Exit();
        body.Velocity = wallNormal * 1.5f + Vector3.UnitY * 1.5f;
        // The motor would brake the push away at once; it takes over again after a short flight or on landing.
        motor.Driving = false;
        flyingOff = true;
    }

    /// <summary>Leaves the climb at once; <paramref name="grounded"/> tells whether the character stands on the ground.</summary>
    public void ExitClimb(bool grounded)
    {
        if (!IsClimbing) return;
        Exit();
        if (!grounded && motor?.Body is { } body) body.Velocity = wallNormal * 0.5f;
    }

    protected internal override void FixedUpdate()
    {
        if (motor?.Body == null || motor.Capsule == null) return;
        if (flyingOff && (Time.Now - exitedAt >= jumpOffFlight || (motor.IsGrounded && motor.Body.Velocity.Y <= 0f)))
        {
            flyingOff = false;
            motor.Driving = true;
        }
        if (!IsClimbing) { TryStart(); return; }
        if (CanClimb != null && !CanClimb()) { Exit(); return; }
        if (mantle != MantleStage.None) Mantle();
        else Climb();
    }

    private Vector3 Chest => Transform.TransformPoint(motor!.Capsule!.Center);

    private Vector3 Bottom => Chest - Vector3.UnitY * (motor!.Capsule!.Height * 0.5f);

    private float ProbeLength => motor!.Capsule!.Radius + reach;

    private bool Blocked(Vector3 from, Vector3 dir, out RaycastHit hit)
        => PhysicsQuery.Raycast(from, dir, ProbeLength, surfaceMask, out hit, QueryTriggers.Ignore, motor!.Body);

    private bool ProbeWall(Vector3 from, Vector3 dir, out RaycastHit hit)
        => Blocked(from, dir, out hit) && hit.Collider.GetComponentInParent<Climbable>() != null;

    private void TryStart()
    {
        var move = motor!.MoveDirection;
        if (move.LengthSquared() < 0.04f || motor.Body!.IsKinematic) return;
        // Just after letting go, the hand still held towards the wall must not catch it again.
        if (Time.Now - exitedAt < regrabDelay) return;
        var dir = Vector3.Normalize(new Vector3(move.X, 0, move.Z));
        if (!ProbeWall(Chest, dir, out var hit) || MathF.Abs(hit.Normal.Y) > 0.5f) return;
        if (CanClimb != null && !CanClimb()) return;
        wallNormal = Vector3.Normalize(new Vector3(hit.Normal.X, 0, hit.Normal.Z));
        IsClimbing = true;
        mantle = MantleStage.None;
        flyingOff = false;
        climbStarted = Time.Now;
        ClimbEntered?.Invoke();
        InputEnabledChanged?.Invoke(false);
        motor.Driving = false;
        motor.Body.UseGravity = false;
        motor.Body.Velocity = Vector3.Zero;
        Transform.Rotation = MathUtil.LookRotation(-wallNormal);
    }

    private void Climb()
    {
        var body = motor!.Body!;
        var up = Vector3.UnitY;
        var right = Vector3.Cross(up, -wallNormal);
        var input = ClimbInput;
        if (ProbeWall(Chest, -wallNormal, out var hit))
        {
            wallNormal = Vector3.Normalize(new Vector3(hit.Normal.X, 0, hit.Normal.Z));
            body.Velocity = (up * input.Y + right * input.X) * climbSpeed - wallNormal * 0.3f;
            // Climbing down onto the floor ends the climb; the first moments are spared so a climb can begin there.
            if (input.Y < 0 && motor.IsGrounded && Time.Now - climbStarted > 0.3f) Exit();
            return;
        }
        // Past the top of the climbable part: a plain wall above gives no hold, open space is a ledge to pull up onto.
        if (Blocked(Chest, -wallNormal, out _))
        {
            Exit();
            body.Velocity = wallNormal * 0.5f;
            return;
        }
        mantle = MantleStage.PullUp;
        mantleStarted = Time.Now;
    }

    /// <summary>Up until the feet clear the edge, then forward until the whole body is past it.</summary>
    private void Mantle()
    {
        var body = motor!.Body!;
        var inward = -wallNormal;
        bool timedOut = Time.Now - mantleStarted > mantleTimeout;
        if (mantle == MantleStage.PullUp)
        {
            // Probed a little below the feet, so the rounded bottom does not catch on the edge.
            if (!timedOut && Blocked(Bottom - Vector3.UnitY * 0.04f, inward, out _))
            {
                body.Velocity = Vector3.UnitY * climbSpeed + inward * 0.1f;
                return;
            }
            mantle = MantleStage.Over;
            ledgeFrom = Transform.Position;
        }
        var moved = Transform.Position - ledgeFrom;
        float across = Vector3.Dot(new Vector3(moved.X, 0, moved.Z), inward);
        if (!timedOut && across < motor.Capsule!.Radius * 2f + reach)
        {
            body.Velocity = inward * climbSpeed * 1.5f;
            return;
        }
        Exit();
        body.Velocity = inward * 0.5f;
    }

    private void Exit()
    {
        if (!IsClimbing) return;
        IsClimbing = false;
        mantle = MantleStage.None;
        exitedAt = Time.Now;
        var body = motor!.Body!;
        body.UseGravity = true;
        motor.Driving = true;
        InputEnabledChanged?.Invoke(true);
        ClimbExited?.Invoke();
    }
}
