namespace Hollowmere.Game;

public sealed partial class OldMan : IHitTarget
{
    public void TakeWeaponHit() => TakeDamage(WeaponInteraction.OldManDamage);

    public void TakeKnifeHit() => TakeDamage(WeaponInteraction.OldManDamage);

    /// <summary>
    /// A hit from the player's weapons. Every hit while he is alive is reported to the missions, the killing one
    /// too; a hit neither alerts him nor breaks his sequence. Hits after death are ignored.
    /// </summary>
    public void TakeDamage(float amount)
    {
        if (isDead) return;
        ObjectiveManager.Instance?.HurtHuman();
        currentHealth -= amount;
        if (currentHealth <= 0f) Die();
    }

    /// <summary>He falls where he stands (or sits) and stays inert for the rest of the round, freeing a carried player.</summary>
    public void Die()
    {
        isDead = true;
        StopPlan();
        if (agent != null && agent.Enabled) agent.IsStopped = true;
        if (currentState is State.Caught or State.Disposing) DetachPlayer();
        animator?.SetTrigger(DieTrigger);
    }
}
