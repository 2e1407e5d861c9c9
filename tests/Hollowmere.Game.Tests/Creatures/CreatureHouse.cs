using System.Numerics;
using Hollowmere.Engine.Audio;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Navigation;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>
/// One 10 x 10 m room built in code, its floor baked for the creatures' two agent types, with the mission hub,
/// a mouse hole in the north-east corner and the player (on a kinematic body unless asked for a dynamic one, so
/// that distances stay exact). Creatures come from the content's templates. Each test gets its own host.
/// </summary>
public sealed class CreatureHouse
{
    // A power of two, so frame times add up exactly and a 1 s cooldown is exactly 64 frames.
    public const float Frame = 1f / 64f;
    public static readonly Vector3 HoleEntrance = new(9.5f, 0f, 9.5f);
    private static readonly Lazy<ContentDatabase> content = new(() => GameSetup.LoadContent());

    public CreatureHouse(Vector3 playerAt, bool dynamicPlayer = false, ulong seed = 5)
    {
        Host = new GameHost();
        CharacterAnimators.AddTo(Host);
        GameRandom.SeedFor(Host, seed);
        Surface = new GameObject("Navigation").AddComponent<NavMeshSurface>();
        Surface.AddAgentType("Small", 0.08f, 0.12f, 0.05f);
        Surface.AddAgentType("Vacuum", 0.17f, 0.09f, 0.05f);
        Surface.AddFloor(0f, 0f, 10f, 10f);
        Surface.Bake();
        Box("Floor", new Vector3(-1f, -0.2f, -1f), new Vector3(11f, 0f, 11f));
        Hub = new GameObject("ObjectiveManager").AddComponent<ObjectiveManager>();
        Hub.OnRatDied += (_, _) => RatKills++;
        Hub.OnRoachDied += (_, _) => RoachKills++;
        Teleports = new GameObject("TeleportManager").AddComponent<TeleportManager>();
        Teleports.mouseHoleList.Add(MouseHoleAt(HoleEntrance));
        BuildSound();
        Player = BuildPlayer(playerAt, dynamicPlayer);
        // Enough health to count many bites; the damage values are what the tests read.
        Player.cc!.currentHealth = Player.cc.maxHealth = 10000f;
        Player.cc.OnDamageReceived += (_, d) => Bites.Add((Host.FrameCount, d.damageValue));
    }

    public GameHost Host { get; }
    public NavMeshSurface Surface { get; }
    public ObjectiveManager Hub { get; }
    public TeleportManager Teleports { get; }
    public PlayerController Player { get; }
    public int RatKills { get; private set; }
    public int RoachKills { get; private set; }

    /// <summary>Every damage the player took: the frame it came in (the host's frame count during that frame) and its value.</summary>
    public List<(long Frame, float Value)> Bites { get; } = new();

    public static ContentDatabase Content => content.Value;

    public T Spawn<T>(string template, Vector3 at, float bearing = 0f, Action<T>? tune = null) where T : Component
    {
        var go = content.Value.GetTemplate(template).Instantiate(Host);
        go.Transform.SetPositionAndRotation(at, MathUtil.FromEulerDegrees(0f, bearing, 0f));
        var creature = go.GetComponent<T>()!;
        tune?.Invoke(creature);
        return creature;
    }

    public Rat Rat(Vector3 at, Action<Rat>? tune = null) => Spawn("creatures/rat", at, 0f, tune);
    public Cockroach Cockroach(Vector3 at, Action<Cockroach>? tune = null) => Spawn("creatures/cockroach", at, 0f, tune);
    public Roomba Vacuum(Vector3 at, Action<Roomba>? tune = null) => Spawn("creatures/vacuum", at, 0f, tune);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    public void Advance(float seconds) => Host.Advance(seconds, Frame);

    /// <summary>Steps until the condition holds or the time runs out; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float seconds) => Host.RunUntil(condition, seconds, Frame);

    public void MovePlayer(Vector3 position)
    {
        Player.Transform.Position = position;
        if (Player.rb is not { IsKinematic: false } rb) return;
        // A body at rest sleeps; the moved body must wake to meet what it now touches, as a walking one is.
        rb.Velocity = Vector3.Zero;
        rb.WakeUp();
    }

    /// <summary>A static box from corner to corner: furniture that blocks sight (and, if asked, walking).</summary>
    public GameObject Box(string name, Vector3 min, Vector3 max, bool blocksWalking = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = (min + max) / 2f;
        go.AddComponent<BoxCollider>().Size = max - min;
        if (blocksWalking)
        {
            Surface.AddObstacle(min.X, min.Y, min.Z, max.X, max.Y, max.Z);
            Surface.Bake();
        }
        return go;
    }

    /// <summary>A room zone as the house has them: a trigger box on layer 2.</summary>
    public BoxCollider Zone(float minX, float minZ, float maxX, float maxZ)
    {
        var go = new GameObject("Zone") { Layer = LayerMaskUtility.IgnoreRaycast };
        go.Transform.Position = new Vector3((minX + maxX) / 2f, 1.3f, (minZ + maxZ) / 2f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(maxX - minX, 2.6f, maxZ - minZ);
        box.IsTrigger = true;
        return box;
    }

    public int RunningRoutines(Component owner) => Host.Routines.RunningCount(owner);

    public int SoundsOf(string clip) => AudioSystem.Of(Host).Log.CountOf(clip);

    /// <summary>The weapon mode with its hit sphere centred at <paramref name="at"/>; <see cref="WeaponInteraction.Swing"/> hits 0.6 s later.</summary>
    public WeaponInteraction Weapon(Vector3 at)
    {
        var check = new GameObject("Hit Check");
        check.Transform.Position = at;
        var mode = new GameObject("Weapon Mode").AddComponent<WeaponInteraction>();
        mode.checkTransform = check.Transform;
        return mode;
    }

    /// <summary>A loose collectible flying weightless from <paramref name="from"/> with the given velocity.</summary>
    public Rigidbody Throw(Vector3 from, Vector3 velocity)
    {
        var go = new GameObject("Thrown Cup") { Tag = "Pickable", Layer = LayerMaskUtility.Interactable };
        go.Transform.Position = from;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.05f, 0.05f, 0.05f);
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Mass = 0.1f;
        rb.Velocity = velocity;
        go.AddComponent<Collectible>();
        return rb;
    }

    /// <summary>A kitchen knife flying weightless from <paramref name="from"/>, blade along its path.</summary>
    public Rigidbody Knife(Vector3 from, Vector3 velocity)
    {
        var go = new GameObject("Knife");
        go.Transform.SetPositionAndRotation(from, MathUtil.LookRotation(velocity));
        go.AddComponent<BoxCollider>().Size = new Vector3(0.03f, 0.01f, 0.3f);
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Mass = 0.15f;
        rb.Velocity = velocity;
        go.AddComponent<Knife>();
        return rb;
    }

    private static void BuildSound()
    {
        var go = new GameObject("SoundController");
        var sound = go.AddComponent<SoundController>();
        sound.soundAudioSource = go.AddComponent<AudioSource>();
        sound.sounds = new SoundSO { soundAudioClipArray = Enum.GetNames<AudioName>().Select(n => new AudioClip(n, 0.2f)).ToArray() };
    }

    private static MouseHole MouseHoleAt(Vector3 entrance)
    {
        var hole = new GameObject("Mouse Hole");
        hole.Transform.Position = entrance + new Vector3(0.4f, 0f, 0.4f);
        var point = new GameObject("Entrance");
        point.Transform.Position = entrance;
        var mouseHole = hole.AddComponent<MouseHole>();
        mouseHole.entrance = point.Transform;
        return mouseHole;
    }

    private static PlayerController BuildPlayer(Vector3 at, bool dynamic)
    {
        var go = new GameObject("Player") { Tag = "Player", Layer = LayerMaskUtility.Player };
        go.Transform.Position = at;
        var rb = go.AddComponent<Rigidbody>();
        rb.IsKinematic = !dynamic;
        rb.FreezeRotation = true;
        rb.Friction = 0f;
        rb.Mass = 2.5f;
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
        return player;
    }
}
