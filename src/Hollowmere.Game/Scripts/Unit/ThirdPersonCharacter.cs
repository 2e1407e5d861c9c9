using Hollowmere.Engine.Audio;
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Game;

/// <summary>
/// The player's third-person character: the health model with movement multipliers, a grounded state, stamina,
/// footsteps and the damage operation every damage of the game goes through. It moves through its motor.
/// </summary>
public class ThirdPersonCharacter : vHealthController
{
    public const float DefaultSpeedMultiplier = 1f;
    private const float StrideMetres = 0.32f;

    public CharacterMotor? motor;
    /// <summary>The character's animation state machine ("Attack" swings the weapon arm).</summary>
    public Hollowmere.Engine.Animation.Animator? animator;
    public AudioSource? footstepSource;
    public AudioClip? footstepClip;
    private float stride;

    public float SpeedMultiplier { get; private set; } = DefaultSpeedMultiplier;
    public float JumpMultiplier { get; private set; } = 1f;

    /// <summary>While rolling with immunity on, damage is ignored.</summary>
    public bool IsRollingImmune { get; set; }

    public virtual bool IsGrounded => motor?.IsGrounded ?? true;
    public float CurrentStamina => motor?.CurrentStamina ?? 0f;
    public float MaxStamina => motor?.MaxStamina ?? 0f;

    public void SetSpeedMultiplier(float speedMultiplier)
    {
        SpeedMultiplier = speedMultiplier;
        if (motor != null) motor.SpeedMultiplier = speedMultiplier;
    }

    public void ResetSpeedMultiplier() => SetSpeedMultiplier(DefaultSpeedMultiplier);

    public void SetJumpMultiplier(float jumpHeight)
    {
        JumpMultiplier = jumpHeight;
        if (motor != null) motor.JumpMultiplier = jumpHeight;
    }

    public void ResetJumpMultiplier() => SetJumpMultiplier(1f);

    /// <summary>The character's damage operation: ignored while dead or rolling immune, otherwise passed to the health model.</summary>
    public override void TakeDamage(vDamage damage)
    {
        if (isDead || IsRollingImmune) return;
        base.TakeDamage(damage);
    }

    public override bool isDead
    {
        get => base.isDead;
        set
        {
            bool was = base.isDead;
            base.isDead = value;
            if (was == value) return;
            if (value) OnDied(IsGrounded);
            else OnRevived();
        }
    }

    /// <summary>A death on the ground freezes the body where it fell.</summary>
    protected virtual void OnDied(bool grounded)
    {
        if (!grounded || motor?.Body == null) return;
        motor.Stop();
        motor.Body.IsKinematic = true;
        if (motor.Capsule != null) motor.Capsule.Enabled = false;
    }

    protected virtual void OnRevived()
    {
        if (motor?.Body == null) return;
        motor.Body.IsKinematic = false;
        if (motor.Capsule != null) motor.Capsule.Enabled = true;
    }

    protected override void Update()
    {
        base.Update();
        Footsteps();
    }

    private void Footsteps()
    {
        if (motor?.Body == null || !motor.IsGrounded || motor.Body.IsKinematic) return;
        var v = motor.Body.Velocity;
        stride += MathF.Sqrt(v.X * v.X + v.Z * v.Z) * Time.DeltaTime;
        if (stride < StrideMetres) return;
        stride = 0f;
        if (footstepSource == null || footstepClip == null) return;
        // Read at every step, so the sound setting takes effect at once.
        bool soundOn = SaveController.Instance?.Settings.Sound ?? true;
        footstepSource.PlayOneShot(footstepClip, soundOn ? 1f : 0f);
    }
}
