using System.Collections;
using Hollowmere.Engine.Animation;
using Hollowmere.Engine.Audio;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Engine.Routines;

namespace Hollowmere.Game;

/// <summary>
/// The cockroach: it wanders between random points of its room zones with pauses, rushes at the player within
/// 3 m (walls do not hide him), bites every second while on him, and wanders again once he is more than 6 m away.
/// Its scuttle is heard only near the player. One hit of any kind kills it and counts for the cockroach mission.
/// </summary>
public sealed partial class Cockroach : Creature, IHitTarget, ITriggerEnterHandler
{
    public enum State
    {
        Roaming = 0,
        Chasing = 1,
        Attacking = 2,
    }

    public const string WalkTrigger = "Walk", IdleTrigger = "Idle", AttackTrigger = "Attack", DeathTrigger = "Death";
    public const float RemoveAfterDeath = 2f;

    public Animator? animator;
    public List<Collider> roomZones = new();
    public float detectionRadius = 3f;
    public float chaseAbandonRadius = 6f;
    public float soundRadius = 6f;
    public float roamSpeed = 1.5f;
    public float roamWaitMin = 0.5f;
    public float roamWaitMax = 2f;
    public float attackRadius = 0.5f;
    public float damagePerHit = 10f;
    public float attackCooldown = 1f;
    public float swingSpeedThreshold = 2f;
    private bool isDead;
    public AudioSource? walkSound;
    private State currentState = State.Roaming;
    private Routine? roamRoutine;
    // Kept, as every leg of the roam ends in a pause of its own length.
    private readonly WaitForSeconds roamPause = new(0f);

    public State CurrentState => currentState;
    public bool IsDead => isDead;

    /// <summary>Whether a roam routine is under way; there is never more than one.</summary>
    public bool IsRoaming => roamRoutine is { IsDone: false };

    protected override void Start()
    {
        BindAgentAndPlayer(roamSpeed);
        roamRoutine = StartRoutine(RoamRoutine());
    }

    protected override void Update()
    {
        if (isDead || !HasPlayer) return;
        float d = DistanceToPlayer();
        SetWalkSound(d <= soundRadius);
        RotateToVelocity();
        switch (currentState)
        {
            case State.Roaming:
                if (d <= detectionRadius) EnterChase();
                break;
            case State.Chasing:
                var chase = ChaseStep(d, attackRadius, chaseAbandonRadius);
                if (chase == HuntStep.Attack) EnterAttack();
                else if (chase == HuntStep.GiveUp) EnterRoam();
                break;
            case State.Attacking:
                if (AttackStep(d, attackRadius, attackCooldown) == HuntStep.Chase) EnterChase();
                break;
        }
    }

    protected override void Bite()
    {
        animator?.SetTrigger(AttackTrigger);
        PlayerController.Instance?.cc?.TakeDamage(new vDamage(damagePerHit));
    }

    private void SetWalkSound(bool playing)
    {
        if (walkSound == null) return;
        if (playing && !walkSound.IsPlaying) walkSound.Play();
        else if (!playing && walkSound.IsPlaying) walkSound.Stop();
    }

    private IEnumerator RoamRoutine()
    {
        while (currentState == State.Roaming)
        {
            agent?.SetDestination(RoomZones.GetRandomPointInRoom(roomZones, Transform.Position));
            animator?.SetTrigger(WalkTrigger);
            SetWalkSound(true);
            while (!HasArrived) yield return null;
            if (currentState != State.Roaming) yield break;
            animator?.SetTrigger(IdleTrigger);
            SetWalkSound(false);
            yield return roamPause.For(GameRandom.Shared.Range(roamWaitMin, roamWaitMax));
        }
    }

    /// <summary>Kills the cockroach and counts it, once: silent and still, removed 2 s later.</summary>
    public void Die()
    {
        if (isDead) return;
        isDead = true;
        currentState = State.Roaming;
        if (agent != null) agent.IsStopped = true;
        animator?.SetTrigger(DeathTrigger);
        SetWalkSound(false);
        StopRoam();
        Destroy(GameObject, RemoveAfterDeath);
        ObjectiveManager.Instance?.KilledRoach();
    }

    public void TakeWeaponHit() => Die();

    public void TakeKnifeHit() => Die();

    public void OnTriggerEnter(Collider other)
    {
        if (isDead) return;
        if (IsFastCollectible(other, swingSpeedThreshold)) Die();
    }
}
