using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using PhysicsQuery = Hollowmere.Engine.Physics.Physics;

namespace Hollowmere.Engine.Character;

/// <summary>
/// Climbing on <see cref="Climbable"/> surfaces: walking into one starts a climb when <see cref="CanClimb"/> allows;
/// the top edge, a jump, a failed condition or a request ends it. Enter and exit are announced, the input is
/// switched off while climbing, and the body is moved along the wall without gravity.
/// </summary>
public sealed class FreeClimb : Component
{
    [SceneField] private float climbSpeed = 0.9f;
    [SceneField] private float reach = 0.2f;
    [SceneField] private LayerMask surfaceMask = LayerMask.DefaultQuery;

    private CharacterMotor? motor;
    private Vector3 wallNormal;
    private float climbStarted;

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
        if (!IsClimbing || motor?.Body == null) return;
        var body = motor.Body;
        Exit();
        body.Velocity = wallNormal * 1.5f + Vector3.UnitY * 1.5f;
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
        if (!IsClimbing) { TryStart(); return; }
        if (CanClimb != null && !CanClimb()) { Exit(); return; }
        Climb();
    }

    private Vector3 Chest => Transform.TransformPoint(motor!.Capsule!.Center);

    private bool ProbeWall(Vector3 from, Vector3 dir, out RaycastHit hit)
        => PhysicsQuery.Raycast(from, dir, motor!.Capsule!.Radius + reach, surfaceMask, out hit, QueryTriggers.Ignore, motor.Body)
           && hit.Collider.GetComponentInParent<Climbable>() != null;

    private void TryStart()
    {
        var move = motor!.MoveDirection;
        if (move.LengthSquared() < 0.04f || motor.Body!.IsKinematic) return;
        var dir = Vector3.Normalize(new Vector3(move.X, 0, move.Z));
        if (!ProbeWall(Chest, dir, out var hit) || MathF.Abs(hit.Normal.Y) > 0.5f) return;
        if (CanClimb != null && !CanClimb()) return;
        wallNormal = Vector3.Normalize(new Vector3(hit.Normal.X, 0, hit.Normal.Z));
        IsClimbing = true;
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
        // Past the top edge: over the ledge and off the wall.
        Exit();
        body.Velocity = -wallNormal * 1.2f + up * 2.2f;
    }

    private void Exit()
    {
        if (!IsClimbing) return;
        IsClimbing = false;
        var body = motor!.Body!;
        body.UseGravity = true;
        motor.Driving = true;
        InputEnabledChanged?.Invoke(true);
        ClimbExited?.Invoke();
    }
}
