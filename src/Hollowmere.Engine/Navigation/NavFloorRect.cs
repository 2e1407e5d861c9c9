namespace Hollowmere.Engine.Navigation;

/// <summary>
/// An axis-aligned rectangle of walkable floor at height <see cref="Y"/> (a room, a doorway strip, a porch).
/// <see cref="Agents"/> limits it to some agent types, e.g. a porch that only one walker uses.
/// </summary>
public sealed class NavFloorRect
{
    public NavFloorRect() { }

    public NavFloorRect(float minX, float minZ, float maxX, float maxZ, float y = 0f)
    {
        MinX = minX; MinZ = minZ; MaxX = maxX; MaxZ = maxZ; Y = y;
    }

    public float MinX { get; set; }
    public float MinZ { get; set; }
    public float MaxX { get; set; }
    public float MaxZ { get; set; }
    public float Y { get; set; }

    /// <summary>Names of the agent types that walk here; null or empty for every type.</summary>
    public List<string>? Agents { get; set; }

    public bool IsFor(string agentType)
    {
        if (Agents == null || Agents.Count == 0) return true;
        foreach (var name in Agents)
            if (string.Equals(name, agentType, StringComparison.Ordinal)) return true;
        return false;
    }

    public override string ToString() => $"floor x {MinX}..{MaxX} z {MinZ}..{MaxZ} y {Y}";
}
