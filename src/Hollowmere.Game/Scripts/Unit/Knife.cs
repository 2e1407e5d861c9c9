using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Game;

/// <summary>A blade that harms whatever starts touching it: the player dies, the old man is hurt.</summary>
public sealed class Knife : Component, ICollisionEnterHandler
{
    public const float PlayerDamage = 999f;

    public void OnCollisionEnter(Collision collision)
    {
        var other = collision.Collider.GameObject;
        if (other.CompareTag(PlayerTag.Name)) PlayerController.Instance?.cc?.TakeDamage(new vDamage(PlayerDamage));
        other.GetComponent<OldMan>()?.TakeDamage(WeaponInteraction.OldManDamage);
    }
}
