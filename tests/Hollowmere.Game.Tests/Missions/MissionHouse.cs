using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Persistence;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Missions;

/// <summary>
/// A game on the real content, its random draws seeded, with its own save folder. Each house it loads keeps out of
/// the player's way whatever hunts him (the old man, the rats, the cockroach, the vacuum) but one kind a mission may be
/// about; of a kind that comes in several, only the first in the house stays.
/// </summary>
public sealed class MissionHouse : IDisposable
{
    private static readonly Lazy<ContentDatabase> content = new(() => GameSetup.LoadContent());
    private readonly string saveFolder = Path.Combine(Path.GetTempPath(), "hm-missions-save-" + Guid.NewGuid().ToString("N"));

    private static readonly Type[] hunters = { typeof(OldMan), typeof(Rat), typeof(Cockroach), typeof(Roomba) };

    /// <param name="hunter">The kind of hunter that stays in the house, one of its kind; none when null.</param>
    public MissionHouse(ulong seed, Type? hunter = null)
    {
        Host = new GameHost();
        Host.Services.Set(new SaveStore(saveFolder));
        GameSetup.Install(Host, content.Value);
        GameRandom.SeedFor(Host, seed);
        Host.Scenes.SceneLoaded += scene =>
        {
            if (scene.BuildIndex != GameController.HouseIndex) return;
            foreach (var kind in hunters)
                foreach (var body in Host.FindComponents<Component>().Where(kind.IsInstanceOfType).Skip(kind == hunter ? 1 : 0))
                    body.GameObject.SetActive(false);
        };
    }

    public static ContentDatabase Content => content.Value;

    public GameHost Host { get; }

    /// <summary>Loads the house at once and lets the fade from black finish; the player stands at the start point.</summary>
    public HouseErrands InTheHouse()
    {
        Host.Scenes.LoadSceneNow(GameController.HouseIndex);
        // Played as from the bell: the language was chosen on the way in, so its question does not cover the house.
        SaveController.Instance!.Permissions.HasSelectedLanguage = true;
        var run = new HouseErrands(Host);
        run.Bot.Wait(1.2f);
        return run;
    }

    public void Dispose()
    {
        try { Directory.Delete(saveFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
