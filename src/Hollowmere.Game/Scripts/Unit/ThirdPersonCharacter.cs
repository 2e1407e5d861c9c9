namespace Hollowmere.Game;

/// <summary>
/// The player's third-person character: the health model with movement multipliers, a grounded state and
/// the damage operation every damage of the game goes through.
/// </summary>
public class ThirdPersonCharacter : vHealthController
{
    public const float DefaultSpeedMultiplier = 1f;

    public float SpeedMultiplier { get; private set; } = DefaultSpeedMultiplier;
    public float JumpMultiplier { get; private set; } = 1f;

    /// <summary>While rolling with immunity on, damage is ignored.</summary>
    public bool IsRollingImmune { get; set; }

    public virtual bool IsGrounded => true;

    public void SetSpeedMultiplier(float speedMultiplier) => SpeedMultiplier = speedMultiplier;
    public void ResetSpeedMultiplier() => SpeedMultiplier = DefaultSpeedMultiplier;
    public void SetJumpMultiplier(float jumpHeight) => JumpMultiplier = jumpHeight;
    public void ResetJumpMultiplier() => JumpMultiplier = 1f;

    /// <summary>The character's damage operation: ignored while dead or rolling immune, otherwise passed to the health model.</summary>
    public override void TakeDamage(vDamage damage)
    {
        if (isDead || IsRollingImmune) return;
        base.TakeDamage(damage);
        OnDamageReaction(damage);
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

    /// <summary>Freezes the body on a death while grounded.</summary>
    protected virtual void OnDied(bool grounded) { }

    /// <summary>Frees the body again on a revive.</summary>
    protected virtual void OnRevived() { }

    protected virtual void OnDamageReaction(vDamage damage) { }
}
