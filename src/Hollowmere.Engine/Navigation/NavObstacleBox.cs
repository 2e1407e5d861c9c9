namespace Hollowmere.Engine.Navigation;

/// <summary>
/// An axis-aligned box that blocks walking (furniture, a wall, an open door leaf).
/// <see cref="Agents"/> limits it to some agent types, e.g. a table that only a tall walker cannot pass under.
/// </summary>
public sealed class NavObstacleBox
{
    public NavObstacleBox() { }

    public NavObstacleBox(float minX, float minY, float minZ, float maxX, float maxY, float maxZ, params string[] agents)
    {
        MinX = minX; MinY = minY; MinZ = minZ; MaxX = maxX; MaxY = maxY; MaxZ = maxZ;
        Agents = agents.Length == 0 ? null : new List<string>(agents);
    }

    public float MinX { get; set; }
    public float MinY { get; set; }
    public float MinZ { get; set; }
    public float MaxX { get; set; }
    public float MaxY { get; set; }
    public float MaxZ { get; set; }

    /// <summary>Names of the agent types it blocks; null or empty blocks every type.</summary>
    public List<string>? Agents { get; set; }

    public bool Blocks(string agentType)
    {
        if (Agents == null || Agents.Count == 0) return true;
        foreach (var name in Agents)
            if (string.Equals(name, agentType, StringComparison.Ordinal)) return true;
        return false;
    }

    public override string ToString() => $"obstacle x {MinX}..{MaxX} z {MinZ}..{MaxZ} y {MinY}..{MaxY}";
}
