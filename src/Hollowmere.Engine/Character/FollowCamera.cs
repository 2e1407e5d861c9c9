using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Engine.Rendering;
using PhysicsQuery = Hollowmere.Engine.Physics.Physics;

namespace Hollowmere.Engine.Character;

/// <summary>
/// A third-person camera on an orbit around its target, framed by named states. A sphere swept from the target out to
/// the camera pulls it in front of any obstacle between them, so it never sees through a wall. It places its own
/// object after the animation pose of every frame.
/// </summary>
[ExecutionOrder(100)]
public sealed class FollowCamera : Component
{
    [SceneField] private Transform? target;
    [SceneField] private List<CameraState> states = CameraState.Defaults();
    [SceneField] private LayerMask obstacleMask = LayerMask.Of(0);
    [SceneField] private float smoothResetSeconds = 0.35f;
    [SceneField] private float castRadius = 0.2f;

    private CameraState state = null!;
    private float resetFrom;
    private float resetTo;
    private float resetElapsed = -1f;
    private float followOffset = float.NaN;

    public Transform? Target { get => target; set => target = value; }
    public float Yaw { get; private set; }
    public float Pitch { get; private set; }
    public string StateName => state.Name;
    public CameraState State => state;

    /// <summary>Radius of the sphere that keeps the camera, and the near edge of its view, off obstacles.</summary>
    public float CastRadius { get => castRadius; set => castRadius = MathF.Max(0f, value); }

    protected internal override void Awake()
    {
        state = states.Count > 0 ? states[0] : new CameraState();
        Pitch = state.DefaultPitch;
        if (target != null) Yaw = target.EulerAngles.Y;
    }

    /// <summary>
    /// Switches to a named framing; an unknown name keeps the present one. Leaving a following framing turns the orbit
    /// back behind the target, so the player's "forward" is his own again.
    /// </summary>
    public void SetState(string name)
    {
        foreach (var s in states)
        {
            if (s.Name != name) continue;
            bool handBack = state is { FollowYaw: true } && !s.FollowYaw;
            state = s;
            followOffset = float.NaN;
            if (handBack) ResetAngle(smooth: true);
            Pitch = Math.Clamp(Pitch, s.MinPitch, s.MaxPitch);
            var cam = GetComponent<Camera>();
            if (cam != null) cam.FieldOfView = s.FieldOfView;
            return;
        }
    }

    /// <summary>Turns the orbit by degrees; positive pitch looks further down.</summary>
    public void Rotate(float yawDegrees, float pitchDegrees)
    {
        // The input turns the orbit every frame; only a real turn cancels a smoothed reset.
        if (yawDegrees == 0f && pitchDegrees == 0f) return;
        resetElapsed = -1f;
        Yaw = MathUtil.Wrap360(Yaw + yawDegrees);
        Pitch = Math.Clamp(Pitch + pitchDegrees, state.MinPitch, state.MaxPitch);
    }

    /// <summary>Puts the camera behind the target again, at once or over a short turn.</summary>
    public void ResetAngle(bool smooth)
    {
        if (target == null) return;
        float goal = target.EulerAngles.Y + state.YawOffset;
        if (!smooth)
        {
            Yaw = goal;
            Pitch = state.DefaultPitch;
            resetElapsed = -1f;
            Place();
            return;
        }
        resetFrom = Yaw;
        resetTo = Yaw + DeltaAngle(Yaw, goal);
        resetElapsed = 0f;
    }

    protected internal override void LateUpdate()
    {
        if (resetElapsed >= 0f)
        {
            resetElapsed += Time.DeltaTime;
            float t = Math.Clamp(resetElapsed / smoothResetSeconds, 0f, 1f);
            Yaw = MathUtil.Wrap360(resetFrom + (resetTo - resetFrom) * t);
            Pitch += (state.DefaultPitch - Pitch) * t;
            if (t >= 1f) resetElapsed = -1f;
        }
        else if (state.FollowYaw && target != null)
        {
            float delta = DeltaAngle(Yaw, target.EulerAngles.Y + OpenSide());
            float step = state.FollowSpeed * Time.DeltaTime;
            Yaw = MathUtil.Wrap360(Yaw + Math.Clamp(delta, -step, step));
        }
        Place();
    }

    /// <summary>
    /// The side a following orbit keeps: its state's offset, or its mirror or a side view when a wall or furniture
    /// leaves the camera under two thirds of its distance there. It changes only for clearly more room.
    /// </summary>
    private float OpenSide()
    {
        float wanted = state.YawOffset;
        if (float.IsNaN(followOffset) || (followOffset != wanted && followOffset != -wanted && MathF.Abs(followOffset) != 90f))
            followOffset = wanted;
        float room = Room(followOffset);
        if (room >= state.Distance * 0.67f) return followOffset;
        TryBetter(wanted, ref room);
        TryBetter(-wanted, ref room);
        TryBetter(90f, ref room);
        TryBetter(-90f, ref room);
        return followOffset;
    }

    private void TryBetter(float offset, ref float room)
    {
        if (offset == followOffset) return;
        float r = Room(offset);
        if (r < room + 0.3f) return;
        room = r;
        followOffset = offset;
    }

    /// <summary>How far out the camera could sit with the orbit at the target's yaw plus <paramref name="offset"/>.</summary>
    private float Room(float offset)
    {
        float yaw = target!.EulerAngles.Y + offset;
        var above = target.Position + Vector3.UnitY * state.Height;
        var back = -Vector3.Transform(Vector3.UnitZ, MathUtil.FromEulerDegrees(Pitch, yaw, 0));
        return Vector3.Distance(above, PullIn(above, back, state.Distance));
    }

    private static float DeltaAngle(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    private void Place()
    {
        if (target == null) return;
        var orbit = MathUtil.FromEulerDegrees(Pitch, Yaw, 0);
        var right = Vector3.Transform(Vector3.UnitX, MathUtil.FromEulerDegrees(0, Yaw, 0));
        var above = target.Position + Vector3.UnitY * state.Height;
        // The sideways pivot is pulled in too, or a target beside a wall would put it inside.
        var pivot = PullIn(above, right, state.Side);
        var back = -Vector3.Transform(Vector3.UnitZ, orbit);
        Transform.SetPositionAndRotation(PullIn(pivot, back, state.Distance), orbit);
    }

    /// <summary>The point <paramref name="distance"/> along <paramref name="direction"/>, or short of the first obstacle on the way.</summary>
    private Vector3 PullIn(Vector3 from, Vector3 direction, float distance)
    {
        if (distance < 0f) (direction, distance) = (-direction, -distance);
        if (distance == 0f) return from;
        float free = distance;
        if (castRadius > 0f && PhysicsQuery.SphereCast(from, castRadius, direction, distance, obstacleMask, out var hit, QueryTriggers.Ignore))
            free = MathF.Min(free, hit.Distance);
        // A sweep that starts touching a wall does not report it; the ray still finds its face.
        if (PhysicsQuery.Raycast(from, direction, distance, obstacleMask, out hit, QueryTriggers.Ignore))
            free = MathF.Min(free, MathF.Max(0f, hit.Distance - castRadius));
        return from + direction * free;
    }
}
