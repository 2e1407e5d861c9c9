/*
 * Measures path finding and agent movement on a hand-built floor plan of the house. BuildHouse
 * fills the surface, which is then baked into the grid that the queries use. Run first times
 * direct path queries between distant points, then lets four Walker components drive agents
 * through the host, once setting the destination every frame and once only on arrival. FarPair and
 * RandomPoint supply walkable points from seeded generators. The returned figure is the time per
 * direct query; the agent figures are only printed.
 */
using System.Diagnostics;
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Navigation;

namespace Hollowmere.Bench;

/// <summary>
/// The house's six rooms with doorways, arches and furniture; four walkers that pick a new far destination
/// whenever they arrive and set it again every frame, as a chase does. Reports path queries, agent steps
/// and bytes allocated per frame once warm.
/// </summary>
public sealed class NavigationBenchmark : IBenchmark
{
    private const string OldMan = "OldMan", Small = "Small";

    public string Name => "navigation";
    public string Description => "house floor, 4 agents re-pathing every frame: path query, agent step, allocation";

    public BenchResult Run(TextWriter output)
    {
        var host = new GameHost();
        var surface = new GameObject("Floor").AddComponent<NavMeshSurface>();
        // Agent types, floors and obstacles are all added before the bake, so that the grid
        // fetched below includes them.
        BuildHouse(surface);
        var bakeTimer = Stopwatch.StartNew();
        surface.Bake();
        bakeTimer.Stop();
        var grid = NavigationSystem.Of(host).GetGrid(OldMan)!;
        output.WriteLine($"bake: {bakeTimer.Elapsed.TotalMilliseconds:0.0} ms, old man grid {grid.Width} x {grid.Depth}, {grid.WalkableCellCount} walkable cells, {grid.RegionCount} island(s)");
        ReportSpots(grid, output);

        // The fixed seed gives the same pairs on each run while the grid and the order of draws
        // stay the same.
        var random = new Random(1234);
        var path = new NavPath();
        var pairs = new (Vector3 from, Vector3 to)[2000];
        // The pairs are drawn beforehand, so the random search for walkable points stays out of
        // the query time.
        for (int i = 0; i < pairs.Length; i++) pairs[i] = FarPair(grid, random);
        // The first 200 pairs are solved once untimed, to warm up the code and the reused path
        // object.
        for (int i = 0; i < 200; i++) grid.CalculatePath(pairs[i].from, pairs[i].to, path);
        var timer = Stopwatch.StartNew();
        float length = 0f;
        for (int i = 0; i < pairs.Length; i++)
        {
            grid.CalculatePath(pairs[i].from, pairs[i].to, path);
            length += path.Length;
        }
        timer.Stop();
        // Milliseconds times 1000 gives microseconds: 100 ms for the 2,000 pairs would be 50 us
        // per query.
        double perQuery = timer.Elapsed.TotalMilliseconds * 1000.0 / pairs.Length;
        output.WriteLine($"path query: {perQuery:0.0} us (far pairs, mean length {length / pairs.Length:0.0} m)");

        var walkers = new List<Walker>();
        var starts = new[] { new Vector3(3f, 0f, 8.2f), new Vector3(8f, 0f, 4f), new Vector3(13f, 0f, 9.5f), new Vector3(12f, 0f, 1f) };
        foreach (var start in starts)
        {
            var go = new GameObject("Walker");
            // The position is set before Setup runs, because Setup picks a goal at least 6 m from
            // where the walker stands.
            go.Transform.Position = start;
            var agent = go.AddComponent<NavMeshAgent>();
            agent.AgentType = OldMan;
            agent.Speed = 1.2f;
            agent.StoppingDistance = 0.3f;
            var walker = go.AddComponent<Walker>();
            // The count is read before the walker is added, so the four seeds are 7, 8, 9 and 10
            // and each walker follows its own sequence of goals.
            walker.Setup(agent, grid, new Random(walkers.Count + 7));
            walkers.Add(walker);
        }
        const float dt = 1f / 60f;
        // Five simulated seconds of warm-up before the counters are read.
        host.RunFrames(300, dt);

        const int frames = 3000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        timer.Restart();
        host.RunFrames(frames, dt);
        timer.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        double perFrame = timer.Elapsed.TotalMilliseconds / frames;
        // Legs counts goals chosen, including the one from Setup and those picked during the
        // warm-up.
        int legs = 0;
        foreach (var w in walkers) legs += w.Legs;
        output.WriteLine($"frame with 4 agents re-pathing: {perFrame * 1000:0.0} us, per agent {perFrame * 1000 / walkers.Count:0.0} us (path + step), legs walked {legs}");
        output.WriteLine($"allocated per frame once warm: {(double)bytes / frames:0.0} bytes");

        // From here a walker sets a destination only when it arrives, so the time is mostly that
        // of following a path.
        foreach (var w in walkers) w.RepathEveryFrame = false;
        timer.Restart();
        host.RunFrames(frames, dt);
        timer.Stop();
        // Divided by frames and by walkers: 60 ms in total would be 5 us per agent step.
        output.WriteLine($"frame with 4 agents walking (no re-path): {timer.Elapsed.TotalMilliseconds * 1000 / frames / walkers.Count:0.0} us per agent step");
        return new BenchResult(perQuery, "us per path query");
    }

    /// <summary>
    /// Draws pairs until one is at least 6 m apart in a straight line; the walking distance can be
    /// longer. It does not return if the grid has no two walkable points that far apart.
    /// </summary>
    private static (Vector3, Vector3) FarPair(NavGrid grid, Random random)
    {
        while (true)
        {
            var a = RandomPoint(grid, random);
            var b = RandomPoint(grid, random);
            if (Vector3.Distance(a, b) >= 6f) return (a, b);
        }
    }

    /// <summary>
    /// Tries points in the 16 by 12 m rectangle of the rooms until one is walkable, so it needs a
    /// grid with walkable cells there. The floor outside the front door has negative z and is not
    /// drawn from.
    /// </summary>
    internal static Vector3 RandomPoint(NavGrid grid, Random random)
    {
        while (true)
        {
            var p = new Vector3((float)random.NextDouble() * 16f, 0f, (float)random.NextDouble() * 12f);
            if (grid.IsWalkable(p)) return p;
        }
    }

    /// <summary>
    /// Prints the path length from the old man's start to each named spot. A path that is not
    /// complete also shows its status and how far from the spot it ends, which points to a mistake
    /// in the floor plan or the furniture.
    /// </summary>
    private static void ReportSpots(NavGrid grid, TextWriter output)
    {
        var start = new Vector3(3f, 0f, 8.2f);
        var spots = new (string, Vector3)[]
        {
            ("bed", new(3.75f, 0f, 10.6f)), ("sofa", new(3.2f, 0f, 3.2f)), ("couch", new(7.75f, 0f, 5f)),
            ("toilet", new(9.2f, 0f, 10.75f)), ("door disposal", new(8f, 0f, -0.9f)), ("toilet disposal", new(9.2f, 0f, 10.45f)),
            ("fridge", new(10.45f, 0f, 10.5f)), ("oven", new(11.3f, 0f, 10.5f)), ("washing machine", new(8.5f, 0f, 8.95f)),
        };
        // One path object serves all spots, so its length and end are read before the next query
        // overwrites them.
        var path = new NavPath();
        var line = new System.Text.StringBuilder("old man from his start:");
        foreach (var (name, spot) in spots)
        {
            var status = grid.CalculatePath(start, spot, path);
            line.Append($" {name} {path.Length:0.0} m{(status == NavPathStatus.Complete ? "" : " (" + status + $", ends {Vector3.Distance(path.End, spot):0.00} m short)")};");
        }
        output.WriteLine(line.ToString());
    }

    /// <summary>Walls, doorways and furniture of the house; room floors end at the wall faces.</summary>
    private static void BuildHouse(NavMeshSurface s)
    {
        s.AddAgentType(OldMan, 0.3f, 1.8f);
        s.AddAgentType(Small, 0.08f, 0.12f);
        // Half the thickness of a wall. Rooms that meet at x = 6 end at 5.925 and begin at 6.075,
        // and the doorway strips fill that 0.15 m gap over a width of 0.9 m.
        const float w = 0.075f;
        foreach (var (x0, z0, x1, z1) in new[] { (10f, 5.5f, 16f, 12f), (6f, 8f, 10f, 12f), (0f, 0f, 6f, 6.5f), (0f, 6.5f, 6f, 12f), (10f, 0f, 16f, 5.5f), (6f, 0f, 10f, 8f) })
            s.AddFloor(x0 + w, z0 + w, x1 - w, z1 - w);
        // Doorways through walls on x = const, then on z = const.
        foreach (var (x, z) in new[] { (6f, 3f), (6f, 7.25f), (10f, 6.75f), (10f, 2.5f) }) s.AddFloor(x - w, z - 0.45f, x + w, z + 0.45f);
        // The door at (8, 8) gives a strip from x 7.55 to 8.45 and z 7.925 to 8.075, touching both
        // room floors.
        foreach (var (x, z) in new[] { (8f, 8f), (13f, 5.5f) }) s.AddFloor(x - 0.45f, z - w, x + 0.45f, z + w);
        // The front doorway and the step outside name the old man's agent type, unlike the floors
        // above, which name none.
        s.AddFloor(7.55f, -w, 8.45f, w, 0f, OldMan);
        s.AddFloor(7f, -1.6f, 9f, -w, 0.05f, OldMan);
        // The table holds x and z pairs, while AddObstacle takes two corners with heights. The
        // first row becomes a box from (0.075, 0, 2.4) to (0.675, 2, 4).
        foreach (var b in Furniture) s.AddObstacle(b[0], 0f, b[1], b[2], 2f, b[3]);
        s.AddObstacle(9.525f, 0f, 3.6f, 9.925f, 0.8f, 4.8f, OldMan);
        s.AddObstacle(12.1f, 0f, 2.25f, 13.9f, 0.78f, 3.15f, OldMan);
    }

    // x0, z0, x1, z1 of every item of furniture that blocks every walker.
    private static readonly float[][] Furniture =
    {
        new[] { 0.075f, 2.4f, 0.675f, 4f }, new[] { 3.6f, 2.1f, 4.5f, 4.3f }, new[] { 2.3f, 2.7f, 2.9f, 3.7f }, new[] { 1.3f, 5.2f, 2.1f, 6f },
        new[] { 5.575f, 4.6f, 5.925f, 5.8f }, new[] { 2.2f, 0.075f, 3.8f, 0.525f }, new[] { 5.25f, 0.45f, 5.55f, 0.75f }, new[] { 4.6f, 0.7f, 5.1f, 1.2f },
        new[] { 0.35f, 5.65f, 0.85f, 6.15f }, new[] { 1.7f, 9.8f, 3.3f, 11.9f }, new[] { 1.15f, 11.45f, 1.6f, 11.9f }, new[] { 3.4f, 11.45f, 3.85f, 11.9f },
        new[] { 4.2f, 11.3f, 5.8f, 11.9f }, new[] { 0.5f, 6.575f, 1.5f, 7.075f }, new[] { 0.075f, 8.85f, 0.525f, 9.75f }, new[] { 1.55f, 7.2f, 1.95f, 7.6f },
        new[] { 4.9f, 7.9f, 5.7f, 8.7f }, new[] { 0.45f, 10.28f, 1.6f, 10.32f }, new[] { 6.45f, 4.2f, 7.3f, 5.8f }, new[] { 9.55f, 3.05f, 9.925f, 3.45f },
        new[] { 6.15f, 1.45f, 6.65f, 1.95f }, new[] { 9.525f, 0.6f, 9.925f, 1.6f }, new[] { 6.25f, 0.3f, 6.65f, 0.7f }, new[] { 9.2f, 7.3f, 9.9f, 7.9f },
        new[] { 7f, 0.15f, 7.3f, 0.45f }, new[] { 8.45f, 7.7f, 8.85f, 7.925f }, new[] { 9f, 11.25f, 9.4f, 11.925f }, new[] { 6.075f, 10.2f, 6.875f, 11.925f },
        new[] { 9.225f, 8.6f, 9.925f, 9.3f }, new[] { 6.075f, 8.8f, 6.575f, 9.6f }, new[] { 6.75f, 8.25f, 7.25f, 8.75f }, new[] { 10.075f, 11.225f, 10.775f, 11.925f },
        new[] { 10.8f, 11.275f, 11.8f, 11.925f }, new[] { 11.8f, 11.325f, 15.925f, 11.925f }, new[] { 15.325f, 7f, 15.925f, 11.325f }, new[] { 12.4f, 8f, 14f, 9f },
        new[] { 12.72f, 7.42f, 13.08f, 7.78f }, new[] { 13.32f, 7.42f, 13.68f, 7.78f }, new[] { 14.9f, 10.95f, 15.25f, 11.25f }, new[] { 10.075f, 7.5f, 10.675f, 8.1f },
        new[] { 10.2f, 9.4f, 10.6f, 9.8f }, new[] { 12.375f, 3.2f, 12.825f, 3.65f }, new[] { 13.175f, 3.2f, 13.625f, 3.65f }, new[] { 12.375f, 1.75f, 12.825f, 2.2f },
        new[] { 13.175f, 1.75f, 13.625f, 2.2f }, new[] { 11.6f, 2.475f, 12.05f, 2.925f }, new[] { 13.95f, 2.475f, 14.4f, 2.925f }, new[] { 15.425f, 1.5f, 15.925f, 3.1f },
        new[] { 10.5f, 5.075f, 11.7f, 5.425f }, new[] { 15.2f, 0.2f, 15.8f, 0.8f },
    };

    /// <summary>Sets its agent's destination every frame, as a chase does, and picks a new far one on arrival.</summary>
    private sealed class Walker : Component
    {
        private NavMeshAgent agent = null!;
        private NavGrid grid = null!;
        private Random random = null!;
        private Vector3 goal;

        public bool RepathEveryFrame { get; set; } = true;
        public int Legs { get; private set; }

        /// <summary>
        /// Must be called before the first Update, which uses these fields. They are assigned first
        /// because NextGoal needs them all.
        /// </summary>
        public void Setup(NavMeshAgent a, NavGrid g, Random r)
        {
            agent = a;
            grid = g;
            random = r;
            NextGoal();
        }

        protected internal override void Update()
        {
            // While a path is pending the remaining distance is not taken as arrival. A walker
            // that picks a new goal has its destination set there, so it is set at most once a
            // frame.
            if (!agent.PathPending && agent.RemainingDistance <= agent.StoppingDistance) NextGoal();
            else if (RepathEveryFrame) agent.SetDestination(goal);
        }

        private void NextGoal()
        {
            var here = Transform.Position;
            // Repeats until the goal is at least 6 m away in a straight line, so that a new goal
            // does not count as reached at once.
            do goal = RandomPoint(grid, random);
            while (Vector3.Distance(goal, here) < 6f);
            agent.SetDestination(goal);
            Legs++;
        }
    }
}
