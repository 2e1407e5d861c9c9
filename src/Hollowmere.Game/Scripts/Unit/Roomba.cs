using System.Collections;
using Hollowmere.Engine.Animation;
using Hollowmere.Engine.Audio;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Engine.Rendering;
using Hollowmere.Engine.Routines;
using Color = Hollowmere.Engine.Core.Color;

namespace Hollowmere.Game;

/// <summary>
/// The robot vacuum: it drives slowly between random points of its room zones with pauses, heading for where the
/// player stood when he is near at the start of a leg. Touching it from the side kills the player; standing on it
/// is safe. Its button switches it off for <see cref="sleepTime"/> seconds, harmless and still.
/// </summary>
public sealed class Roomba : Creature, ICollisionEnterHandler
{
    public const float SideHitDamage = 999f;

    /// <summary>A contact whose bottom is more than this below the top of the vacuum came from the side.</summary>
    public const float TopMargin = 0.05f;

    public const string RunTrigger = "Run", SleepTrigger = "Sleep";
    public static readonly Color AwakeLight = Color.FromBytes(0x39, 0xD0, 0xFF), AsleepLight = Color.FromBytes(0x55, 0x5A, 0x60);

    public List<Collider> roomZones = new();
    public float detectionRadius = 6f;
    public Collider? roombaCollider;
    public float roamSpeed = 0.5f;
    public float roamWaitMin = 0.5f;
    public float roamWaitMax = 2f;
    public float sleepTime = 15f;
    public Animator? animator;
    public MeshVisual? statusLight;
    public AudioSource? humSound;
    private bool chasedPlayerOnce;
    private Routine? roamRoutine;
    private Routine? sleepRoutine;
    // Kept, as every leg of the roam ends in a pause of its own length.
    private readonly WaitForSeconds roamPause = new(0f);
    private bool turnedOff;

    /// <summary>Raised on every assignment to <see cref="TurnedOff"/>.</summary>
    public event EventHandler? OnSleepChanged;

    public bool TurnedOff
    {
        get => turnedOff;
        set
        {
            turnedOff = value;
            animator?.SetTrigger(value ? SleepTrigger : RunTrigger);
            if (statusLight != null) statusLight.Color = value ? AsleepLight : AwakeLight;
            if (humSound != null)
            {
                if (value) humSound.Stop();
                else if (!humSound.IsPlaying) humSound.Play();
            }
            OnSleepChanged?.Invoke(this, EventArgs.Empty);
        }
    }

    /// <summary>Whether the current or last leg went for the player.</summary>
    public bool ChasedPlayerOnce => chasedPlayerOnce;

    /// <summary>Whether a roam routine is under way; there is never more than one.</summary>
    public bool IsRoaming => roamRoutine is { IsDone: false };

    protected override void Start()
    {
        BindAgentAndPlayer(roamSpeed);
        roamRoutine = StartRoutine(RoamRoutine());
    }

    protected override void Update()
    {
        if (!turnedOff) RotateToVelocity();
    }

    /// <summary>Switches the vacuum off for <see cref="sleepTime"/> seconds; a vacuum already asleep sleeps on unchanged.</summary>
    public void TurnOff()
    {
        // A second sleep would start a second roam routine on waking, one that nothing could stop.
        if (turnedOff || sleepRoutine is { IsDone: false }) return;
        sleepRoutine = StartRoutine(GoToSleep());
    }

    private IEnumerator RoamRoutine()
    {
        if (agent != null) agent.IsStopped = false;
        while (true)
        {
            agent?.SetDestination(NextTarget());
            while (!HasArrived) yield return null;
            yield return roamPause.For(GameRandom.Shared.Range(roamWaitMin, roamWaitMax));
        }
    }

    /// <summary>The player's spot if he is near at the start of a leg, but never twice in a row; else a random point.</summary>
    private System.Numerics.Vector3 NextTarget()
    {
        if (chasedPlayerOnce) chasedPlayerOnce = false;
        else
        {
            chasedPlayerOnce = HasPlayer && DistanceToPlayer() <= detectionRadius;
            if (chasedPlayerOnce) return player!.Position;
        }
        return RoomZones.GetRandomPointInRoom(roomZones, Transform.Position);
    }

    private IEnumerator GoToSleep()
    {
        TurnedOff = true;
        StopRoutine(roamRoutine);
        roamRoutine = null;
        if (agent != null) agent.IsStopped = true;
        yield return Wait.Seconds(sleepTime);
        TurnedOff = false;
        roamRoutine = StartRoutine(RoamRoutine());
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (turnedOff || player == null || collision.Transform != player) return;
        if (roombaCollider == null) return;
        float bottom = collision.Collider.Bounds.Min.Y;
        float top = roombaCollider.Bounds.Max.Y;
        if (bottom < top - TopMargin) DamagePlayer();
    }

    private static void DamagePlayer() => PlayerController.Instance?.cc?.TakeDamage(new vDamage(SideHitDamage));
}
