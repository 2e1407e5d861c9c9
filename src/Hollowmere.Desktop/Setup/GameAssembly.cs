using System.Reflection;

namespace Hollowmere.Desktop.Setup;

/// <summary>Finds the game setup and the frame outputs compiled into the front end.</summary>
public static class GameAssembly
{
    /// <summary>The game the front end runs: the content folder's scenes.</summary>
    public static IGameSetup FindSetup() => new ContentGameSetup();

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
