namespace Hollowmere.Engine.Services;

/// <summary>Game code's door to the current host's platform services. Main thread only.</summary>
public static class Platform
{
    public static AdService Ads => PlatformServices.Current.Ads;
    public static ReviewService Review => PlatformServices.Current.Review;
    public static OperatingSystemServices System => PlatformServices.Current.System;
}
