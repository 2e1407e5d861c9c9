namespace Hollowmere.Engine.Navigation;

/// <summary>
/// A kind of walker that gets its own bake: its disc radius keeps it that far from walls and obstacles,
/// its height decides which obstacles it passes under. Plain data for scene files.
/// </summary>
public sealed class NavAgentType
{
    public string Name { get; set; } = "Default";

    /// <summary>Clearance kept from every blocked spot, in metres.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>Obstacles whose bottom is at or above floor + height do not block this agent.</summary>
    public float Height { get; set; } = 1.8f;

    /// <summary>Greatest height difference between neighbouring cells that the agent steps over.</summary>
    public float MaxClimb { get; set; } = 0.2f;

    public override string ToString() => $"{Name} (r {Radius}, h {Height})";
}
