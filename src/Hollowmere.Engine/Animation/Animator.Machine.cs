namespace Hollowmere.Engine.Animation;

public sealed partial class Animator
{
    private AnimatorState[] states = Array.Empty<AnimatorState>();
    private AnimatorTransition[] transitions = Array.Empty<AnimatorTransition>();
    private int[] transitionFrom = Array.Empty<int>();
    private int[] transitionTo = Array.Empty<int>();
    private bool machineBound;
    private int current = -1, previous = -1;
    private float stateTime, blendElapsed, blendDuration;
    private bool inTransition;

    /// <summary>The current state; during a blend, the state being blended in.</summary>
    public string CurrentStateName => Machine() && current >= 0 ? states[current].Name : "";

    /// <summary>The state before the current one, or empty.</summary>
    public string PreviousStateName => Machine() && previous >= 0 ? states[previous].Name : "";

    /// <summary>Seconds spent in the current state (scaled by the state's speed).</summary>
    public float StateTime => stateTime;

    /// <summary>Time in the current state over its length: past 1 once a state has run through (a looping state keeps counting).</summary>
    public float NormalizedTime => Machine() && current >= 0 ? stateTime / MathF.Max(states[current].Length, 1e-4f) : 0f;

    public bool IsInTransition => inTransition;

    /// <summary>How far the blend into the current state has got, 0 to 1; 1 when not blending.</summary>
    public float TransitionProgress => inTransition ? Math.Clamp(blendElapsed / blendDuration, 0f, 1f) : 1f;

    public bool HasState(string name) => Machine() && IndexOf(name) >= 0;

    /// <summary>Switches to a state at once, without a blend.</summary>
    public bool Play(string state) => CrossFade(state, 0f);

    /// <summary>Switches to a state, blending the pose over <paramref name="duration"/> seconds.</summary>
    public bool CrossFade(string state, float duration)
    {
        if (!Machine()) return false;
        int i = IndexOf(state);
        if (i < 0) return false;
        Enter(i, duration);
        return true;
    }

    /// <summary>Advances time, handles triggers and untriggered transitions, then poses; run by the animation system.</summary>
    internal void Step(float dt)
    {
        if (!Machine() || current < 0) return;
        float d = dt * speed;
        stateTime += d * states[current].Speed;
        if (inTransition)
        {
            blendElapsed += d;
            if (blendElapsed >= blendDuration) inTransition = false;
        }
        if (!HandleTriggers()) HandleAutomatic();
        Pose();
    }

    private bool Machine()
    {
        if (machineBound) return states.Length > 0;
        machineBound = true;
        partsBound = false;
        var source = controller;
        BindError = null;
        if (source == null && !string.IsNullOrEmpty(preset))
        {
            source = AnimatorLibrary.Of(GameObject.Host).Create(preset, Name, out var error);
            BindError = error;
        }
        states = source?.States.ToArray() ?? Array.Empty<AnimatorState>();
        var list = source?.Transitions ?? new List<AnimatorTransition>();
        transitions = list.ToArray();
        transitionFrom = new int[transitions.Length];
        transitionTo = new int[transitions.Length];
        for (int i = 0; i < transitions.Length; i++)
        {
            var t = transitions[i];
            transitionFrom[i] = t.From == null ? -1 : IndexOf(t.From);
            transitionTo[i] = t.ToPrevious ? -1 : IndexOf(t.To);
            // A transition naming a missing state can never fire.
            if ((t.From != null && transitionFrom[i] < 0) || (!t.ToPrevious && transitionTo[i] < 0)) transitionFrom[i] = -2;
        }
        previous = -1;
        inTransition = false;
        current = -1;
        if (states.Length == 0) return false;
        int first = string.IsNullOrEmpty(source!.DefaultState) ? 0 : IndexOf(source.DefaultState);
        current = first < 0 ? 0 : first;
        stateTime = 0f;
        StateLog.Add(states[current].Name);
        return true;
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < states.Length; i++)
            if (string.Equals(states[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }

    private bool HandleTriggers()
    {
        bool fired = false;
        for (int i = 0; i < pending.Count;)
        {
            int result = TryTrigger(pending[i]);
            if (result == 0) { i++; continue; }
            pending.RemoveAt(i);
            fired |= result == 1;
        }
        return fired;
    }

    /// <summary>0: no transition takes it; 1: a transition fired; 2: it named the current state and is used up.</summary>
    private int TryTrigger(string trigger)
    {
        for (int i = 0; i < transitions.Length; i++)
        {
            var t = transitions[i];
            if (!string.Equals(t.Trigger, trigger, StringComparison.Ordinal)) continue;
            int from = transitionFrom[i];
            if (from == -2 || (from >= 0 && from != current) || !ConditionsHold(t)) continue;
            int to = t.ToPrevious ? previous : transitionTo[i];
            if (to < 0) continue;
            if (to == current && !t.CanTransitionToSelf) return 2;
            Enter(to, t.Duration);
            return 1;
        }
        return 0;
    }

    private void HandleAutomatic()
    {
        float normalized = NormalizedTime;
        for (int i = 0; i < transitions.Length; i++)
        {
            var t = transitions[i];
            if (t.Trigger != null) continue;
            int from = transitionFrom[i];
            // From any state only with conditions, or it would fire every frame.
            if (from == -2 || (from >= 0 && from != current) || (from == -1 && (t.Conditions == null || t.Conditions.Count == 0))) continue;
            if (t.ExitTime.HasValue && normalized < t.ExitTime.Value) continue;
            if (!ConditionsHold(t)) continue;
            int to = t.ToPrevious ? previous : transitionTo[i];
            if (to < 0 || to == current) continue;
            Enter(to, t.Duration);
            return;
        }
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        if (t.Conditions == null) return true;
        foreach (var c in t.Conditions)
            if (!c.Holds(GetFloat(c.Parameter))) return false;
        return true;
    }

    private void Enter(int state, float duration)
    {
        Snapshot();
        previous = current;
        current = state;
        stateTime = 0f;
        inTransition = duration > 0f;
        blendElapsed = 0f;
        blendDuration = duration;
        StateLog.Add(states[state].Name);
    }
}
