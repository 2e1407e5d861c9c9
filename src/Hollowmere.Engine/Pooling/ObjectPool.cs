using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Pooling;

/// <summary>
/// Reuses copies of templates. A despawned copy is deactivated, leaves its parent and waits for the next spawn of
/// the same template, which places, re-parents and activates it again: its components are created and started once
/// per copy, not per spawn, and keep their state and subscriptions in between. The pool resets nothing else
/// (layer, bodies, colliders and fields stay as game code left them). Copies destroyed with their scene, or by
/// game code, are forgotten and never handed out again.
/// </summary>
public sealed partial class ObjectPool : HostSystem
{
    private readonly Dictionary<Template, PoolEntry> entries = new();
    private readonly Dictionary<GameObject, PooledCopy> copies = new();
    private readonly List<PendingDespawn> pending = new();

    /// <summary>Scene-placed objects that were despawned: kept inactive and tracked, but never handed out.</summary>
    public int StrayCount { get; private set; }

    /// <summary>Every object the pool tracks: copies handed out, copies waiting and strays.</summary>
    public int TrackedCount => copies.Count;

    /// <summary>Delayed despawns not yet due.</summary>
    public int PendingDespawnCount => pending.Count;

    /// <summary>Copies of <paramref name="template"/> handed out and not yet despawned.</summary>
    public int ActiveCount(Template template) => entries.TryGetValue(template, out var e) ? e.Active : 0;

    /// <summary>Copies of <paramref name="template"/> waiting for reuse.</summary>
    public int InactiveCount(Template template) => entries.TryGetValue(template, out var e) ? e.Inactive.Count : 0;

    /// <summary>True while <paramref name="go"/> is despawned and held by the pool.</summary>
    public bool IsInPool(GameObject? go) => go != null && copies.TryGetValue(go, out var c) && c.InPool;

    /// <summary>A copy at a world position and rotation, with no parent, active.</summary>
    public GameObject Spawn(Template template, Vector3 position, Quaternion rotation)
        => Spawn(template, new Placement(null, position, rotation));

    /// <summary>A copy as the last child of <paramref name="parent"/>, at the template's local placement, active.</summary>
    public GameObject Spawn(Template template, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return Spawn(template, new Placement(parent, Vector3.Zero, Quaternion.Identity));
    }

    /// <summary>Spawns under a parent and returns the copy's component of type <typeparamref name="T"/>, or null when it has none.</summary>
    public T? Spawn<T>(Template template, Transform parent) where T : class => Spawn(template, parent).GetComponent<T>();

    /// <summary>Spawns at a position and rotation and returns the copy's component of type <typeparamref name="T"/>, or null.</summary>
    public T? Spawn<T>(Template template, Vector3 position, Quaternion rotation) where T : class
        => Spawn(template, position, rotation).GetComponent<T>();

    /// <summary>
    /// Takes an object back at once: it is deactivated and leaves its parent. An object that the pool never handed
    /// out (one placed in a scene) is kept the same way and tracked, but never handed out for a template.
    /// </summary>
    /// <returns>False when the object is missing, destroyed or already in the pool.</returns>
    public bool Despawn(GameObject? go)
    {
        if (!GameObject.IsAlive(go)) return false;
        if (copies.TryGetValue(go!, out var copy))
        {
            if (copy.InPool) return false;
            copy.InPool = true;
            copy.Generation++;
            if (copy.Entry != null)
            {
                copy.Entry.Active--;
                copy.Entry.Inactive.Add(go!);
            }
        }
        else
        {
            copies[go!] = new PooledCopy(null) { InPool = true, Generation = 1 };
            StrayCount++;
        }
        go!.SetActive(false);
        go.Transform.SetParent(null, worldPositionStays: true);
        return true;
    }

    /// <summary>Takes an object back after <paramref name="delay"/> seconds of scaled game time, unless it was despawned or spawned again meanwhile.</summary>
    public void Despawn(GameObject? go, float delay)
    {
        if (!(delay > 0f))
        {
            Despawn(go);
            return;
        }
        if (!GameObject.IsAlive(go)) return;
        int generation = copies.TryGetValue(go!, out var copy) ? copy.Generation : 0;
        pending.Add(new PendingDespawn(go!, generation, Host.Clock.Time + delay));
    }

    /// <summary>Runs the delayed despawns that are due, in the systems' frame step.</summary>
    public override void Update()
    {
        if (pending.Count == 0) return;
        double now = Host.Clock.Time;
        int w = 0;
        int count = pending.Count;
        for (int r = 0; r < count; r++)
        {
            var p = pending[r];
            if (now + 1e-9 < p.At)
            {
                pending[w++] = p;
                continue;
            }
            int generation = copies.TryGetValue(p.Target, out var copy) ? copy.Generation : 0;
            if (generation == p.Generation) Despawn(p.Target);
        }
        // Despawns scheduled by the callbacks above landed after the first count entries.
        for (int r = count; r < pending.Count; r++) pending[w++] = pending[r];
        pending.RemoveRange(w, pending.Count - w);
    }

    public override void OnObjectDestroyed(GameObject go)
    {
        if (!copies.Remove(go, out var copy)) return;
        if (copy.Entry == null)
        {
            StrayCount--;
            return;
        }
        if (copy.InPool) copy.Entry.Inactive.Remove(go);
        else copy.Entry.Active--;
    }

    private readonly record struct PendingDespawn(GameObject Target, int Generation, double At);
}
