using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Engine.Tweening;

namespace Hollowmere.Game;

/// <summary>The weapon mode: a weapon in the hand that swings with a cooldown and a delayed hit, and can be dropped.</summary>
public sealed class WeaponInteraction : Interaction
{
    public const float HitRadius = 1f;
    public const float HitDelay = 0.6f;
    public const float OldManDamage = 25f;
    private readonly List<Collider> hits = new();
    private readonly List<IHitTarget> targets = new();

    public Transform? checkTransform;
    private Weapon? weapon;
    private float swingTime;
    public readonly float SwingCDTimer = 1.5f;

    public static WeaponInteraction? Instance => GameHost.HasCurrent ? GameHost.Current.Services.Get<WeaponInteraction>() : null;

    public override InteractionType InteractionType => InteractionType.Weapon;

    public override IInteractable? InteractionObject
    {
        get => weapon;
        set => weapon = value as Weapon;
    }

    public Weapon? HeldWeapon => weapon;

    protected override void Awake() => GameObject.Host.Services.Set(this);

    protected override void OnDestroy() => GameObject.Host.Services.ClearIf(this);

    public override void EndInteraction()
    {
        weapon = null;
        InteractionController.Instance?.InteractionEnd(this);
    }

    /// <summary>The attack button: a swing at most every 1.5 s, whose hit lands 0.6 s later.</summary>
    public void Swing()
    {
        float now = Time.Now;
        if (now - swingTime < SwingCDTimer) return;
        swingTime = now;
        PlayerController.Instance?.cc?.animator?.SetTrigger("Attack");
        Tweens.DelayedCall(GameObject, HitDelay, Hit);
    }

    private void Hit()
    {
        SoundController.Instance?.PlayAudioClip(AudioName.Swoosh);
        if (checkTransform == null) return;
        Physics.World.OverlapSphere(checkTransform.Position, HitRadius, LayerMask.All, hits, QueryTriggers.Collide);
        for (int i = 0; i < hits.Count; i++)
        {
            hits[i].GameObject.GetComponents(targets);
            for (int t = 0; t < targets.Count; t++)
            {
                targets[t].TakeWeaponHit();
                SoundController.Instance?.PlayAudioClip(AudioName.Hit);
            }
            targets.Clear();
        }
        hits.Clear();
    }

    /// <summary>The drop button: the weapon falls from the hand and the slot gives up one unit.</summary>
    public void Drop()
    {
        if (weapon == null) return;
        HoldController.Instance?.DropItem();
        EndInteraction();
        InventoryManager.Instance?.RemoveItemFromSelectedSlotAndReselect(1);
    }
}
