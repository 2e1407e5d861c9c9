using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Scenes;

/// <summary>
/// Scenes by build index. Loads replace the active scene at the end of the frame; persistent objects
/// live in a scene of their own and survive every load. An object belongs to its parent's scene, so one put under
/// a persistent object is persistent, and one taken out of it returns to the active scene.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost host;
    private readonly Dictionary<int, ISceneSource> sources = new();
    private readonly List<SceneLoadOperation> backgroundLoads = new();
    private int? pendingLoad;

    internal SceneManager(GameHost host)
    {
        this.host = host;
        ActiveScene = new Scene("Untitled", -2);
        PersistentScene = new Scene("Persistent", -1);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>How many frames a background load takes to reach 0.9.</summary>
    public int BackgroundLoadFrames { get; set; } = 5;

    public event Action<Scene>? SceneLoaded;

    public void Register(int buildIndex, ISceneSource source) => sources[buildIndex] = source;

    public void Register(int buildIndex, string name, Action<Scene> build) => Register(buildIndex, new CodeSceneSource(name, build));

    public bool HasScene(int buildIndex) => sources.ContainsKey(buildIndex);

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public void LoadScene(int buildIndex)
    {
        RequireScene(buildIndex);
        pendingLoad = buildIndex;
    }

    /// <summary>Loads and activates a scene within this call; for hosts and tests setting up a first scene.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        RequireScene(buildIndex);
        SwitchTo(buildIndex);
    }

    /// <summary>Starts preparing a scene in the background while the current one keeps running.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        RequireScene(buildIndex);
        var op = new SceneLoadOperation(buildIndex, BackgroundLoadFrames);
        backgroundLoads.Add(op);
        return op;
    }

    internal void MakePersistent(GameObject go)
    {
        var root = go.Transform;
        while (root.Parent != null) root = root.Parent;
        root.GameObject.KeptAcrossLoads = true;
        MoveTo(root.GameObject, PersistentScene);
    }

    /// <summary>
    /// After a parent change: an object with its children joins its new parent's scene; one taken out of a persistent
    /// hierarchy joins the active scene, unless it was itself marked to survive loads.
    /// </summary>
    internal void FollowParent(GameObject go)
    {
        var parent = go.Transform.Parent;
        if (parent != null)
        {
            var scene = parent.GameObject.Scene;
            // Under a scene object, its own mark to survive loads no longer holds.
            if (scene != PersistentScene) go.KeptAcrossLoads = false;
            MoveTo(go, scene);
        }
        else if (go.Scene == PersistentScene && !go.KeptAcrossLoads) MoveTo(go, ActiveScene);
    }

    private static void MoveTo(GameObject go, Scene scene)
    {
        if (go.Scene == scene) return;
        go.Scene.Remove(go);
        scene.Add(go);
        foreach (var child in go.Transform.Children) MoveTo(child.GameObject, scene);
    }

    /// <summary>End-of-frame work: background progress, then at most one scene switch.</summary>
    internal void EndOfFrame()
    {
        int? switchTo = pendingLoad;
        pendingLoad = null;
        SceneLoadOperation? activated = null;
        for (int i = 0; i < backgroundLoads.Count; i++)
        {
            var op = backgroundLoads[i];
            if (!op.Prepared)
            {
                op.FramesPrepared++;
                op.Progress = 0.9f * op.FramesPrepared / op.FramesToPrepare;
                continue;
            }
            if (op.AllowSceneActivation && switchTo == null && activated == null)
            {
                activated = op;
                switchTo = op.BuildIndex;
            }
        }
        if (switchTo == null) return;
        if (activated != null) backgroundLoads.Remove(activated);
        SwitchTo(switchTo.Value);
        activated?.Complete();
    }

    private void SwitchTo(int buildIndex)
    {
        var old = ActiveScene;
        foreach (var system in host.SystemList) system.OnSceneUnloading(old);
        var roots = new List<GameObject>();
        old.GetRootObjects(roots);
        foreach (var go in roots) host.Lifecycle.DestroyNow(go);
        old.IsLoaded = false;
        host.Lifecycle.ProcessDestroys();

        var source = sources[buildIndex];
        var scene = new Scene(source.Name, buildIndex);
        ActiveScene = scene;
        host.Lifecycle.BeginBatch();
        try
        {
            source.Build(scene, host);
        }
        finally
        {
            host.Lifecycle.EndBatch();
        }
        foreach (var system in host.SystemList) system.OnSceneLoaded(scene);
        SceneLoaded?.Invoke(scene);
    }

    private void RequireScene(int buildIndex)
    {
        if (!sources.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene is registered at this build index.");
    }

    /// <summary>Objects of the active and the persistent scene, for searches.</summary>
    internal IEnumerable<GameObject> AllObjects()
    {
        foreach (var go in PersistentScene.Objects) yield return go;
        foreach (var go in ActiveScene.Objects) yield return go;
    }
}
