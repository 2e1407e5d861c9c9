using System.Numerics;
using Hollowmere.Engine.Animation;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Navigation;

namespace Hollowmere.Game;

/// <summary>
/// The old man of the house: he notices the player by sight, grows suspicious, chases him over the navigation
/// mesh, catches and disposes of him, and between encounters idles and goes about his household activities.
/// The player's weapons hurt him through <see cref="TakeDamage"/>; every hit is reported to the missions.
/// </summary>
public sealed partial class OldMan : Component
{
    public enum State
    {
        Idle = 0,
        Activity = 1,
        Suspicious = 2,
        Chasing = 3,
        Unreachable = 4,
        Caught = 5,
        Disposing = 6,
    }

    public enum Activity
    {
        None = 0,
        WalkingToBed = 1,
        WalkingToSofa = 2,
        WalkingToCouch = 3,
        WalkingToToilet = 4,
    }

    public enum DisposalType
    {
        Door = 0,
        Toilet = 1,
        Fridge = 2,
        Oven = 3,
        WashingMachine = 4,
    }

    // References
    public Animator? animator;
    public NavMeshAgent? agent;

    // Activity locations
    public Transform? bedSpot, sofaSpot, couchSpot, toiletSpot;
    public Transform? bedSitToLie, bedSleep;
    public Transform? sofaSitting, couchSitting, toiletSitting;
    private bool inActivity;
    private Vector3 lastStandingPosition;
    private Quaternion lastStandingRotation;

    // Disposal locations
    public Transform? doorDisposalSpot, toiletDisposalSpot, fridgeDisposalSpot, ovenDisposalSpot, washingMachineDisposalSpot;
    public Transform? fridgeInside, ovenInside, washingMachineInside;
    public Openable? oven;
    public Flush? toiletFlush;

    // Player attach point
    public Transform? playerHoldPoint;

    // Detection
    public LayerMask detectionLayer = LayerMask.Of(LayerMaskUtility.Default, LayerMaskUtility.Interactable, LayerMaskUtility.Player);
    public Transform? eyeLevel;
    public float visionRange = 8f;
    public float visionAngle = 60f;
    public float catchRadius = 1f;

    // Movement
    public float walkSpeed = 1.2f;

    // Timers
    public float idleMinDuration = 3f, idleMaxDuration = 6f;
    public float activityMinDuration = 5f, activityMaxDuration = 12f;
    public float suspiciousMinDuration = 3f, suspiciousMaxDuration = 5f;
    public float chaseAbandonRadius = 12f;

    // Health
    public float maxHealth = 100f;
    private float currentHealth;

    // Doors
    public float doorCheckDistance = 1.5f;
    public LayerMask doorLayer = LayerMask.Of(LayerMaskUtility.Interactable);

    // Throw
    public float throwForce = 10f, throwUpForce = 5f;

    // Run-time state
    private State currentState = State.Idle;
    private Activity currentActivity = Activity.None;
    private DisposalType chosenDisposal = DisposalType.Door;
    private Transform? player;
    private Transform? playerCenter;
    private bool isDead;
    private bool carrying;

    // Chosen by a showcase instead of the draw; cleared once used.
    internal Activity? nextActivity;
    internal DisposalType? nextDisposal;

    public State CurrentState => currentState;
    public Activity CurrentActivity => currentActivity;
    public DisposalType ChosenDisposal => chosenDisposal;
    public float CurrentHealth => currentHealth;
    public bool IsDead => isDead;

    /// <summary>True while he sits, lies or stands at an activity with his agent off.</summary>
    public bool InActivity => inActivity;

    /// <summary>True from the moment the caught player hangs at his hold point until he lets go.</summary>
    public bool IsCarrying => carrying;

    protected override void Start()
    {
        currentHealth = maxHealth;
        var controller = PlayerController.Instance;
        player = controller?.Transform;
        playerCenter = controller?.PlayerCenter;
        if (agent != null) agent.Speed = walkSpeed;
        StartRoutine(CarryOnWithPlan());
        EnterIdle();
    }

    protected override void Update()
    {
        if (isDead || player == null || !GameObject.IsAlive(player.GameObject)) return;
        switch (currentState)
        {
            case State.Idle:
            case State.Activity:
                if (CanSeePlayer(true)) EnterSuspicious();
                break;
            case State.Suspicious:
                if (CanSeePlayer(true)) EnterChasing();
                break;
            case State.Chasing:
                UpdateChasing();
                break;
            case State.Unreachable:
                UpdateUnreachable();
                break;
            case State.Caught:
            case State.Disposing:
                WatchCaughtPlayer();
                break;
        }
    }

    private void UpdateChasing()
    {
        agent?.SetDestination(player!.Position);
        float d = Vector3.Distance(player!.Position, Transform.Position);
        if (d <= catchRadius && !PlayerIsDead) EnterCaught();
        else if (d > chaseAbandonRadius || !CanSeePlayer(false)) EnterSuspicious();
        else if (agent != null && agent.PathStatus == NavPathStatus.Partial && !agent.PathPending
            && agent.RemainingDistance <= agent.StoppingDistance) EnterUnreachable();
    }

    private void UpdateUnreachable()
    {
        float d = Vector3.Distance(player!.Position, Transform.Position);
        if (CanSeePlayer(false) && d <= chaseAbandonRadius)
        {
            // The status is that of the last path set while chasing: only a rebake can make it complete.
            if (agent != null && agent.PathStatus == NavPathStatus.Complete) EnterChasing();
        }
        else EnterSuspicious();
    }
}
