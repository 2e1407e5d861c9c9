namespace Hollowmere.Engine.Scenes;

/// <summary>Builds the objects of one scene into a fresh, empty <see cref="Scene"/>.</summary>
public interface ISceneSource
{
    string Name { get; }
    void Build(Scene scene, Core.GameHost host);
}

/// <summary>A scene built by code, for tests and tools.</summary>
public sealed class CodeSceneSource(string name, Action<Scene> build) : ISceneSource
{
    public string Name { get; } = name;
    public void Build(Scene scene, Core.GameHost host) => build(scene);
}
