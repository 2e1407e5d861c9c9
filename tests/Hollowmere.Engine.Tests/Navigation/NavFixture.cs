using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Navigation;

namespace Hollowmere.Engine.Tests.Navigation;

/// <summary>
/// Three rooms: West (x 0..4, z 0..4) and East (x 4.2..8, z 0..4) joined by a 0.9 m doorway at z 2,
/// and North (x 0..4, z 4.2..8) closed off behind a wall. East has a table (x 5.5..6.5 over the whole
/// depth) that only the large agent cannot pass under.
/// </summary>
internal sealed class NavFixture
{
    public const float DoorMinZ = 1.55f, DoorMaxZ = 2.45f;

    public NavFixture(bool table = true)
    {
        Host = new GameHost();
        var floor = new GameObject("Floor");
        Surface = floor.AddComponent<NavMeshSurface>();
        Surface.AddAgentType("Large", 0.3f, 1.8f);
        Surface.AddAgentType("Small", 0.08f, 0.12f);
        Surface.AddFloor(0f, 0f, 4f, 4f);
        Surface.AddFloor(4.2f, 0f, 8f, 4f);
        Surface.AddFloor(3.9f, DoorMinZ, 4.3f, DoorMaxZ);
        Surface.AddFloor(0f, 4.2f, 4f, 8f);
        if (table)
        {
            Surface.AddObstacle(5.5f, 0.7f, -0.1f, 6.5f, 0.75f, 4.1f, "Large");
        }
    }

    public GameHost Host { get; }
    public NavMeshSurface Surface { get; }

    public NavGrid Grid(string type) => NavigationSystem.Of(Host).GetGrid(type)!;

    public NavMeshAgent Agent(Vector3 at, string type = "Large", float speed = 2f)
    {
        Host.MakeCurrent();
        var go = new GameObject("Agent " + type);
        go.Transform.Position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.AgentType = type;
        agent.Speed = speed;
        agent.Acceleration = 20f;
        return agent;
    }

    /// <summary>Steps frames until the agent stops walking or the time runs out.</summary>
    public void WalkUntilStill(NavMeshAgent agent, float maxSeconds = 20f)
    {
        for (int i = 0; i < maxSeconds * 60; i++)
        {
            Host.Step(1f / 60f);
            if (i > 2 && agent.Velocity == Vector3.Zero) return;
        }
    }

    /// <summary>Whether every point along the corners (every 2 cm) stands on the agent type's walkable floor.</summary>
    public static bool Walkable(NavGrid grid, IReadOnlyList<Vector3> corners)
    {
        for (int i = 0; i + 1 < corners.Count; i++)
        {
            float length = Vector3.Distance(corners[i], corners[i + 1]);
            int samples = Math.Max(1, (int)(length / 0.02f));
            for (int s = 0; s <= samples; s++)
                if (!grid.IsWalkable(Vector3.Lerp(corners[i], corners[i + 1], s / (float)samples))) return false;
        }
        return true;
    }
}
