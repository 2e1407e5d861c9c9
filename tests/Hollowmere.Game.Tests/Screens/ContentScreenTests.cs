/*
 * Runs the installed game with its real scenes to check the texts shown with and without a
 * keyboard, and the ways from the main menu into play. NewHost sets up input and the save store
 * before installing the game on the shared content database. The tests then load a scene, step it
 * so that its components are live, and work the screens through their own buttons. A folder per
 * case keeps one case's save from changing what another case's menu offers.
 */
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Persistence;
using Hollowmere.Engine.UI;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Screens;

/// <summary>The real scenes and screens from the content folder.</summary>
public class ContentScreenTests : IDisposable
{
    private static readonly Lazy<ContentDatabase> content = new(() => GameSetup.LoadContent());
    private readonly string saveFolder = Path.Combine(Path.GetTempPath(), "hm-screens-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The keyboard flag decides whether the scenes name keys or touch gestures, so it is fixed
    /// before the game is installed.
    /// </summary>
    private GameHost NewHost(bool keyboard = false)
    {
        var host = new GameHost();
        host.AddSystem(new InputSystem { HasKeyboard = keyboard });
        host.Services.Set(new SaveStore(saveFolder));
        GameSetup.Install(host, content.Value);
        return host;
    }

    [Theory]
    [InlineData(false, "Tap to start", "Move with the left pad and swipe to look around.", false)]
    [InlineData(true, "Press E to start", "Move with W A S D; drag the mouse or use the arrow keys to look around.", true)]
    public void On_a_desktop_the_prompt_and_the_tutorial_name_the_keys_and_the_buttons_show_their_keys(bool keyboard, string prompt, string tutorial, bool caps)
    {
        var host = NewHost(keyboard);
        host.Scenes.LoadSceneNow(0);
        host.Step(1 / 60f);
        SaveController.Instance!.TryDeleteSaveFile();
        host.Scenes.LoadSceneNow(Showcase.SceneFor("prompt"));
        host.Step(1 / 60f);
        // The tutorial line is found by its object name, inactive ones included, and there must be
        // exactly one in the scene.
        var lines = host.FindComponents<Text>(includeInactive: true).Where(t => t.GameObject.Name == "Line 0").ToList();
        Assert.Equal(tutorial, Assert.Single(lines).Value);
        Assert.True(Showcase.SetUp(host, "prompt").Advance(5f));
        var ui = host.FindComponent<InteractionUI>()!;
        Assert.True(ui.messagePart!.ActiveSelf);
        Assert.Equal(("Bell", prompt), (ui.itemNameText!.Value, ui.interactionMessageText!.Value));
        // Distinct reduces the key caps to the states that occur among them. The list must hold
        // just the expected one, so a mixture fails, and so does a scene with no caps.
        var capsShown = host.FindComponents<KeyboardOnly>(includeInactive: true).Select(k => k.GameObject.ActiveSelf).Distinct().ToList();
        Assert.Equal(new[] { caps }, capsShown);
    }

    [Theory]
    [InlineData("no save file: New game loads at once", false, "new", 1, 0)]
    [InlineData("a save file: Continue keeps the day and the coins", true, "continue", 3, 5)]
    [InlineData("a save file: New game asks, and agreeing starts again", true, "agree", 1, 0)]
    public void New_game_and_continue_with_and_without_a_save_file(string what, bool saved, string choice, int day, int coins)
    {
        // The save is written before the host starts, so the menu finds it on loading. Day 3 and 5
        // coins differ from a new game's 1 and 0, which tells a continued game from a fresh one.
        if (saved)
        {
            var store = new SaveStore(saveFolder);
            store.Save("Progression", new SaveController.ProgressionContainer { Day = 3, Coins = 5, IsNew = false });
        }
        var host = NewHost();
        host.Scenes.LoadSceneNow(0);
        host.Step(1 / 60f);
        var menu = host.FindComponent<MainMenuUI>()!;
        var warning = host.FindComponent<NewGameWarningUI>(includeInactive: true)!;
        Assert.True(saved == menu.continueButton!.GameObject.ActiveSelf, what);
        switch (choice)
        {
            case "continue":
                menu.continueButton.Click();
                break;
            default:
                menu.newGameButton!.Click();
                // The warning has to appear exactly when there is a save to lose; without one, the
                // same click starts the game directly.
                Assert.True(saved == warning.GameObject.ActiveSelf, what);
                if (saved)
                {
                    host.Advance(0.5f);
                    warning.agreeButton!.Click();
                }
                break;
        }
        // Each choice ends in scene 1, so one wait covers the change of scene for all three.
        host.Advance(4.5f);
        Assert.Equal(1, host.Scenes.ActiveScene.BuildIndex);
        Assert.True((day, coins) == (SaveController.Instance!.Progression.Day, SaveController.Instance.Progression.Coins), what);
        Assert.False(warning.GameObject.ActiveInHierarchy);
    }

    public void Dispose()
    {
        // A case that saved nothing may have no folder; the exception for that is an IOException
        // and is swallowed as well.
        try { Directory.Delete(saveFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
