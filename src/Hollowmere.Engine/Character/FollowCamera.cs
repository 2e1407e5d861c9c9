using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Engine.Rendering;
using PhysicsQuery = Hollowmere.Engine.Physics.Physics;

namespace Hollowmere.Engine.Character;

/// <summary>
/// A third-person camera on an orbit around its target, framed by named states, kept out of walls by a ray.
/// It places its own object after the animation pose of every frame.
/// </summary>
[ExecutionOrder(100)]
public sealed class FollowCamera : Component
{
    [SceneField] private Transform? target;
    [SceneField] private List<CameraState> states = CameraState.Defaults();
    [SceneField] private LayerMask obstacleMask = LayerMask.Of(0);
    [SceneField] private float smoothResetSeconds = 0.35f;

    private CameraState state = null!;
    private float resetFrom;
    private float resetTo;
    private float resetElapsed = -1f;

    public Transform? Target { get => target; set => target = value; }
    public float Yaw { get; private set; }
    public float Pitch { get; private set; }
    public string StateName => state.Name;
    public CameraState State => state;

    protected internal override void Awake()
    {
        state = states.Count > 0 ? states[0] : new CameraState();
        Pitch = state.DefaultPitch;
        if (target != null) Yaw = target.EulerAngles.Y;
    }

    /// <summary>Switches to a named framing; an unknown name keeps the present one.</summary>
    public void SetState(string name)
    {
        foreach (var s in states)
        {
            if (s.Name != name) continue;
            state = s;
            Pitch = Math.Clamp(Pitch, s.MinPitch, s.MaxPitch);
            var cam = GetComponent<Camera>();
            if (cam != null) cam.FieldOfView = s.FieldOfView;
            return;
        }
    }

    /// <summary>Turns the orbit by degrees; positive pitch looks further down.</summary>
    public void Rotate(float yawDegrees, float pitchDegrees)
    {
        resetElapsed = -1f;
        Yaw = MathUtil.Wrap360(Yaw + yawDegrees);
        Pitch = Math.Clamp(Pitch + pitchDegrees, state.MinPitch, state.MaxPitch);
    }

    /// <summary>Puts the camera behind the target again, at once or over a short turn.</summary>
    public void ResetAngle(bool smooth)
    {
        if (target == null) return;
        float goal = target.EulerAngles.Y;
        if (!smooth)
        {
            Yaw = goal;
            Pitch = state.DefaultPitch;
            resetElapsed = -1f;
            Place();
            return;
        }
        resetFrom = Yaw;
        resetTo = Yaw + ((goal - Yaw) % 360f + 540f) % 360f - 180f;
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
        Place();
    }

    private void Place()
    {
        if (target == null) return;
        var orbit = MathUtil.FromEulerDegrees(Pitch, Yaw, 0);
        var right = Vector3.Transform(Vector3.UnitX, MathUtil.FromEulerDegrees(0, Yaw, 0));
        var pivot = target.Position + Vector3.UnitY * state.Height + right * state.Side;
        var back = -Vector3.Transform(Vector3.UnitZ, orbit);
        float distance = state.Distance;
        if (PhysicsQuery.Raycast(pivot, back, distance + 0.1f, obstacleMask, out var hit, QueryTriggers.Ignore))
            distance = MathF.Max(0.15f, hit.Distance - 0.1f);
        Transform.SetPositionAndRotation(pivot + back * distance, orbit);
    }
}
