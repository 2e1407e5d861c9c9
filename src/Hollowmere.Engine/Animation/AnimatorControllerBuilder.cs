namespace Hollowmere.Engine.Animation;

/// <summary>Builds an <see cref="AnimatorController"/> in code; the first state added is the default.</summary>
public sealed class AnimatorControllerBuilder
{
    private readonly AnimatorController controller;

    public AnimatorControllerBuilder(string id) => controller = new AnimatorController { AssetId = id };

    public StateBuilder State(string name, float length, bool loop = false, bool smooth = true)
    {
        var state = new AnimatorState { Name = name, Length = length, Loop = loop, Smooth = smooth };
        controller.States.Add(state);
        if (controller.DefaultState.Length == 0) controller.DefaultState = name;
        return new StateBuilder(state);
    }

    public AnimatorControllerBuilder Default(string state)
    {
        controller.DefaultState = state;
        return this;
    }

    /// <summary>A trigger into a state, from any state (no <paramref name="from"/>) or from the states given.</summary>
    public AnimatorControllerBuilder OnTrigger(string trigger, string to, float duration = 0.2f, params string[] from)
    {
        if (from.Length == 0) controller.Transitions.Add(new AnimatorTransition { Trigger = trigger, To = to, Duration = duration });
        foreach (var f in from) controller.Transitions.Add(new AnimatorTransition { From = f, Trigger = trigger, To = to, Duration = duration });
        return this;
    }

    /// <summary>For each name, a trigger of that name into the state of that name, from any state.</summary>
    public AnimatorControllerBuilder TriggersToStates(float duration, params string[] names)
    {
        foreach (var n in names) OnTrigger(n, n, duration);
        return this;
    }

    /// <summary>Leaves <paramref name="from"/> for <paramref name="to"/> once its normalized time reaches <paramref name="exitTime"/>.</summary>
    public AnimatorControllerBuilder AtExit(string from, string to, float exitTime = 1f, float duration = 0.2f)
    {
        controller.Transitions.Add(new AnimatorTransition { From = from, To = to, ExitTime = exitTime, Duration = duration });
        return this;
    }

    /// <summary>Leaves <paramref name="from"/> for the state that came before it once its exit time is reached.</summary>
    public AnimatorControllerBuilder AtExitToPrevious(string from, float exitTime = 1f, float duration = 0.2f)
    {
        controller.Transitions.Add(new AnimatorTransition { From = from, ToPrevious = true, ExitTime = exitTime, Duration = duration });
        return this;
    }

    /// <summary>Leaves <paramref name="from"/> (null: any state) for <paramref name="to"/> while a parameter passes a test.</summary>
    public AnimatorControllerBuilder When(string? from, string to, string parameter, ConditionMode mode, float threshold = 0f, float duration = 0.2f)
    {
        controller.Transitions.Add(new AnimatorTransition
        {
            From = from,
            To = to,
            Duration = duration,
            Conditions = new List<AnimatorCondition> { new() { Parameter = parameter, Mode = mode, Threshold = threshold } },
        });
        return this;
    }

    public AnimatorController Build() => controller;
}
