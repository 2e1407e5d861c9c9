using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Navigation;

/// <summary>
/// Holds the scene's baked navigation and steps every enabled <see cref="NavMeshAgent"/> once per frame,
/// in the systems' frame step (after the components' frame steps, before routines): agents move along their
/// paths, then push apart where they overlap, then write their objects' transforms.
/// </summary>
public sealed class NavigationSystem : HostSystem
{
    private readonly List<NavMeshSurface> surfaces = new();
    private readonly List<NavMeshData> extraData = new();
    private readonly List<NavMeshAgent> agents = new();

    /// <summary>The host's navigation system, added on first use.</summary>
    public static NavigationSystem Of(GameHost host) => host.GetSystem<NavigationSystem>() ?? host.AddSystem(new NavigationSystem());

    /// <summary>How far an agent may be from the walkable floor when it is placed or moved by game code.</summary>
    public float PlacementRadius { get; set; } = 2f;

    /// <summary>Bumped whenever navigation data comes, goes or is baked again; agents look up their grid anew.</summary>
    public int DataVersion { get; private set; }

    /// <summary>Enabled agents in the order they are stepped.</summary>
    public IReadOnlyList<NavMeshAgent> Agents => agents;

    /// <summary>Enabled surfaces and data added by code; for tests and tools.</summary>
    public int DataSourceCount => surfaces.Count + extraData.Count;

    /// <summary>Adds navigation baked by code (no surface component).</summary>
    public void AddData(NavMeshData data)
    {
        if (!extraData.Contains(data)) extraData.Add(data);
        DataVersion++;
    }

    public void RemoveData(NavMeshData data)
    {
        if (extraData.Remove(data)) DataVersion++;
    }

    /// <summary>The grid for an agent type (null: the first type) from the enabled surfaces, then from added data.</summary>
    public NavGrid? GetGrid(string? agentType)
    {
        for (int i = 0; i < surfaces.Count; i++)
        {
            var grid = surfaces[i].Data.GetGrid(agentType);
            if (grid != null) return grid;
        }
        for (int i = 0; i < extraData.Count; i++)
        {
            var grid = extraData[i].GetGrid(agentType);
            if (grid != null) return grid;
        }
        return null;
    }

    internal void AddSurface(NavMeshSurface surface)
    {
        if (!surfaces.Contains(surface)) surfaces.Add(surface);
        DataVersion++;
    }

    internal void RemoveSurface(NavMeshSurface surface)
    {
        if (surfaces.Remove(surface)) DataVersion++;
    }

    internal void DataChanged() => DataVersion++;

    internal void Register(NavMeshAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void Unregister(NavMeshAgent agent) => agents.Remove(agent);

    public override void Update()
    {
        float dt = Host.Clock.FrameDeltaTime;
        for (int i = 0; i < agents.Count; i++) agents[i].PrepareStep();
        for (int i = 0; i < agents.Count; i++) agents[i].Move(dt);
        Separate();
        for (int i = 0; i < agents.Count; i++) agents[i].Commit(dt);
    }

    /// <summary>
    /// Pushes overlapping agents apart in list order; an agent that is not walking is not pushed, unless it is smaller
    /// than the walker, so that a small creature standing in a doorway cannot hold a big walker there for good. A
    /// walking agent also steps to its right, so two that meet head on slide past each other instead of pushing forever.
    /// </summary>
    private void Separate()
    {
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (!a.IsOnNavMesh) continue;
            for (int j = i + 1; j < agents.Count; j++)
            {
                var b = agents[j];
                if (!b.IsOnNavMesh || (!a.MovedThisStep && !b.MovedThisStep)) continue;
                var delta = b.SimPosition - a.SimPosition;
                delta.Y = 0f;
                float reach = a.Radius + b.Radius;
                float d2 = delta.LengthSquared();
                if (d2 >= reach * reach) continue;
                float d = MathF.Sqrt(d2);
                // Agents on the same spot part along a fixed axis so the outcome never depends on chance.
                var away = d > 1e-5f ? delta / d : System.Numerics.Vector3.UnitX;
                float overlap = reach - d;
                float shareA = a.MovedThisStep ? (b.MovedThisStep ? 0.5f : b.Radius < a.Radius ? 0f : 1f) : a.Radius < b.Radius ? 1f : 0f;
                if (shareA > 0f) a.Push((-away + a.KeepRight * 0.5f) * overlap * shareA);
                if (shareA < 1f) b.Push((away + b.KeepRight * 0.5f) * overlap * (1f - shareA));
            }
        }
    }
}
