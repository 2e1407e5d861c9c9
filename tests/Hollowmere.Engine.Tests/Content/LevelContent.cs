using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Engine.Tests.Content;

/// <summary>
/// The game's level templates, loaded from the real content folder. The engine tests cannot see the game's asset
/// types, so the level folders are copied on their own into a scratch content folder and loaded from there.
/// </summary>
internal static class LevelContent
{
    public static readonly string[] Folders = { "house", "waiting" };

    private static readonly Lazy<ContentDatabase> database = new(Load);

    public static ContentDatabase Database => database.Value;

    private static ContentDatabase Load()
    {
        var real = ContentLocator.FindOrThrow();
        var scratch = Path.Combine(Path.GetTempPath(), "hm-level-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(scratch, "scenes"));
        foreach (var folder in Folders)
        {
            var target = Path.Combine(scratch, "templates", folder);
            Directory.CreateDirectory(target);
            foreach (var file in Directory.GetFiles(Path.Combine(real, "templates", folder), "*.json"))
                File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        }
        try
        {
            return ContentDatabase.Load(scratch);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>A fresh host with physics holding copies of the templates, stepped one frame so every collider is in.</summary>
    public static GameHost Instantiate(params string[] templates)
    {
        var host = new GameHost();
        PhysicsWorld.Of(host);
        foreach (var id in templates) Database.GetTemplate(id).Instantiate(host);
        host.Step(0.05f);
        return host;
    }

    public static GameObject Point(GameHost host, string name)
        => host.Find(name) ?? throw new Xunit.Sdk.XunitException($"no object \"{name}\" in the level");

    public static Transform Child(GameObject parent, string name)
    {
        foreach (var child in parent.Transform.Children)
            if (child.GameObject.Name == name) return child;
        throw new Xunit.Sdk.XunitException($"\"{parent.Name}\" has no child \"{name}\"");
    }

    public static Vector3 Position(GameHost host, string name) => Point(host, name).Transform.Position;
}
