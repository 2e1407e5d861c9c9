using System.Numerics;
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Game;

public sealed partial class PlayerController
{
    public TouchPad? touchPad;
    public FreeClimb? freeClimb;
    public Rigidbody? rb;
    public CapsuleCollider? capsuleCollider;
    private bool isCaught;
    private Transform? parentBeforeCatch;

    /// <summary>True from <see cref="ShowBody"/> until <see cref="HideBody"/>.</summary>
    public bool IsCaught => isCaught;

    /// <summary>The mean of the look pad's two sensitivities; writing sets both.</summary>
    public float CameraRotateSensitivity
    {
        get => touchPad == null ? 0f : (touchPad.HorizontalSensitivity + touchPad.VerticalSensitivity) * 0.5f;
        set
        {
            if (touchPad == null) return;
            touchPad.HorizontalSensitivity = value;
            touchPad.VerticalSensitivity = value;
        }
    }

    public Vector2 GetTouchDeltaPos => touchPad?.LastDelta ?? Vector2.Zero;

    /// <summary>The old man has caught the player: out of any climb, body held, camera to "Caught", body shown.</summary>
    public void ShowBody()
    {
        if (!isCaught) parentBeforeCatch = Transform.Parent;
        isCaught = true;
        if (HandsController.Instance?.InClimb == true) freeClimb?.ExitClimb(character?.IsGrounded ?? true);
        if (rb != null) rb.IsKinematic = true;
        if (capsuleCollider != null) capsuleCollider.IsTrigger = true;
        if (characterInput != null)
        {
            characterInput.IgnoreCamera = true;
            characterInput.ChangeCameraState("Caught");
        }
        ShowVisual();
        RaiseCaught();
    }

    /// <summary>The old man lets go of the player.</summary>
    public void HideBody()
    {
        isCaught = false;
        if (rb != null) rb.IsKinematic = false;
        if (capsuleCollider != null) capsuleCollider.IsTrigger = false;
        if (characterInput != null)
        {
            characterInput.IgnoreCamera = false;
            characterInput.ChangeCameraState("Strafing");
        }
        HideVisual();
        RaiseReleased();
    }

    /// <summary>Back under the parent he had when caught (his rig), keeping his place in the world.</summary>
    public void ReturnToOwnParent()
    {
        var home = parentBeforeCatch != null && GameObject.IsAlive(parentBeforeCatch.GameObject) ? parentBeforeCatch : null;
        if (Transform.Parent != home) Transform.SetParent(home, worldPositionStays: true);
    }

    /// <summary>Marks the player as thrown and applies the whole vector as an impulse.</summary>
    public void Throw(Vector3 dir)
    {
        MarkThrown();
        rb?.AddForce(dir, ForceMode.Impulse);
    }
}
