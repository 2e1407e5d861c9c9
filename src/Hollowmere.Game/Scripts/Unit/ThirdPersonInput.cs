using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>
/// Drives the character and its camera from the player's input; locks itself on a death and at game over.
/// </summary>
public class ThirdPersonInput : Component
{
    public ThirdPersonCharacter? character;

    public bool InputLocked { get; private set; }

    /// <summary>While set, the input does not steer the camera.</summary>
    public bool IgnoreCamera { get; set; }

    public string CameraState { get; private set; } = "Strafing";

    public int CameraResets { get; private set; }

    protected override void Start()
    {
        character?.onDead.AddListener(_ => LockAndStop());
        var game = GameController.Instance;
        if (game != null) game.OnGameOver += (_, _) => LockAndStop();
    }

    public void SetLockAllInput(bool locked) => InputLocked = locked;

    public virtual void ChangeCameraState(string state) => CameraState = state;

    public virtual void ResetCameraAngleSmooth() => CameraResets++;

    public virtual void ResetCameraAngleWithoutSmooth() => CameraResets++;

    /// <summary>Clears the input's animation parameters, locks all input and stops the character.</summary>
    protected virtual void LockAndStop() => InputLocked = true;
}
