namespace Hollowmere.Game;

/// <summary>What the player's blows can hurt: a swing of the held weapon and the knife's blade. Each target decides what a blow costs it.</summary>
public interface IHitTarget
{
    /// <summary>The delayed hit of a swing; called once for every collider of the target's object inside the hit sphere.</summary>
    void TakeWeaponHit();

    /// <summary>The knife's blade began to touch one of the target's colliders.</summary>
    void TakeKnifeHit();
}
