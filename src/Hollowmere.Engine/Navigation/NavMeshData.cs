namespace Hollowmere.Engine.Navigation;

/// <summary>The baked navigation of one scene: a grid per agent type, found by the type's name.</summary>
public sealed class NavMeshData
{
    private readonly List<NavGrid> grids = new();

    public IReadOnlyList<NavGrid> Grids => grids;

    /// <summary>The grid of a named agent type; null or empty names the first type.</summary>
    public NavGrid? GetGrid(string? agentType)
    {
        if (string.IsNullOrEmpty(agentType)) return grids.Count > 0 ? grids[0] : null;
        foreach (var g in grids)
            if (string.Equals(g.AgentType.Name, agentType, StringComparison.Ordinal)) return g;
        return null;
    }

    internal void Add(NavGrid grid) => grids.Add(grid);
}
