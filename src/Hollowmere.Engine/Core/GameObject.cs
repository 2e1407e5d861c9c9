using Hollowmere.Engine.Scenes;

namespace Hollowmere.Engine.Core;

/// <summary>
/// A named object in a scene: a transform, a layer, a tag and an ordered list of components.
/// New objects join the active scene of the host that is current on this thread.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private int layer;
    private bool activeSelf = true;

    public GameObject(string name = "GameObject") : this(GameHost.Current, name, null) { }

    internal GameObject(GameHost host, string name, Scene? scene)
    {
        Host = host;
        Name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
        Id = host.Lifecycle.NextObjectId();
        (scene ?? host.Scenes.ActiveScene).Add(this);
    }

    /// <summary>The host this object lives in.</summary>
    public GameHost Host { get; }

    /// <summary>Unique for the life of the host; never reused.</summary>
    public long Id { get; }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public Transform Transform { get; }
    public Scene Scene { get; internal set; } = null!;

    /// <summary>Set on a root asked to survive scene loads; it stays persistent when taken out of another persistent object.</summary>
    internal bool KeptAcrossLoads { get; set; }

    /// <summary>Physics layer index 0..31 of this object only; children keep theirs.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is an index from 0 to 31.");
            layer = value;
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once the object has been removed at the end of the frame it was destroyed in.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment destruction is asked for; such an object takes no further part in the frame.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>Reads as missing once destruction was asked for.</summary>
    public static bool IsAlive(GameObject? go) => go != null && !go.IsDestroying;

    public bool CompareTag(string tag) => Tag == tag;

    internal List<Component> ComponentList => components;
    public int ComponentCount => components.Count;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{type.Name}' is not a concrete component type.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponent(Component component)
    {
        if (IsDestroying) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.Attach(this);
        components.Add(component);
        Host.Lifecycle.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>First component assignable to <typeparamref name="T"/> (a class, a base class or an interface), in component order.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroying) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroying) return c;
        return null;
    }

    /// <summary>Appends every matching component of this object, in component order, to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroying) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>The component on this object or the nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Depth-first search of this object and its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Activates or deactivates this object. Deactivation disables its components, stops their routines
    /// and removes them from every frame, contact and trigger call, down the whole hierarchy.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroying) return;
        bool was = ActiveInHierarchy;
        activeSelf = value;
        RefreshActiveInHierarchy(was);
    }

    internal void RefreshActiveInHierarchy(bool wasActive)
    {
        var parent = Transform.Parent;
        bool now = activeSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        if (now != wasActive) PropagateActive(now);
    }

    private void PropagateActive(bool now)
    {
        ActiveInHierarchy = now;
        Host.Lifecycle.OnObjectActiveChanged(this, now);
        // Callbacks above may add or remove children, so walk by index.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            bool childNow = now && go.activeSelf;
            if (go.ActiveInHierarchy != childNow) go.PropagateActive(childNow);
        }
    }

    public override string ToString() => Name;
}
