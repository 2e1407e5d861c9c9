namespace Hollowmere.Engine.Core;

/// <summary>The current host's clock, for game code.</summary>
public static class Time
{
    public static float DeltaTime => GameHost.Current.Clock.DeltaTime;
    public static float UnscaledDeltaTime => GameHost.Current.Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => GameHost.Current.Clock.FixedDeltaTime;
    /// <summary>Scaled game time in seconds since the host started.</summary>
    public static float Now => (float)GameHost.Current.Clock.Time;
    public static float UnscaledNow => (float)GameHost.Current.Clock.UnscaledTime;
    public static long FrameCount => GameHost.Current.Clock.FrameCount;
}
