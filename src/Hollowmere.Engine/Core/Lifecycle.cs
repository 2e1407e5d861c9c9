namespace Hollowmere.Engine.Core;

/// <summary>
/// Owns every component's lifetime for one host: creation and enable callbacks, the first-frame queue,
/// the frame-step lists, and destruction at the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    private static readonly Comparison<Component> byOrder = FrameList.Compare;

    private readonly GameHost host;
    private readonly List<Component> batchPending = new();
    private readonly List<Component> pendingStarts = new();
    private readonly List<Component> startsInProgress = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<(GameObject target, double at)> delayedDestroys = new();
    private readonly List<Component> applicationListeners = new();
    private long nextObjectId;
    private long nextSequence;
    private int batchDepth;

    public Lifecycle(GameHost host) => this.host = host;

    public FrameList Updates { get; } = new();
    public FrameList FixedUpdates { get; } = new();
    public FrameList LateUpdates { get; } = new();

    public int ApplicationListenerCount => applicationListeners.Count;
    public int DelayedDestroyCount => delayedDestroys.Count;

    public long NextObjectId() => ++nextObjectId;
    public long NextComponentSequence() => ++nextSequence;

    /// <summary>Components attached so far; a cache of what an object's components can do stays good while this holds.</summary>
    public long ComponentsAttached => nextSequence;

    /// <summary>
    /// Bumped whenever an object or component comes, goes or turns on or off, or an object changes place in the
    /// hierarchy; a cache of what is live (the widget layout) stays good while this holds.
    /// </summary>
    public long StateVersion { get; private set; }

    public void StateChanged() => StateVersion++;

    /// <summary>
    /// Holds creation callbacks back while a whole scene or template is built, so that every
    /// component's references and tuning values are set before any of them is created.
    /// </summary>
    public void BeginBatch() => batchDepth++;

    public void EndBatch()
    {
        if (--batchDepth > 0) return;
        // Creation callbacks may build further objects; those join the list and are handled in turn.
        for (int i = 0; i < batchPending.Count; i++)
        {
            var c = batchPending[i];
            if (!c.IsDestroying && c.GameObject.ActiveInHierarchy) Activate(c);
        }
        batchPending.Clear();
    }

    public void OnComponentAdded(Component c)
    {
        StateVersion++;
        if (c.TypeInfo.HasApplicationCallbacks) applicationListeners.Add(c);
        if (batchDepth > 0) { batchPending.Add(c); return; }
        if (c.GameObject.ActiveInHierarchy) Activate(c);
    }

    public void OnObjectActiveChanged(GameObject go, bool active)
    {
        StateVersion++;
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroying) continue;
            if (active)
            {
                if (batchDepth == 0) Activate(c);
            }
            else
            {
                Disable(c);
                host.Routines.StopAll(c);
            }
        }
        foreach (var system in host.SystemList) system.OnObjectActiveChanged(go, active);
    }

    public void OnComponentEnabledChanged(Component c)
    {
        StateVersion++;
        if (c.IsDestroying || !c.GameObject.ActiveInHierarchy || !c.Awoken) return;
        if (c.Enabled) Enable(c); else Disable(c);
    }

    private void Activate(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.Awake();
            if (c.IsDestroying || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c.Enabled) Enable(c);
    }

    private void Enable(Component c)
    {
        if (c.EnabledCalled) return;
        c.EnabledCalled = true;
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            pendingStarts.Add(c);
        }
        c.OnEnable();
    }

    private void Disable(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        c.OnDisable();
    }

    /// <summary>Runs the first-frame step of every component queued since the last frame, in execution order.</summary>
    public void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startsInProgress.AddRange(pendingStarts);
            pendingStarts.Clear();
            startsInProgress.Sort(byOrder);
            for (int i = 0; i < startsInProgress.Count; i++)
            {
                var c = startsInProgress[i];
                c.StartQueued = false;
                if (c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                c.Start();
                AddToFrameLists(c);
            }
            startsInProgress.Clear();
        }
    }

    private void AddToFrameLists(Component c)
    {
        if (c.InFrameLists || c.IsDestroying) return;
        c.InFrameLists = true;
        if (c.TypeInfo.HasUpdate) Updates.Insert(c);
        if (c.TypeInfo.HasFixedUpdate) FixedUpdates.Insert(c);
        if (c.TypeInfo.HasLateUpdate) LateUpdates.Insert(c);
    }

    public void Destroy(GameObject go, float delay)
    {
        if (go.IsDestroying) return;
        if (delay > 0f)
        {
            delayedDestroys.Add((go, host.Clock.Time + delay));
            return;
        }
        MarkDestroying(go);
        destroyQueue.Add(go);
    }

    public void DestroyComponent(Component c)
    {
        if (c.IsDestroying) return;
        c.IsDestroying = true;
        StateVersion++;
        componentDestroyQueue.Add(c);
    }

    private void MarkDestroying(GameObject go)
    {
        StateVersion++;
        go.IsDestroying = true;
        foreach (var c in go.ComponentList) c.IsDestroying = true;
        foreach (var child in go.Transform.Children) MarkDestroying(child.GameObject);
    }

    /// <summary>Removes everything whose destruction was asked for, with its disable and destroy callbacks.</summary>
    public void ProcessDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = delayedDestroys[i];
            if (target.IsDestroying) { delayedDestroys.RemoveAt(i); continue; }
            if (host.Clock.Time + 1e-9 < at) continue;
            delayedDestroys.RemoveAt(i);
            MarkDestroying(target);
            destroyQueue.Add(target);
        }

        // Destroy callbacks may destroy more; keep going until nothing is left.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            for (int i = 0; i < componentDestroyQueue.Count; i++)
            {
                var c = componentDestroyQueue[i];
                if (c.GameObject.IsDestroyed) continue;
                TearDown(c);
                c.GameObject.RemoveComponent(c);
            }
            componentDestroyQueue.Clear();

            for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
            destroyQueue.Clear();
        }

        Updates.RemoveDestroyed();
        FixedUpdates.RemoveDestroyed();
        LateUpdates.RemoveDestroyed();
        applicationListeners.RemoveAll(c => c.IsDestroying);
    }

    /// <summary>Destroys an object and its hierarchy at once; used for scene unloads and the end-of-frame queue.</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        MarkDestroying(go);
        var children = go.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--) DestroyNow(children[i].GameObject);

        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++) TearDown(list[i]);

        go.Transform.SetParentForDestroy();
        go.Scene.Remove(go);
        go.IsDestroyed = true;
        foreach (var system in host.SystemList) system.OnObjectDestroyed(go);
    }

    private void TearDown(Component c)
    {
        StateVersion++;
        c.IsDestroying = true;
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            c.OnDisable();
        }
        if (c.Awoken) c.OnDestroy();
        host.Routines.StopAll(c);
        foreach (var system in host.SystemList) system.OnComponentDestroyed(c);
    }

    public void RaiseApplicationEvent(Action<Component> call)
    {
        for (int i = 0; i < applicationListeners.Count; i++)
        {
            var c = applicationListeners[i];
            if (c.IsActiveAndEnabled && c.Awoken) call(c);
        }
    }
}
