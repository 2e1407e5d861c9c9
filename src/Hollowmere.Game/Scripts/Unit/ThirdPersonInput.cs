using System.Numerics;
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;

namespace Hollowmere.Game;

/// <summary>
/// Drives the character and its camera from the move pad, the look pad and the keys; locks itself on a death
/// and at game over, and stands aside while a climb moves the body.
/// </summary>
public class ThirdPersonInput : Component
{
    public ThirdPersonCharacter? character;
    public CharacterMotor? motor;
    public FollowCamera? followCamera;
    public TouchPad? movePad;
    public TouchPad? lookPad;
    public FreeClimb? freeClimb;
    private bool climbing;

    public bool InputLocked { get; private set; }

    /// <summary>While set, the input does not steer the camera.</summary>
    public bool IgnoreCamera { get; set; }

    /// <summary>Held by the sprint button or the sprint key.</summary>
    public bool SprintHeld { get; set; }

    public string CameraState { get; private set; } = "Strafing";
    public int CameraResets { get; private set; }

    protected override void Awake()
    {
        if (freeClimb != null) freeClimb.InputEnabledChanged += enabled => climbing = !enabled;
    }

    protected override void Start()
    {
        character?.onDead.AddListener(_ => LockAndStop());
        var game = GameController.Instance;
        if (game != null) game.OnGameOver += (_, _) => LockAndStop();
    }

    protected override void Update()
    {
        var input = InputSystem.Current;
        var move = movePad?.Value ?? Vector2.Zero;
        if (!IgnoreCamera && followCamera != null && lookPad != null) followCamera.Rotate(lookPad.Value.X, lookPad.Value.Y);
        if (InputLocked) return;
        if (climbing)
        {
            if (freeClimb == null) return;
            freeClimb.ClimbInput = move;
            if (input != null && input.GetActionDown(InputAction.Jump)) freeClimb.RequestJumpOff();
            return;
        }
        if (motor == null) return;
        float yaw = followCamera?.Yaw ?? Transform.EulerAngles.Y;
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);
        motor.MoveDirection = Vector3.Transform(new Vector3(move.X, 0, move.Y), facing);
        motor.Heading = yaw;
        motor.Sprint = SprintHeld;
        if (input != null && input.GetActionDown(InputAction.Jump)) motor.Jump();
    }

    public void SetLockAllInput(bool locked)
    {
        InputLocked = locked;
        if (locked) motor?.Stop();
    }

    public void ToggleSprint() => SprintHeld = !SprintHeld;

    public virtual void ChangeCameraState(string state)
    {
        CameraState = state;
        followCamera?.SetState(state);
    }

    public virtual void ResetCameraAngleSmooth()
    {
        CameraResets++;
        followCamera?.ResetAngle(smooth: true);
    }

    public virtual void ResetCameraAngleWithoutSmooth()
    {
        CameraResets++;
        followCamera?.ResetAngle(smooth: false);
    }

    /// <summary>Clears the input's state, locks all input and stops the character.</summary>
    protected virtual void LockAndStop()
    {
        SprintHeld = false;
        SetLockAllInput(true);
    }
}
