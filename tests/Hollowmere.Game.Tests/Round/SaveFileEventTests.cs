/*
 * Checks that handlers on the save controller's OnSaveFileExistsUpdated event drop out once the
 * component behind them is destroyed. Each test loads the real menu through the installed game
 * content, raises the event by hand, and then looks at what ran and at the event's Count. One
 * handler, the live menu's, is the expected remainder in each case.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Persistence;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Round;

/// <summary>The save controller outlives every menu and screen that listens to it; the dead ones must stop hearing it.</summary>
public class SaveFileEventTests : IDisposable
{
    /// <summary>
    /// Static and lazy, so the content is loaded once and shared by the test cases, while xUnit
    /// gives each case a new instance and so its own save folder.
    /// </summary>
    private static readonly Lazy<Hollowmere.Engine.Content.ContentDatabase> content = new(() => GameSetup.LoadContent());
    private readonly string saveFolder = Path.Combine(Path.GetTempPath(), "hm-event-save-" + Guid.NewGuid().ToString("N"));

    private GameHost NewHost()
    {
        var host = new GameHost();
        host.Services.Set(new SaveStore(saveFolder));
        GameSetup.Install(host, content.Value);
        return host;
    }

    /// <summary>A screen of the kind that subscribes when it starts and never unsubscribes.</summary>
    private sealed class Screen : Component
    {
        public bool ByLambda;
        public int Calls;

        protected internal override void Start()
        {
            var save = SaveController.Instance!;
            // The two forms differ in what the delegate points at: the lambda also captures a
            // local, so its target is a closure object, whereas Refresh has the Screen itself as
            // target. Recognising a dead owner must work for both.
            if (ByLambda) save.OnSaveFileExistsUpdated.Add((_, _) => Calls += save.DoesSaveFileExist ? 2 : 1);
            else save.OnSaveFileExistsUpdated.Add(Refresh);
        }

        private void Refresh(object? sender, EventArgs e) => Calls++;
    }

    [Fact]
    public void Three_trips_through_the_main_menu_leave_only_the_live_menu_listening()
    {
        var host = NewHost();
        for (int trip = 0; trip < 3; trip++)
        {
            host.Scenes.LoadSceneNow(GameController.MainMenuIndex);
            host.Step(1 / 60f);
        }
        var save = SaveController.Instance!;
        var menu = host.FindComponent<MainMenuUI>()!;
        // Wrong on purpose, so that only the live menu's handler can put it right.
        menu.continueButton!.GameObject.SetActive(true);

        // No save exists in this folder, so the live menu's handler has to hide the continue
        // button again.
        save.OnSaveFileExistsUpdated.Raise(save);

        Assert.False(menu.continueButton.GameObject.ActiveSelf);
        Assert.Equal(1, save.OnSaveFileExistsUpdated.Count);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_screen_that_died_before_the_event_fires_is_never_called(bool byLambda, bool diesWithItsScene)
    {
        var host = NewHost();
        host.Scenes.LoadSceneNow(GameController.MainMenuIndex);
        var screen = new GameObject("Settings Screen").AddComponent<Screen>();
        // Must be set before the step below, because Start runs in that step and picks the form of
        // handler from it.
        screen.ByLambda = byLambda;
        host.Step(1 / 60f);
        var save = SaveController.Instance!;
        int listening = save.OnSaveFileExistsUpdated.Count;

        // Reloading the scene replaces the menu as well, while Destroy leaves the old one alive;
        // either way one menu handler remains.
        if (diesWithItsScene) host.Scenes.LoadSceneNow(GameController.MainMenuIndex);
        else Component.Destroy(screen.GameObject);
        host.Step(1 / 60f);
        save.OnSaveFileExistsUpdated.Raise(save);

        Assert.Equal(0, screen.Calls);
        Assert.Equal(1, save.OnSaveFileExistsUpdated.Count);
        // Guards against an empty pass: the menu and the screen were both listening before the
        // screen died.
        Assert.Equal(2, listening);
    }

    public void Dispose()
    {
        try { Directory.Delete(saveFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
