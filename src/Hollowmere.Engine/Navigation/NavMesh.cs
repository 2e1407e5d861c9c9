using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Navigation;

/// <summary>Navigation queries against the current host's baked floor, for game code.</summary>
public static class NavMesh
{
    /// <summary>Nearest walkable point within <paramref name="maxDistance"/>; false without one or without navigation.</summary>
    public static bool SamplePosition(Vector3 point, float maxDistance, out Vector3 hit, string? agentType = null)
    {
        hit = point;
        var grid = Grid(agentType);
        return grid != null && grid.SamplePosition(point, maxDistance, out hit);
    }

    /// <summary>A path between two points for an agent type; <see cref="NavPathStatus.Invalid"/> without navigation.</summary>
    public static NavPathStatus CalculatePath(Vector3 from, Vector3 to, NavPath path, string? agentType = null)
    {
        var grid = Grid(agentType);
        if (grid == null)
        {
            path.Clear();
            return NavPathStatus.Invalid;
        }
        return grid.CalculatePath(from, to, path);
    }

    /// <summary>Whether the straight line between two points stays on the walkable floor.</summary>
    public static bool HasLineOfSight(Vector3 from, Vector3 to, string? agentType = null)
        => Grid(agentType)?.HasLineOfSight(from, to) ?? false;

    private static NavGrid? Grid(string? agentType)
        => GameHost.HasCurrent ? GameHost.Current.GetSystem<NavigationSystem>()?.GetGrid(agentType) : null;
}
