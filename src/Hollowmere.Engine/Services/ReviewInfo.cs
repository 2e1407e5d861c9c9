namespace Hollowmere.Engine.Services;

/// <summary>What a successful request for review information returns; it serves one launch of the flow.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo() { }

    public bool IsUsed { get; internal set; }
}
