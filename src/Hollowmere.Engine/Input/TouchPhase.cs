namespace Hollowmere.Engine.Input;

/// <summary>What a finger did since the previous frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger touched the screen this frame.</summary>
    Began,
    Moved,
    /// <summary>The finger is down and did not move this frame.</summary>
    Stationary,
    /// <summary>The finger left the screen this frame; the touch is gone next frame.</summary>
    Ended,
    /// <summary>The system took the touch away (focus lost); gone next frame.</summary>
    Cancelled,
}
