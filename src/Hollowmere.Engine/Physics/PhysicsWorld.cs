using System.Numerics;
using Hollowmere.Engine.Core;
using Jitter2;
using Jitter2.LinearMath;

namespace Hollowmere.Engine.Physics;

/// <summary>
/// The host's rigid-body physics: bodies, colliders, joints, layers, queries and contact reports.
/// Steps once per fixed step after the components' fixed steps, then writes body poses to their objects and
/// calls the trigger and collision handlers, all before the fixed-step routines. Made on first use by any physics component.
/// </summary>
public sealed partial class PhysicsWorld : HostSystem
{
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<PhysicsBody> statics = new();
    private readonly List<Collider> triggers = new();
    private readonly List<Collider> scratch = new();
    private readonly LayerCollisionMatrix layers = new();
    private readonly PairTableTrim pairTable;
    private int nextColliderId;

    public PhysicsWorld()
    {
        Jitter = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = 2,
            Gravity = new JVector(0f, -9.81f, 0f),
        };
        Jitter.BroadPhaseFilter = new LayerPairFilter(layers);
        pairTable = new PairTableTrim(Jitter.DynamicTree);
        rayPre = RayPreFilter;
        rayPost = r => r.Lambda > 0f;
        sweepPre = RayPreFilter;
        sweepPost = r => r.Lambda > 0f;
    }

    internal World Jitter { get; }

    /// <summary>Whether the broad-phase pair table is kept small; see <see cref="PairTableTrim"/>.</summary>
    internal bool TrimsPairTable => pairTable.Works;

    /// <summary>Late among the systems, so that other systems' fixed-step moves are simulated in the same step.</summary>
    public override int Order => 1000;

    /// <summary>World gravity in m/s², (0, -9.81, 0) unless set.</summary>
    public Vector3 Gravity
    {
        get => Jitter.Gravity.ToN();
        set { if (JitterMath.IsFinite(value)) Jitter.Gravity = value.ToJ(); }
    }

    /// <summary>Whether ray casts, sphere casts and overlaps report trigger colliders when the query does not say; true by default.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Solver substeps per fixed step; two keep stacks and joints stable at 0.02 s.</summary>
    public int SubstepCount
    {
        get => Jitter.SubstepCount;
        set => Jitter.SubstepCount = Math.Clamp(value, 1, 16);
    }

    /// <summary>Bodies and static colliders in the world; for tests and tools.</summary>
    public int BodyCount => bodies.Count + statics.Count;

    /// <summary>Trigger colliders in the world; for tests and tools.</summary>
    public int TriggerCount => triggers.Count;

    /// <summary>Bodies the solver itself holds, its fixed world body included; for tests and tools.</summary>
    public int SimulatedBodyCount => Jitter.RigidBodies.Count;

    /// <summary>Shapes in the solver's broad phase; for tests and tools.</summary>
    public int ShapeProxyCount => Jitter.DynamicTree.Proxies.Count;

    /// <summary>The physics of <paramref name="host"/>, made and added on first use.</summary>
    public static PhysicsWorld Of(GameHost host) => host.GetSystem<PhysicsWorld>() ?? host.AddSystem(new PhysicsWorld());

    internal static PhysicsWorld Of(GameObject go) => Of(go.Host);

    /// <summary>Stops or restores contacts between two layers (either order); queries are not affected.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => layers.SetIgnore(layerA, layerB, ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !layers.Collides(CheckLayer(layerA), CheckLayer(layerB));

    /// <summary>The layers that <paramref name="layer"/> makes contact with.</summary>
    public LayerMask GetLayerCollisionMask(int layer) => new(layers.MaskFor(layer));

    private static int CheckLayer(int layer) =>
        (uint)layer <= 31 ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is an index from 0 to 31.");

    public override void FixedStep()
    {
        float dt = Host.Clock.DeltaTime;
        if (dt <= 0f) return;
        SyncTransforms();
        ApplyBodyInputs(dt);
        BuildJoints();
        pairTable.Trim();
        Jitter.Step(dt, false);
        WriteBack();
        FindTriggerOverlaps();
        DispatchEvents();
    }
}
