using System.Numerics;

namespace Hollowmere.Engine.Input;

/// <summary>
/// One finger on the screen as seen in the current frame. Positions are window pixels,
/// origin at the top-left corner, +Y down.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase, Vector2 StartPosition)
{
    /// <summary>True in the frame the touch ended or was cancelled.</summary>
    public bool IsFinished => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
