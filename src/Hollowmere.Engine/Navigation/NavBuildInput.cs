namespace Hollowmere.Engine.Navigation;

/// <summary>Everything a bake needs: the walkable floor, what stands on it, the agent types and the cell size.</summary>
public sealed class NavBuildInput
{
    /// <summary>Edge of one square cell in metres; smaller is more exact and slower to search.</summary>
    public float CellSize { get; set; } = 0.1f;

    public List<NavFloorRect> Floors { get; set; } = new();
    public List<NavObstacleBox> Obstacles { get; set; } = new();

    /// <summary>One bake per type; the first is the default for agents that name none.</summary>
    public List<NavAgentType> AgentTypes { get; set; } = new();
}
