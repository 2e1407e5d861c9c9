using System.Reflection;

namespace Hollowmere.Desktop.Setup;

/// <summary>Finds the game setup and the frame outputs compiled into the front end.</summary>
public static class GameAssembly
{
    /// <summary>The setup with the highest priority (ties go to the name that sorts first).</summary>
    public static IGameSetup FindSetup()
    {
        IGameSetup? best = null;
        foreach (var s in Create<IGameSetup>())
            if (best == null || s.Priority > best.Priority) best = s;
        return best ?? throw new InvalidOperationException("The front end holds no game setup.");
    }

    public static List<IFrameOutput> CreateOutputs() => Create<IFrameOutput>();

    private static List<T> Create<T>() where T : class
    {
        var found = new List<T>();
        var types = typeof(GameAssembly).Assembly.GetTypes()
            .Where(t => typeof(T).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false } && t.GetConstructor(Type.EmptyTypes) != null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var t in types) found.Add((T)Activator.CreateInstance(t)!);
        return found;
    }
}
