namespace Hollowmere.Engine.Navigation;

/// <summary>How far a computed path gets towards the goal it was asked for.</summary>
public enum NavPathStatus
{
    /// <summary>The path ends at the goal.</summary>
    Complete = 0,

    /// <summary>The goal is off the walkable floor or cannot be reached: the path ends at the reachable point nearest to it.</summary>
    Partial = 1,

    /// <summary>No path: the start is off the walkable floor or there is no navigation data.</summary>
    Invalid = 2,
}
