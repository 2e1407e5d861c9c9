using Hollowmere.Engine.Content;

namespace Hollowmere.Engine.Animation;

/// <summary>A character's state machine as data: its states with their poses, its transitions and its first state.</summary>
public sealed class AnimatorController : Asset
{
    /// <summary>The state entered when the animator starts; the first state when empty.</summary>
    public string DefaultState { get; set; } = "";

    public List<AnimatorState> States { get; set; } = new();

    /// <summary>Tried in list order.</summary>
    public List<AnimatorTransition> Transitions { get; set; } = new();

    public AnimatorState? FindState(string name)
    {
        foreach (var s in States)
            if (string.Equals(s.Name, name, StringComparison.Ordinal)) return s;
        return null;
    }
}
