using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Navigation;

/// <summary>
/// Scene data that describes the walkable floor: floor rectangles, obstacle boxes and agent types.
/// It bakes when enabled (at scene load) and again on first use after any Add call; the system then
/// serves its grids to the agents. Bad data gives an empty bake and a message in <see cref="BakeError"/>.
/// </summary>
public sealed class NavMeshSurface : Component
{
    [SceneField] private float cellSize = 0.1f;
    [SceneField] private List<NavFloorRect> floors = new();
    [SceneField] private List<NavObstacleBox> obstacles = new();
    [SceneField] private List<NavAgentType> agentTypes = new();

    private NavMeshData? data;
    private bool dirty = true;
    private NavigationSystem? system;

    public float CellSize
    {
        get => cellSize;
        set { cellSize = value; dirty = true; }
    }

    /// <summary>The floor rectangles; after changing the list itself call <see cref="Bake"/>.</summary>
    public List<NavFloorRect> Floors => floors;
    public List<NavObstacleBox> Obstacles => obstacles;
    public List<NavAgentType> AgentTypes => agentTypes;

    /// <summary>Why the last bake failed, or null.</summary>
    public string? BakeError { get; private set; }

    /// <summary>The baked grids, baking first if anything changed since the last bake.</summary>
    public NavMeshData Data
    {
        get
        {
            if (dirty || data == null) Bake();
            return data!;
        }
    }

    public NavFloorRect AddFloor(float minX, float minZ, float maxX, float maxZ, float y = 0f, params string[] onlyAgentTypes)
    {
        var f = new NavFloorRect(minX, minZ, maxX, maxZ, y) { Agents = onlyAgentTypes.Length == 0 ? null : new List<string>(onlyAgentTypes) };
        floors.Add(f);
        MarkDirty();
        return f;
    }

    public NavObstacleBox AddObstacle(float minX, float minY, float minZ, float maxX, float maxY, float maxZ, params string[] onlyAgentTypes)
    {
        var o = new NavObstacleBox(minX, minY, minZ, maxX, maxY, maxZ, onlyAgentTypes);
        obstacles.Add(o);
        MarkDirty();
        return o;
    }

    public NavAgentType AddAgentType(string name, float radius, float height, float maxClimb = 0.2f)
    {
        var t = new NavAgentType { Name = name, Radius = radius, Height = height, MaxClimb = maxClimb };
        agentTypes.Add(t);
        MarkDirty();
        return t;
    }

    /// <summary>Bakes now from the current lists; agents on this surface are placed again from where they stand.</summary>
    public NavMeshData Bake()
    {
        try
        {
            data = NavMeshBuilder.Bake(new NavBuildInput { CellSize = cellSize, Floors = floors, Obstacles = obstacles, AgentTypes = agentTypes });
            BakeError = null;
        }
        catch (ArgumentException e)
        {
            BakeError = $"{Name}: {e.Message}";
            data = NavMeshBuilder.Bake(new NavBuildInput());
        }
        dirty = false;
        system?.DataChanged();
        return data;
    }

    private void MarkDirty()
    {
        dirty = true;
        system?.DataChanged();
    }

    protected internal override void OnEnable()
    {
        system = NavigationSystem.Of(GameObject.Host);
        if (floors.Count > 0 && (dirty || data == null)) Bake();
        system.AddSurface(this);
    }

    protected internal override void OnDisable() => system?.RemoveSurface(this);
}
