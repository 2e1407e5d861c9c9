/*
 * Drives the real game from the main menu into the waiting area and checks what each Esc press
 * closes or opens. WaitingArea writes the save files, boots a host on them and clicks Continue;
 * the test then opens one panel through its controller and sends key presses with Escape. The
 * content database is loaded once and shared by the cases, while each case gets its own save
 * folder, removed in Dispose.
 */
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Persistence;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Screens;

/// <summary>Esc in the real waiting area: it closes the panel on top before it ever opens the settings.</summary>
public class BackKeyTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private static readonly Lazy<ContentDatabase> content = new(() => GameSetup.LoadContent());
    private readonly string saveFolder = Path.Combine(Path.GetTempPath(), "hm-back-" + Guid.NewGuid().ToString("N"));

    /// <summary>The waiting area as Continue on the menu reaches it, the language chosen and the tutorial seen.</summary>
    private GameHost WaitingArea()
    {
        // The files must exist before the menu loads, because the Continue button clicked below is
        // shown only when there is a save.
        var store = new SaveStore(saveFolder);
        store.Save("Progression", new SaveController.ProgressionContainer { IsNew = false, ShowTutorial = false });
        store.Save("Permissions", new SaveController.PermissionsContainer { HasSelectedLanguage = true });
        var host = new GameHost();
        host.AddSystem(new InputSystem { HasKeyboard = true });
        host.Services.Set(store);
        GameSetup.Install(host, content.Value);
        host.Scenes.LoadSceneNow(GameController.MainMenuIndex);
        host.Step(Frame);
        host.FindComponent<MainMenuUI>()!.continueButton!.Click();
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.BuildIndex == GameController.WaitingAreaIndex, 8f, Frame));
        host.Advance(1.5f, Frame);
        // With no screen on the stack, the first Esc can only meet the panel that the test opens
        // itself.
        Assert.Equal(0, ScreenStack.Of(host).Count);
        return host;
    }

    /// <summary>
    /// The release gets a frame of its own, so a following call is a new press and not a key still
    /// held down.
    /// </summary>
    private static void Escape(GameHost host)
    {
        var keys = host.GetSystem<InputSystem>()!.Keyboard;
        keys.Press(Key.Escape);
        host.Step(Frame);
        keys.Release(Key.Escape);
        host.Step(Frame);
    }

    public static TheoryData<string> Panels => new() { "chest", "crafting" };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Esc_closes_an_open_panel_and_only_the_next_one_opens_the_settings(string panel)
    {
        var host = WaitingArea();
        var settings = host.FindComponent<SettingsUI>(includeInactive: true)!;
        Component screen = panel == "chest" ? host.FindComponent<ChestUI>(includeInactive: true)! : host.FindComponent<ShopUI>(includeInactive: true)!;
        if (panel == "chest") StorageController.Instance!.Open();
        else ShopController.Instance!.Open();
        host.Step(Frame);
        Assert.True(screen.GameObject.ActiveSelf);

        Escape(host);
        Assert.False(screen.GameObject.ActiveSelf, $"{panel} still open");
        Assert.False(settings.IsOpen, "the settings opened over the panel");

        Escape(host);
        Assert.True(settings.IsOpen);
        // This third press shows that the settings, once open, close by the same key.
        Escape(host);
        Assert.False(settings.IsOpen);
    }

    public void Dispose()
    {
        // A folder that is missing or still in use must not fail a test that has passed, so both
        // exceptions are swallowed.
        try { Directory.Delete(saveFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
