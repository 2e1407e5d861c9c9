namespace Hollowmere.Engine.Core;

/// <summary>
/// An event of a persistent service, which outlives the screens that listen to it and never asks them to unsubscribe.
/// A handler's owner is the one given to <see cref="Add(Component, EventHandler{TArgs})"/>, else the component it is a
/// method of or a lambda written in (one that captured the component); once that component or its object is destroyed
/// the handler is dropped and never called again. Handlers without an owner (static methods, closures over locals only)
/// stay until removed, as on a plain event. Raising allocates nothing; handlers added during a raise wait for the next
/// one. Main thread only.
/// </summary>
public class ServiceEvent<TArgs>
{
    private readonly List<Entry> entries = new();
    private int raising;
    private bool holes;

    /// <summary>Handlers held; those of destroyed owners leave at the next add or raise.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < entries.Count; i++)
                if (entries[i].Handler != null) n++;
            return n;
        }
    }

    /// <summary>Adds a handler, as <c>+=</c> on a plain event; its owner is the component it is a method of, if any.</summary>
    public void Add(EventHandler<TArgs>? handler) => Add(null, handler);

    /// <summary>Adds a handler that lives as long as <paramref name="owner"/>: the form for a closure a screen adds.</summary>
    public void Add(Component? owner, EventHandler<TArgs>? handler)
    {
        if (handler == null) return;
        DropDeparted();
        if (handler.HasSingleTarget)
        {
            entries.Add(new Entry(handler, owner ?? HandlerOwner.Of(handler.Target)));
            return;
        }
        foreach (var single in handler.GetInvocationList())
            entries.Add(new Entry((EventHandler<TArgs>)single, owner ?? HandlerOwner.Of(single.Target)));
    }

    /// <summary>Removes the handler added last that equals <paramref name="handler"/>, as <c>-=</c> on a plain event.</summary>
    public void Remove(EventHandler<TArgs>? handler)
    {
        if (handler == null) return;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (!Equals(entries[i].Handler, handler)) continue;
            RemoveAt(i);
            return;
        }
    }

    public void Clear()
    {
        for (int i = entries.Count - 1; i >= 0; i--) RemoveAt(i);
    }

    /// <summary>Calls every handler whose owner is alive, in the order added, and drops those whose owner is gone.</summary>
    public void Raise(object? sender, TArgs args)
    {
        int count = entries.Count;
        raising++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var entry = entries[i];
                if (entry.Handler == null) continue;
                if (Departed(entry.Owner))
                {
                    RemoveAt(i);
                    continue;
                }
                entry.Handler(sender, args);
            }
        }
        finally
        {
            if (--raising == 0 && holes) Compact();
        }
    }

    private static bool Departed(Component? owner)
        => owner?.GameObject != null && (owner.IsDestroying || !GameObject.IsAlive(owner.GameObject));

    private void DropDeparted()
    {
        for (int i = entries.Count - 1; i >= 0; i--)
            if (entries[i].Handler != null && Departed(entries[i].Owner)) RemoveAt(i);
    }

    private void RemoveAt(int i)
    {
        // A raise in progress walks by index, so it leaves a hole and compacts when done.
        if (raising > 0)
        {
            entries[i] = default;
            holes = true;
            return;
        }
        entries.RemoveAt(i);
    }

    private void Compact()
    {
        holes = false;
        int w = 0;
        for (int r = 0; r < entries.Count; r++)
            if (entries[r].Handler != null) entries[w++] = entries[r];
        entries.RemoveRange(w, entries.Count - w);
    }

    private readonly record struct Entry(EventHandler<TArgs>? Handler, Component? Owner);
}
