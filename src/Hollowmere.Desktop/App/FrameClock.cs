namespace Hollowmere.Desktop.App;

/// <summary>Turns the window's frame time into the host's frame delta.</summary>
internal static class FrameClock
{
    /// <summary>A dragged or stalled window can report seconds; the game never sees more than this.</summary>
    public const float MaxDelta = 0.25f;

    public static float Clamp(float measured)
    {
        if (!float.IsFinite(measured) || measured <= 0f) return 1f / 60f;
        return Math.Min(measured, MaxDelta);
    }
}
