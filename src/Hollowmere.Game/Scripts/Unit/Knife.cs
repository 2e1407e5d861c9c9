using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Game;

/// <summary>
/// A blade that harms whatever starts touching it, with no speed needed and no sound: the player dies, and every
/// hit target takes a knife hit (a rat or the cockroach dies, the old man is hurt).
/// </summary>
public sealed class Knife : Component, ICollisionEnterHandler, ITriggerEnterHandler
{
    public const float PlayerDamage = 999f;
    private readonly List<IHitTarget> targets = new();

    public void OnCollisionEnter(Collision collision)
    {
        var other = collision.Collider.GameObject;
        if (other.CompareTag(PlayerTag.Name)) PlayerController.Instance?.cc?.TakeDamage(new vDamage(PlayerDamage));
        Cut(other);
    }

    // The creatures' bodies are triggers: their touch arrives here rather than as a contact.
    public void OnTriggerEnter(Collider other) => Cut(other.GameObject);

    private void Cut(GameObject other)
    {
        other.GetComponents(targets);
        for (int i = 0; i < targets.Count; i++) targets[i].TakeKnifeHit();
        targets.Clear();
    }
}
