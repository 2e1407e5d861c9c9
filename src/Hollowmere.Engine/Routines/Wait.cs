namespace Hollowmere.Engine.Routines;

/// <summary>Values a routine yields to wait. Yielding <c>null</c> also waits for the next frame.</summary>
public static class Wait
{
    public static readonly WaitForNextFrame NextFrame = new();
    public static readonly WaitForFixedStep FixedStep = new();

    public static WaitForSeconds Seconds(float seconds) => new(seconds);
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

/// <summary>
/// Resumes when the scaled game time has advanced by <see cref="Seconds"/>. The seconds are read at the moment the
/// wait is yielded, so a routine that pauses again and again can keep one and set it anew with <see cref="For"/>.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; private set; } = seconds;

    /// <summary>Sets the length of the next wait this is yielded for and returns it to yield.</summary>
    public WaitForSeconds For(float seconds)
    {
        Seconds = seconds;
        return this;
    }
}

public sealed class WaitForNextFrame;

/// <summary>Resumes right after the next fixed physics step.</summary>
public sealed class WaitForFixedStep;

/// <summary>Resumes in the first routine pass in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Something that completes later (a background load, a service request); a routine can wait for it.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
