namespace Hollowmere.Engine.Animation;

/// <summary>A named state: how long it lasts, whether it loops, and how it poses the character's parts.</summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    /// <summary>Seconds from normalized time 0 to 1.</summary>
    public float Length { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Playback rate of this state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Eased between keys (true) or straight lines (false, for cycles keyed densely).</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Parts without a track go back to their rest pose in this state.</summary>
    public List<PartTrack> Tracks { get; set; } = new();

    public override string ToString() => Name;
}
