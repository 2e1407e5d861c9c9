namespace Hollowmere.Engine.Core;

/// <summary>
/// The host's time. Frame values are the same for every component and routine of a frame;
/// inside a fixed step <see cref="DeltaTime"/> reads the fixed step length.
/// </summary>
public sealed class Clock
{
    /// <summary>Length of one fixed physics step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Most fixed steps run in one frame; a longer frame drops the rest rather than spiral.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 10;

    public float TimeScale { get; set; } = 1f;

    public float DeltaTime => InFixedStep ? FixedDeltaTime * TimeScale : FrameDeltaTime;
    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled game time at the start of this frame, in seconds.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double FixedTime { get; private set; }
    public long FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>True between the start and the end of a host frame.</summary>
    public bool InFrame { get; private set; }

    internal double FixedAccumulator { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        InFrame = true;
        UnscaledDeltaTime = unscaledDelta;
        FrameDeltaTime = unscaledDelta * TimeScale;
        Time += FrameDeltaTime;
        UnscaledTime += unscaledDelta;
        FixedAccumulator += FrameDeltaTime;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime * TimeScale;

    internal void EndFrame()
    {
        FrameCount++;
        InFrame = false;
    }
}
