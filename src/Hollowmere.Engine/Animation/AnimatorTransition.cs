namespace Hollowmere.Engine.Animation;

/// <summary>
/// A way from one state (or any) to another: by a named trigger, by the state's exit time, or by conditions
/// alone. The blend to the new pose takes <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>The state it leaves; null from any state.</summary>
    public string? From { get; set; }

    /// <summary>The state it enters; ignored when <see cref="ToPrevious"/> is set.</summary>
    public string To { get; set; } = "";

    /// <summary>Goes back to the state that was current before this one (a hit reaction returning to the walk).</summary>
    public bool ToPrevious { get; set; }

    /// <summary>The trigger it consumes; null for an exit-time or condition transition.</summary>
    public string? Trigger { get; set; }

    /// <summary>Normalized time of the state at which an untriggered transition may leave; null for none.</summary>
    public float? ExitTime { get; set; }

    public float Duration { get; set; } = 0.2f;

    /// <summary>Whether the trigger restarts the state when it is already current; otherwise it is consumed with no effect.</summary>
    public bool CanTransitionToSelf { get; set; }

    public List<AnimatorCondition>? Conditions { get; set; }

    public override string ToString() => $"{From ?? "any"} -[{Trigger ?? (ExitTime.HasValue ? $"exit {ExitTime}" : "when")}]-> {(ToPrevious ? "previous" : To)}";
}
