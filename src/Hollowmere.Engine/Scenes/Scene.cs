using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Scenes;

/// <summary>A loaded scene: the objects that live and die with it.</summary>
public sealed class Scene
{
    private readonly List<GameObject> objects = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Index in the build list; -1 for the scene that holds persistent objects.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Every object of the scene, children included, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    internal void Add(GameObject go)
    {
        go.Scene = this;
        objects.Add(go);
    }

    internal void Remove(GameObject go) => objects.Remove(go);

    public void GetRootObjects(List<GameObject> results)
    {
        foreach (var go in objects)
            if (go.Transform.Parent == null) results.Add(go);
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
