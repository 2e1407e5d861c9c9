/*
 * Pairs a scene's name and build index with its object plans. Each Build hands the same plans to
 * ContentDatabase.BuildScene, so they must stay unchanged from one load to the next.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Scenes;

namespace Hollowmere.Engine.Content;

/// <summary>A scene from a content file, built afresh on every load.</summary>
public sealed class ContentScene : ISceneSource
{
    private readonly ContentDatabase database;
    private readonly List<ObjectPlan> roots;

    internal ContentScene(ContentDatabase database, string name, int buildIndex, List<ObjectPlan> roots)
    {
        this.database = database;
        this.roots = roots;
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }

    public void Build(Scene scene, GameHost host) => database.BuildScene(roots, scene, host);
}
