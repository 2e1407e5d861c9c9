using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>
/// The player character's health: current and maximum health, the pause after damage, regeneration and
/// the dead state. The character controller extends it and every damage of the game ends here.
/// </summary>
public class vHealthController : Component
{
    private bool dead;
    public float currentHealth;
    public float maxHealth;
    public bool tookDamage;
    public float tookDamageCounter;
    public float MaxPossibleHealth = 100f;
    public float TookDamageTimer = 3f;
    private OnDead onDeadEvent = new();

    public event EventHandler<vDamage>? OnDamageReceived;

    public virtual OnDead onDead
    {
        get => onDeadEvent;
        set => onDeadEvent = value;
    }

    public virtual bool isDead
    {
        get => dead;
        set
        {
            if (value == dead) return;
            dead = value;
            if (value) onDead.Invoke(GameObject);
        }
    }

    /// <summary>Lowers the health; reached only through the character controller's damage operation.</summary>
    public virtual void TakeDamage(vDamage damage)
    {
        tookDamage = true;
        tookDamageCounter = TookDamageTimer;
        currentHealth -= damage.damageValue;
        OnDamageReceived?.Invoke(this, damage);
        if (currentHealth <= 0) isDead = true;
    }

    protected override void Update() => Regenerate(Time.DeltaTime);

    /// <summary>The per-frame pause countdown or regeneration at 10 points a second.</summary>
    protected void Regenerate(float deltaTime)
    {
        if (isDead) return;
        if (tookDamage)
        {
            tookDamageCounter -= deltaTime;
            if (tookDamageCounter <= 0) tookDamage = false;
        }
        else if (currentHealth < maxHealth)
        {
            currentHealth = MathF.Min(currentHealth + 10f * deltaTime, maxHealth);
        }
    }
}
