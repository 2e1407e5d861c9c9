using System.Numerics;
using Hollowmere.Engine.Animation;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Navigation;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>
/// Two rooms built in code, south (z 0..7) and north (z 7..14), 6 m wide, with a wall at z = 7 and a 0.9 m
/// doorway at x 2.55..3.45; the floor is baked for the old man's agent. A player on a kinematic body and the old
/// man (rigged, with eyes at 1.65 m and a hold point) stand in it. Each test gets its own host.
/// </summary>
public sealed class OldManHouse
{
    public const float Frame = 1f / 60f;
    public const float WallZ = 7f, DoorMinX = 2.55f, DoorMaxX = 3.45f;

    private readonly List<(GameObject box, NavObstacleBox obstacle)> crates = new();

    public OldManHouse(Vector3 oldManAt, float bearing, Vector3 playerAt, Action<OldMan>? tune = null)
    {
        Host = new GameHost();
        CharacterAnimators.AddTo(Host);
        GameRandom.SeedFor(Host, 11);
        Surface = BuildNavigation();
        BuildWalls();
        Hub = new GameObject("ObjectiveManager").AddComponent<ObjectiveManager>();
        Hub.OnHurtHuman += (_, _) => HurtReports++;
        Hands = new GameObject("Hands").AddComponent<HandsController>();
        Player = BuildPlayer(playerAt);
        OldMan = BuildOldMan(oldManAt, bearing, tune);
        Step();
    }

    /// <summary>The real old man from content, placed into this house instead of the code-built one.</summary>
    public OldManHouse(Func<GameObject> oldManFromTemplate, Vector3 oldManAt, float bearing, Vector3 playerAt)
    {
        Host = new GameHost();
        CharacterAnimators.AddTo(Host);
        GameRandom.SeedFor(Host, 11);
        Surface = BuildNavigation();
        BuildWalls();
        Hub = new GameObject("ObjectiveManager").AddComponent<ObjectiveManager>();
        Hands = new GameObject("Hands").AddComponent<HandsController>();
        Player = BuildPlayer(playerAt);
        var go = oldManFromTemplate();
        go.Transform.SetPositionAndRotation(oldManAt, MathUtil.FromEulerDegrees(0, bearing, 0));
        OldMan = go.GetComponent<OldMan>()!;
        Step();
    }

    public GameHost Host { get; }
    public NavMeshSurface Surface { get; }
    public ObjectiveManager Hub { get; }
    public HandsController Hands { get; }
    public PlayerController Player { get; }
    public OldMan OldMan { get; }
    public int HurtReports { get; private set; }

    public Animator Animator => OldMan.animator!;
    public NavMeshAgent Agent => OldMan.agent!;
    public string LastTrigger => Animator.TriggerLog.Last ?? "";

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    public void Advance(float seconds) => Host.Advance(seconds, Frame);

    /// <summary>
    /// Steps frame by frame for up to <paramref name="seconds"/> (or until the condition holds) and returns every
    /// trigger he set on the way, with the time and where he stood when it was set.
    /// </summary>
    public List<(float At, string Trigger, Vector3 Where)> Record(float seconds, Func<bool>? until = null)
    {
        var log = Animator.TriggerLog;
        long seen = log.TotalCount;
        var entries = new List<(float, string, Vector3)>();
        for (float t = 0f; t < seconds && until?.Invoke() != true; t += Frame)
        {
            Host.Step(Frame);
            int fresh = (int)(log.TotalCount - seen);
            for (int i = log.Count - fresh; i < log.Count; i++) entries.Add(((float)Host.Clock.Time, log[i], OldMan.Transform.Position));
            seen = log.TotalCount;
        }
        return entries;
    }

    /// <summary>Steps until the condition holds or the time runs out; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float seconds) => Host.RunUntil(condition, seconds, Frame);

    public void MovePlayer(Vector3 position) => Player.Transform.Position = position;

    /// <summary>Behind the wall of the north room, out of his sight from anywhere in the south room.</summary>
    public static readonly Vector3 Hidden = new(0.8f, 0f, 9.5f);

    /// <summary>Far outside the house, out of his sight from anywhere in it.</summary>
    public static readonly Vector3 Away = new(3f, 0f, -30f);

    /// <summary>Shows the player in front of him for the given frames, then hides him again.</summary>
    public void Glimpse(Vector3 seenAt, int frames = 1)
    {
        MovePlayer(seenAt);
        Step(frames);
        MovePlayer(Hidden);
    }

    /// <summary>A player standing at a horizontal distance and bearing from the old man's feet.</summary>
    public Vector3 AroundOldMan(float distance, float bearing)
        => OldMan.Transform.Position + MathUtil.FacingFromBearing(bearing) * distance;

    /// <summary>Furniture: a static box that blocks sight and, unless told otherwise, the old man's walking.</summary>
    public GameObject AddBox(float minX, float minZ, float maxX, float maxZ, float height, bool blocksWalking = true)
    {
        var go = new GameObject("Crate");
        go.Transform.Position = new Vector3((minX + maxX) / 2f, height / 2f, (minZ + maxZ) / 2f);
        go.AddComponent<BoxCollider>().Size = new Vector3(maxX - minX, height, maxZ - minZ);
        if (blocksWalking) crates.Add((go, Surface.AddObstacle(minX, 0f, minZ, maxX, height, maxZ)));
        Surface.Bake();
        return go;
    }

    /// <summary>Takes a box out of the floor's bake but leaves its collider (someone pushed it aside).</summary>
    public void UnblockFloor(GameObject box)
    {
        var entry = crates.Find(c => c.box == box);
        Surface.Obstacles.Remove(entry.obstacle);
        Surface.Bake();
    }

    /// <summary>A placed spot (position and bearing) for the old man's fields; call once the host exists.</summary>
    public static Transform Spot(string name, Vector3 position, float bearing)
    {
        var t = new GameObject(name).Transform;
        t.SetPositionAndRotation(position, MathUtil.FromEulerDegrees(0, bearing, 0));
        return t;
    }

    /// <summary>Every disposal ends at one spot in the north room.</summary>
    public static void DisposeAt(OldMan man, Vector3 position)
    {
        var spot = Spot("Disposal Spot", position, 0f);
        man.doorDisposalSpot = man.toiletDisposalSpot = man.fridgeDisposalSpot = man.ovenDisposalSpot = man.washingMachineDisposalSpot = spot;
    }

    /// <summary>Every activity starts from one standing spot.</summary>
    public static Transform ActivityAt(OldMan man, Vector3 position, float bearing)
    {
        var spot = Spot("Activity Spot", position, bearing);
        man.bedSpot = man.sofaSpot = man.couchSpot = man.toiletSpot = spot;
        return spot;
    }

    private static NavMeshSurface BuildNavigation()
    {
        var surface = new GameObject("Navigation").AddComponent<NavMeshSurface>();
        surface.AddAgentType("OldMan", 0.3f, 1.8f);
        surface.AddFloor(0.075f, 0.075f, 5.925f, 6.925f);
        surface.AddFloor(0.075f, 7.075f, 5.925f, 13.925f);
        surface.AddFloor(DoorMinX, 6.9f, DoorMaxX, 7.1f);
        surface.Bake();
        return surface;
    }

    private static void BuildWalls()
    {
        Wall(-0.075f, -0.075f, 6.075f, 14.075f, -0.1f, 0f);
        Wall(-0.075f, -0.075f, 0.075f, 14.075f, 0f, 2.6f);
        Wall(5.925f, -0.075f, 6.075f, 14.075f, 0f, 2.6f);
        Wall(-0.075f, -0.075f, 6.075f, 0.075f, 0f, 2.6f);
        Wall(-0.075f, 13.925f, 6.075f, 14.075f, 0f, 2.6f);
        Wall(-0.075f, WallZ - 0.075f, DoorMinX, WallZ + 0.075f, 0f, 2.6f);
        Wall(DoorMaxX, WallZ - 0.075f, 6.075f, WallZ + 0.075f, 0f, 2.6f);
        Wall(DoorMinX, WallZ - 0.075f, DoorMaxX, WallZ + 0.075f, 2.15f, 2.6f);
    }

    private static void Wall(float minX, float minZ, float maxX, float maxZ, float minY, float maxY)
    {
        var go = new GameObject("Wall");
        go.Transform.Position = new Vector3((minX + maxX) / 2f, (minY + maxY) / 2f, (minZ + maxZ) / 2f);
        go.AddComponent<BoxCollider>().Size = new Vector3(maxX - minX, maxY - minY, maxZ - minZ);
    }

    private static PlayerController BuildPlayer(Vector3 at)
    {
        var go = new GameObject("Player") { Tag = "Player", Layer = LayerMaskUtility.Player };
        go.Transform.Position = at;
        var rb = go.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.17f;
        capsule.Height = 0.7f;
        capsule.Center = new Vector3(0f, 0.35f, 0f);
        var center = new GameObject("PlayerCenter");
        center.Transform.SetParent(go.Transform, worldPositionStays: false);
        center.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        var character = go.AddComponent<ThirdPersonCharacter>();
        var player = go.AddComponent<PlayerController>();
        player.character = character;
        player.playerCenter = center.Transform;
        player.rb = rb;
        player.capsuleCollider = capsule;
        character.currentHealth = character.maxHealth = character.MaxPossibleHealth;
        return player;
    }

    private static OldMan BuildOldMan(Vector3 at, float bearing, Action<OldMan>? tune)
    {
        var go = new GameObject("Old Man");
        go.Transform.SetPositionAndRotation(at, MathUtil.FromEulerDegrees(0, bearing, 0));
        CharacterRigs.Humanoid(go.Transform, 1.8f);
        var eyes = Child(go, "EyeLevel", new Vector3(0f, 1.65f, 0.1f));
        var hold = Child(go, "PlayerHoldPoint", new Vector3(0f, 1.1f, 0.35f));
        var agent = go.AddComponent<NavMeshAgent>();
        agent.AgentType = "OldMan";
        agent.StoppingDistance = 0.3f;
        agent.AngularSpeed = 360f;
        var animator = go.AddComponent<Animator>();
        animator.Preset = "OldMan";
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        var man = go.AddComponent<OldMan>();
        man.animator = animator;
        man.agent = agent;
        man.eyeLevel = eyes;
        man.playerHoldPoint = hold;
        tune?.Invoke(man);
        return man;
    }

    private static Transform Child(GameObject parent, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = local;
        return go.Transform;
    }
}
