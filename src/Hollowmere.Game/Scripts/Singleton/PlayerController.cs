using System.Collections;
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Game;

/// <summary>The trapped player's enclosure: the oven is hot, the fridge and the washing machine are cold.</summary>
public enum TrapType
{
    Hot = 0,
    Cold = 1,
}

/// <summary>
/// The one place the game reaches the player: the character's health part and input, the aim and hold points,
/// and respawn, unstuck, showing and hiding the body, being caught, thrown and trapped.
/// </summary>
public sealed partial class PlayerController : SceneSingleton<PlayerController>
{
    public ThirdPersonCharacter? character;
    public ThirdPersonInput? characterInput;
    public Transform? playerCenter;
    public GameObject? beardGO;
    public MaterialParams? playerMaterial;
    public Transform? holderTransform;
    private bool isThrown;

    public ThirdPersonCharacter? cc => character;
    public ThirdPersonInput? input => characterInput;
    public Transform? PlayerCenter => playerCenter;
    public Transform? HolderTransform => holderTransform;
    public Vector3 Position => Transform.Position;
    public bool IsThrown => isThrown;

    public event EventHandler? OnCaught;
    public event EventHandler? OnReleased;
    public event EventHandler<TrapType>? OnTrapped;

    protected override void Awake()
    {
        base.Awake();
        if (character != null)
        {
            character.currentHealth = character.MaxPossibleHealth;
            character.maxHealth = character.MaxPossibleHealth;
        }
    }

    protected override void Start()
    {
        HideVisual();
        if (freeClimb == null) return;
        freeClimb.CanClimb = CanClimb;
        freeClimb.ClimbEntered += () => HandsController.Instance?.EnterClimb();
        freeClimb.ClimbExited += () => HandsController.Instance?.ExitClimb();
    }

    /// <summary>No climb while dead, while an interaction mode is on or while both hands carry one body.</summary>
    private bool CanClimb()
        => character is not { isDead: true }
           && InteractionController.Instance is not { InInteraction: true }
           && HandsController.Instance is not { HandsFull: true };

    protected override void Update()
    {
        if (!isThrown || character == null || !character.IsGrounded) return;
        EndThrow();
        Transform.LocalEulerAngles = new Vector3(0, Transform.LocalEulerAngles.Y, 0);
        characterInput?.ResetCameraAngleSmooth();
    }

    public void SetSpeedMultiplier(float speedMultiplier) => character?.SetSpeedMultiplier(speedMultiplier);
    public void ResetSpeedMultiplier() => character?.ResetSpeedMultiplier();
    public void SetJumpMultiplier(float jumpHeight) => character?.SetJumpMultiplier(jumpHeight);
    public void ResetJumpMultiplier() => character?.ResetJumpMultiplier();

    public void ShowVisual() => SetBodyVisible(true);
    public void HideVisual() => SetBodyVisible(false);

    private void SetBodyVisible(bool visible)
    {
        beardGO?.SetActive(visible);
        playerMaterial?.SetFloat(MaterialParams.HoleSizeName, visible ? 0f : 1f);
    }

    /// <summary>Revives the player and puts him at the start point, camera behind him, out of the old man's hands.</summary>
    public void ResetPlayer()
    {
        if (IsCaught)
        {
            ReturnToOwnParent();
            HideBody();
        }
        if (isThrown) EndThrow();
        if (character != null)
        {
            character.isDead = false;
            character.currentHealth = character.maxHealth;
        }
        HideVisual();
        if (characterInput != null)
        {
            characterInput.SetLockAllInput(false);
            characterInput.IgnoreCamera = false;
            characterInput.ChangeCameraState("Strafing");
        }
        MoveToStartPoint();
    }

    /// <summary>In the waiting area back to the start; in the house a death, so the round's respawn runs.</summary>
    public void UnstuckPlayer()
    {
        var game = GameController.Instance;
        if (game != null && game.InWaitingArea)
        {
            MoveToStartPoint();
            return;
        }
        character?.TakeDamage(new vDamage(999));
    }

    private void MoveToStartPoint()
    {
        var start = GameController.Instance?.StartPoint;
        if (start != null) Transform.SetPositionAndRotation(start.Position, start.Rotation);
        characterInput?.ResetCameraAngleWithoutSmooth();
    }

    /// <summary>Starts the trapped damage (10 a second until death) and tells the HUD.</summary>
    public void Trapped(TrapType trapType)
    {
        StartRoutine(TrappedDamage());
        OnTrapped?.Invoke(this, trapType);
    }

    private IEnumerator TrappedDamage()
    {
        while (character != null && !character.isDead)
        {
            character.TakeDamage(new vDamage(10f * Time.DeltaTime));
            yield return null;
        }
    }

    private void RaiseCaught() => OnCaught?.Invoke(this, EventArgs.Empty);
    private void RaiseReleased() => OnReleased?.Invoke(this, EventArgs.Empty);
    /// <summary>The thrown body flies free: the motor would brake it to walking speed within a tenth of a second.</summary>
    private void MarkThrown()
    {
        isThrown = true;
        if (character?.motor != null) character.motor.Driving = false;
    }

    private void EndThrow()
    {
        isThrown = false;
        if (character?.motor != null) character.motor.Driving = true;
    }
}
