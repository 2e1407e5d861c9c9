namespace Hollowmere.Engine.Services;

/// <summary>Where a rewarded ad is in its cycle: nothing loaded, loading, ready to show, or on screen.</summary>
public enum AdState
{
    Empty,
    Loading,
    Ready,
    Showing,
}
