using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hollowmere.Engine.Core;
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
    public string Description => "300 static + 60 dynamic bodies, triggers and 4 walkers: median ms per fixed step";

    public BenchResult Run(TextWriter output)
    {
        var host = new GameHost();
        var world = PhysicsWorld.Of(host);
        var items = Build(host);
        var walkers = AddWalkers(host);

        float dt = host.Clock.FixedDeltaTime;
        for (int i = 0; i < WarmupSteps; i++) StepOnce(host, walkers, items, i, dt);

        var times = new double[MeasuredSteps];
        long allocated = 0;
        for (int i = 0; i < MeasuredSteps; i++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            StepOnce(host, walkers, items, WarmupSteps + i, dt);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        Array.Sort(times);
        double median = times[MeasuredSteps / 2];
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bodies {world.BodyCount}, steps {MeasuredSteps}, median {median:0.000} ms, p95 {times[MeasuredSteps * 95 / 100]:0.000} ms, " +
            $"max {times[^1]:0.000} ms, allocated {allocated / (double)MeasuredSteps:0.#} bytes per step, trigger pairs {world.TriggerPairCount}"));
        return new BenchResult(median, "ms");
    }

    /// <summary>
    /// One frame of exactly one fixed step; walkers move first, as agents do in the frame step, and every 25 steps a few
    /// items are tossed so that the house never falls fully asleep.
    /// </summary>
    private static void StepOnce(GameHost host, Transform[] walkers, List<Rigidbody> items, int frame, float dt)
    {
        if (frame % 25 == 0)
            for (int k = 0; k < 6; k++) items[(frame / 25 * 6 + k) % items.Count].AddForce(new Vector3(0.5f, 2.5f, -0.3f), ForceMode.VelocityChange);
        for (int w = 0; w < walkers.Length; w++)
        {
            float a = (frame + w * 90) * 0.01f;
            walkers[w].Position = new Vector3(MathF.Cos(a) * (6 + w), 0.5f, MathF.Sin(a) * (6 + w));
        }
        host.Step(dt);
    }

    private static List<Rigidbody> Build(GameHost host)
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

    /// <summary>Stand-ins for navigation agents: kinematic capsules with a trigger, moved by setting the transform every frame.</summary>
    private static Transform[] AddWalkers(GameHost host)
    {
        var walkers = new Transform[4];
        for (int i = 0; i < walkers.Length; i++)
        {
            var go = new GameObject($"Walker{i}");
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.3f;
            capsule.Height = 1f;
            go.AddComponent<SphereCollider>().IsTrigger = true;
            go.AddComponent<Rigidbody>().IsKinematic = true;
            walkers[i] = go.Transform;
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
