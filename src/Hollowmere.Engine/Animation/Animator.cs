using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Animation;

/// <summary>
/// Runs a character's state machine and poses its named child parts. Game code sets named triggers; in the
/// animation phase of the same frame each pending trigger, in the order set, fires the first transition that
/// accepts it from the current state, and the new pose is blended in over the transition's duration.
/// A trigger that no transition accepts stays set until one does or <see cref="ResetTrigger"/> clears it;
/// a trigger aimed at the state that is already current is used up without restarting it.
/// </summary>
public sealed partial class Animator : Component
{
    [SceneField] private AnimatorController? controller;
    [SceneField] private string? preset;
    [SceneField] private float speed = 1f;

    private readonly List<string> pending = new(8);
    private readonly Dictionary<string, float> parameters = new();
    private AnimationSystem? system;

    /// <summary>The state machine; setting it starts again from its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set { controller = value; machineBound = false; }
    }

    /// <summary>Name of a state machine in the host's <see cref="AnimatorLibrary"/>, used when no controller is set.</summary>
    public string? Preset
    {
        get => preset;
        set { preset = value; machineBound = false; }
    }

    /// <summary>Playback rate of the whole animator.</summary>
    public float Speed { get => speed; set => speed = MathF.Max(0f, value); }

    /// <summary>Why no state machine could be found, or null.</summary>
    public string? BindError { get; private set; }

    /// <summary>Every trigger set, oldest first (the last 64), for tests and tools.</summary>
    public RecentNames TriggerLog { get; } = new();

    /// <summary>Every state entered, oldest first (the last 64).</summary>
    public RecentNames StateLog { get; } = new();

    /// <summary>Asks for a transition by trigger; it is handled in this frame's animation phase.</summary>
    public void SetTrigger(string name)
    {
        if (string.IsNullOrEmpty(name)) return;
        TriggerLog.Add(name);
        if (!pending.Contains(name)) pending.Add(name);
    }

    public void ResetTrigger(string name) => pending.Remove(name);

    public bool IsTriggerSet(string name) => pending.Contains(name);

    public void SetFloat(string name, float value) => parameters[name] = value;
    public float GetFloat(string name) => parameters.TryGetValue(name, out var v) ? v : 0f;
    public void SetBool(string name, bool value) => parameters[name] = value ? 1f : 0f;
    public bool GetBool(string name) => GetFloat(name) != 0f;

    /// <summary>Sets every float and bool parameter back to 0 and clears pending triggers.</summary>
    public void ResetParameters()
    {
        parameters.Clear();
        pending.Clear();
    }

    protected internal override void OnEnable()
    {
        system = AnimationSystem.Of(GameObject.Host);
        system.Register(this);
    }

    protected internal override void OnDisable() => system?.Unregister(this);
}
