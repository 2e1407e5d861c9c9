namespace Hollowmere.Engine.Services;

/// <summary>How the stand-in review flow behaves; the defaults succeed.</summary>
public sealed class ReviewSettings
{
    public float RequestDelay { get; set; } = 0.5f;

    /// <summary>When false a request for review information completes with an error.</summary>
    public bool RequestSucceeds { get; set; } = true;

    public float LaunchDelay { get; set; } = 1f;

    /// <summary>When false the launched flow completes with an error.</summary>
    public bool LaunchSucceeds { get; set; } = true;
}
