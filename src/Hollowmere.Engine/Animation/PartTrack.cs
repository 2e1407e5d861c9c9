namespace Hollowmere.Engine.Animation;

/// <summary>The keys of one named child part in one state.</summary>
public sealed class PartTrack
{
    /// <summary>Name of a descendant of the animated object.</summary>
    public string Part { get; set; } = "";

    public List<PoseKey> Keys { get; set; } = new();
}
