using System.Collections;
using Hollowmere.Engine.Routines;

namespace Hollowmere.Engine.Core;

/// <summary>
/// Game logic attached to a <see cref="GameObject"/>. Override only the callbacks you need:
/// the host detects overrides once per type and calls nothing else.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    internal ComponentTypeInfo TypeInfo { get; private set; } = null!;
    internal long Sequence { get; private set; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal bool InFrameLists { get; set; }
    internal bool EnabledCalled { get; set; }

    /// <summary>True from the moment this component or its object is to be destroyed.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>Whether this component wants its callbacks; setting it raises the enable or disable callback when the object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject?.Host.Lifecycle.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && GameObject.ActiveInHierarchy && !IsDestroying && !GameObject.IsDestroying;

    internal void Attach(GameObject owner)
    {
        if (GameObject != null) throw new InvalidOperationException("A component belongs to one object only.");
        GameObject = owner;
        TypeInfo = ComponentTypeInfo.Of(GetType());
        Sequence = owner.Host.Lifecycle.NextComponentSequence();
    }

    /// <summary>Called once when the component is created (or, on an inactive object, when it is first activated).</summary>
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    /// <summary>Called once, at the start of the first frame the component is active and enabled in.</summary>
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    /// <summary>Called after the animation pose of every frame.</summary>
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public void GetComponents<T>(List<T> results) where T : class => GameObject.GetComponents(results);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a routine and runs it up to its first wait before returning.</summary>
    public Routine StartRoutine(IEnumerator routine) => GameObject.Host.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component started, with the nested routines they wait for.</summary>
    public void StopAllRoutines() => GameObject.Host.Routines.StopAll(this);

    /// <summary>Destroys an object at the end of this frame, or after <paramref name="delay"/> seconds.</summary>
    public static void Destroy(GameObject? target, float delay = 0f)
    {
        if (target == null) return;
        target.Host.Lifecycle.Destroy(target, delay);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target == null) return;
        target.GameObject.Host.Lifecycle.DestroyComponent(target);
    }

    /// <summary>Keeps an object (a root object) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.Host.Scenes.MakePersistent(target);

    public override string ToString() => $"{GameObject?.Name}:{GetType().Name}";
}
