using System.Numerics;
using Hollowmere.Engine.Animation;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using PhysicsQuery = Hollowmere.Engine.Physics.Physics;

namespace Hollowmere.Game;

/// <summary>
/// A rat of the house: it waits until it sees the player close by, stands alert, chases and bites him, and when
/// he gets away runs off into a mouse hole, uncounted. Two hits kill it (a swing or a fast-moving collectible),
/// the knife at once; every kill counts for the rat mission.
/// </summary>
public sealed partial class Rat : Creature, IHitTarget, ITriggerEnterHandler
{
    public enum State
    {
        Idle = 0,
        Alert = 1,
        Chasing = 2,
        Attacking = 3,
        Leave = 4,
    }

    public const string IdleTrigger = "Idle", AlertTrigger = "Alert", WalkTrigger = "Walk", DamageTrigger = "Damage", DeathTrigger = "Death";
    public const float RemoveAfterDeath = 2f;

    public Animator? animator;
    public Transform? eyeLevel;
    public float detectionRadius = 3f;
    public float chaseAbandonRadius = 6f;
    public float walkSpeed = 1.5f;
    public float attackRadius = 0.5f;
    public float damagePerHit = 50f;
    public float attackCooldown = 1f;
    private float alertCounter;
    public int maxHealth = 2;
    public float swingSpeedThreshold = 2f;
    private int currentHealth;
    private bool isDead;
    private State currentState = State.Idle;
    private readonly float alertTimer = 2f;

    public State CurrentState => currentState;
    public int CurrentHealth => currentHealth;
    public bool IsDead => isDead;

    protected override void Start()
    {
        currentHealth = maxHealth;
        BindAgentAndPlayer(walkSpeed);
        EnterIdle();
    }

    protected override void Update()
    {
        if (isDead || !HasPlayer) return;
        RotateToVelocity();
        float d = DistanceToPlayer();
        switch (currentState)
        {
            case State.Idle:
                if (d <= detectionRadius && HasLineOfSight(d)) EnterAlert();
                break;
            case State.Alert:
                alertCounter += Time.DeltaTime;
                if (alertCounter >= alertTimer) EnterChase();
                break;
            case State.Chasing:
                var chase = ChaseStep(d, attackRadius, chaseAbandonRadius);
                if (chase == HuntStep.Attack) EnterAttack();
                else if (chase == HuntStep.GiveUp) EnterLeave();
                break;
            case State.Attacking:
                if (AttackStep(d, attackRadius, attackCooldown) == HuntStep.Chase) EnterChase();
                break;
            case State.Leave:
                if (agent == null || (!agent.PathPending && agent.RemainingDistance < ArrivedDistance))
                {
                    // Gone into the hole: no mission counts a rat that leaves.
                    isDead = true;
                    Destroy(GameObject);
                }
                break;
        }
    }

    /// <summary>
    /// One ray from the eyes towards the player's centre, as long as the root-to-root distance plus a metre, on
    /// the default query layers: he is seen only if it first meets his body.
    /// </summary>
    private bool HasLineOfSight(float distance)
    {
        var center = PlayerController.Instance?.PlayerCenter;
        if (eyeLevel == null || center == null) return false;
        var eye = eyeLevel.Position;
        var direction = MathUtil.Normalize(center.Position - eye);
        if (!PhysicsQuery.Raycast(eye, direction, distance + 1f, out RaycastHit hit)) return false;
        return hit.Transform == player;
    }

    protected override void Bite() => PlayerController.Instance?.cc?.TakeDamage(new vDamage(damagePerHit));

    /// <summary>One hit: a swing of the held weapon or a fast collectible.</summary>
    public void Damage()
    {
        if (isDead) return;
        animator?.SetTrigger(DamageTrigger);
        currentHealth -= 1;
        if (currentHealth <= 0) Die();
    }

    /// <summary>Kills the rat and counts it, once; the body stays 2 s.</summary>
    public void Die()
    {
        if (isDead) return;
        isDead = true;
        currentState = State.Idle;
        if (agent != null) agent.IsStopped = true;
        animator?.SetTrigger(DeathTrigger);
        Destroy(GameObject, RemoveAfterDeath);
        ObjectiveManager.Instance?.KilledRat();
    }

    public void TakeWeaponHit() => Damage();

    public void TakeKnifeHit() => Die();

    public void OnTriggerEnter(Collider other)
    {
        if (isDead) return;
        if (IsFastCollectible(other, swingSpeedThreshold)) Damage();
    }
}
