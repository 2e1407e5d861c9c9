using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Persistence;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Hands;

/// <summary>
/// The real house from the content folder, loaded into a fresh host that saves into a temporary folder of its own;
/// disposing deletes the folder. The content is read once for every test that uses it.
/// </summary>
public sealed class ContentHouse : IDisposable
{
    private static readonly Lazy<ContentDatabase> content = new(() => GameSetup.LoadContent());
    private readonly string saveFolder = Path.Combine(Path.GetTempPath(), "hm-house-" + Guid.NewGuid().ToString("N"));

    public static ContentDatabase Content => content.Value;

    /// <summary>A new host with the house loaded and not yet stepped.</summary>
    public GameHost Load()
    {
        var host = new GameHost();
        host.Services.Set(new SaveStore(saveFolder));
        GameSetup.Install(host, content.Value);
        host.Scenes.LoadSceneNow(2);
        return host;
    }

    public void Dispose()
    {
        try { if (Directory.Exists(saveFolder)) Directory.Delete(saveFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
