/*
 * Looks up objects and components by scanning the scenes' objects anew on each call, with no index
 * or cache, so the cost grows with the number of objects. Objects being destroyed are skipped, and
 * a search without a match gives null or an empty list.
 */
namespace Hollowmere.Engine.Core;

public sealed partial class GameHost
{
    /// <summary>First active object with this name in the active or persistent scene.</summary>
    public GameObject? Find(string name)
    {
        foreach (var go in Scenes.AllObjects())
            if (go.Name == name && go.ActiveInHierarchy && !go.IsDestroying) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in Scenes.AllObjects())
            if (go.Tag == tag && go.ActiveInHierarchy && !go.IsDestroying) return go;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var result = new List<GameObject>();
        foreach (var go in Scenes.AllObjects())
            if (go.Tag == tag && go.ActiveInHierarchy && !go.IsDestroying) result.Add(go);
        return result;
    }

    /// <summary>First component of a type on an active object.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in Scenes.AllObjects())
        {
            // includeInactive lifts only the activity test; an object being destroyed is passed
            // over either way.
            if (go.IsDestroying || (!includeInactive && !go.ActiveInHierarchy)) continue;
            // The component's own Enabled flag is not tested, so a disabled one on an active
            // object is still found.
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var go in Scenes.AllObjects())
        {
            if (go.IsDestroying || (!includeInactive && !go.ActiveInHierarchy)) continue;
            // Appends to the shared list, so one object can contribute several matches.
            go.GetComponents(result);
        }
        return result;
    }
}
