using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Navigation;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Bench;

/// <summary>
/// A house-sized physics load: 300 static colliders, 60 dynamic bodies, room trigger zones and four walkers moved by setting
/// their transforms, as navigation agents move creatures. Reports the median time of one fixed step and the bytes it allocates.
/// </summary>
public sealed class PhysicsCoreBenchmark : IBenchmark
{
    private const int WarmupSteps = 1000;
    private const int MeasuredSteps = 2000;

    public string Name => "physics-core";
    public string Description => "300 static + 60 dynamic bodies, triggers and 4 pathing agents: median ms per fixed step";

    public BenchResult Run(TextWriter output)
    {
        var host = new GameHost();
        var world = PhysicsWorld.Of(host);
        var obstacles = new List<Vector3[]>();
        var items = Build(host, obstacles);
        var walkers = AddWalkers(host, obstacles);

        float dt = host.Clock.FixedDeltaTime;
        var starts = Array.ConvertAll(walkers, w => w.Transform.Position);
        var timings = StepTimings.Measure(WarmupSteps, MeasuredSteps, i => StepOnce(host, walkers, items, i, dt));
        float walked = 0f;
        for (int w = 0; w < walkers.Length; w++) walked += Vector3.Distance(starts[w], walkers[w].Transform.Position);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"agents moved {walked:0.0} m from their starts in all, last status {walkers[0].PathStatus}"));
        output.WriteLine($"bodies {world.BodyCount}, {timings}, trigger pairs {world.TriggerPairCount}");
        double median = timings.Median;
        return new BenchResult(median, "ms");
    }

    /// <summary>
    /// One frame of exactly one fixed step; walkers move first, as agents do in the frame step, and every 25 steps a few
    /// items are tossed so that the house never falls fully asleep.
    /// </summary>
    private static void StepOnce(GameHost host, NavMeshAgent[] walkers, List<Rigidbody> items, int frame, float dt)
    {
        if (frame % 25 == 0)
            for (int k = 0; k < 6; k++) items[(frame / 25 * 6 + k) % items.Count].AddForce(new Vector3(0.5f, 2.5f, -0.3f), ForceMode.VelocityChange);
        // Each walker heads for a far corner in turn, re-pathing every second as a chasing creature does.
        if (frame % 50 == 0)
            for (int w = 0; w < walkers.Length; w++)
            {
                int corner = (frame / 50 + w) % 4;
                walkers[w].SetDestination(new Vector3(corner % 2 == 0 ? -18 : 18, 0, corner < 2 ? -18 : 18));
            }
        host.Step(dt);
    }

    private static List<Rigidbody> Build(GameHost host, List<Vector3[]> obstacles)
    {
        var items = new List<Rigidbody>();
        var random = new Random(7);
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        // 299 walls and furniture pieces spread over the house.
        for (int i = 0; i < 299; i++)
        {
            var p = new Vector3(random.NextSingle() * 50 - 25, random.NextSingle() * 2 + 0.3f, random.NextSingle() * 50 - 25);
            var size = new Vector3(0.3f + random.NextSingle() * 2, 0.2f + random.NextSingle() * 0.6f, 0.3f + random.NextSingle() * 2);
            Box($"Static{i}", p, size);
            obstacles.Add(new[] { p - size / 2, p + size / 2 });
        }
        for (int i = 0; i < 8; i++)
        {
            var zone = Box($"Room{i}", new Vector3(-21 + i * 6, 1.5f, 0), new Vector3(6, 3, 40));
            zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        }
        // 60 loose items dropped on the floor and the furniture.
        for (int i = 0; i < 60; i++)
        {
            var go = new GameObject($"Item{i}") { Tag = "Pickable" };
            go.Transform.Position = new Vector3(random.NextSingle() * 40 - 20, 3 + random.NextSingle() * 3, random.NextSingle() * 40 - 20);
            switch (i % 3)
            {
                case 0: go.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.2f, 0.4f); break;
                case 1: go.AddComponent<SphereCollider>().Radius = 0.15f; break;
                default:
                    var capsule = go.AddComponent<CapsuleCollider>();
                    capsule.Radius = 0.1f;
                    capsule.Height = 0.5f;
                    break;
            }
            var rb = go.AddComponent<Rigidbody>();
            rb.Mass = 0.5f + random.NextSingle();
            items.Add(rb);
        }
        return items;
    }

    /// <summary>Four navigation agents on the floor around the furniture, each with a kinematic capsule and a trigger.</summary>
    private static NavMeshAgent[] AddWalkers(GameHost host, List<Vector3[]> obstacles)
    {
        var surface = new GameObject("Navigation").AddComponent<NavMeshSurface>();
        surface.AddAgentType("Walker", 0.3f, 1.8f);
        surface.AddFloor(-25, -25, 25, 25);
        foreach (var o in obstacles) surface.AddObstacle(o[0].X, o[0].Y, o[0].Z, o[1].X, o[1].Y, o[1].Z);
        var walkers = new NavMeshAgent[4];
        for (int i = 0; i < walkers.Length; i++)
        {
            var go = new GameObject($"Walker{i}");
            go.Transform.Position = new Vector3(-2 + i * 1.5f, 0, 0);
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.3f;
            capsule.Height = 1f;
            capsule.Center = new Vector3(0, 0.5f, 0);
            go.AddComponent<SphereCollider>().IsTrigger = true;
            go.AddComponent<Rigidbody>().IsKinematic = true;
            var agent = go.AddComponent<NavMeshAgent>();
            agent.AgentType = "Walker";
            walkers[i] = agent;
        }
        return walkers;
    }

    private static GameObject Box(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }
}
