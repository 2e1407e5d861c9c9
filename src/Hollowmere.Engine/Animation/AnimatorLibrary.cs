using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Animation;

/// <summary>
/// The state machines of one host by name, which an <see cref="Animator"/> names in its preset. The game fills it
/// at setup; each name maps to a factory, so every animator gets a fresh copy it may change freely.
/// An unknown name is reported once through <see cref="Report"/> (standard error unless replaced).
/// </summary>
public sealed class AnimatorLibrary
{
    private readonly Dictionary<string, Func<AnimatorController>> factories = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>The host's library, made empty on first use.</summary>
    public static AnimatorLibrary Of(GameHost host)
    {
        var library = host.Services.Get<AnimatorLibrary>();
        if (library == null)
        {
            library = new AnimatorLibrary();
            host.Services.Set(library);
        }
        return library;
    }

    public Action<string> Report { get; set; } = message => Console.Error.WriteLine(message);

    /// <summary>The registered names, in no particular order.</summary>
    public IReadOnlyCollection<string> Names => factories.Keys;

    /// <summary>Registers or replaces the machine built by <paramref name="factory"/> under <paramref name="name"/>.</summary>
    public AnimatorLibrary Add(string name, Func<AnimatorController> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(factory);
        factories[name] = factory;
        return this;
    }

    public bool Contains(string name) => factories.ContainsKey(name);

    /// <summary>A new copy of the named machine, or null for a name nobody registered.</summary>
    public AnimatorController? Create(string name) => factories.TryGetValue(name, out var factory) ? factory() : null;

    /// <summary>A new copy of the named machine; null with a message naming <paramref name="name"/> when unknown.</summary>
    internal AnimatorController? Create(string name, string user, out string? error)
    {
        error = null;
        var controller = Create(name);
        if (controller != null) return controller;
        var known = factories.Count == 0 ? "none is registered" : "known: " + string.Join(", ", factories.Keys.Order(StringComparer.Ordinal));
        error = $"{user}: no state machine is named '{name}' in the host's animator library ({known}).";
        if (reported.Add(name)) Report(error);
        return null;
    }
}
