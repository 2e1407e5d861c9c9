/*
 * Runs the installed game with its loaded content so that tests can work its screens as a player
 * would. Enter comes first, since the screen properties and Save depend on a loaded scene; Tap,
 * PressBack and Frames then move the game on.
 */
using Hollowmere.Engine.Audio;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Persistence;
using Hollowmere.Engine.Services;
using Hollowmere.Engine.UI;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Settings;

/// <summary>The game's real scenes with the settings, language and dialog screens, one host and save folder each.</summary>
public sealed class ContentScreens : IDisposable
{
    /// <summary>
    /// Loaded on first use and shared by all instances, so a change made to it in one test would
    /// show in others.
    /// </summary>
    private static readonly Lazy<ContentDatabase> content = new(() => GameSetup.LoadContent());

    public ContentScreens()
    {
        SaveFolder = Path.Combine(Path.GetTempPath(), "hm-screens-" + Guid.NewGuid().ToString("N"));
        Host = new GameHost();
        // The store is registered before Install, so the game is set up with this instance's own
        // folder.
        Host.Services.Set(new SaveStore(SaveFolder));
        GameSetup.Install(Host, content.Value);
    }

    public GameHost Host { get; }
    public string SaveFolder { get; }
    public static ContentDatabase Content => content.Value;

    public SettingsUI Settings => Host.FindComponent<SettingsUI>(includeInactive: true)!;
    public LanguageUI Language => Host.FindComponent<LanguageUI>(includeInactive: true)!;
    public RateUsUI RateUs => Host.FindComponent<RateUsUI>(includeInactive: true)!;
    public WatchAdForStarterKitUI WatchAd => Host.FindComponent<WatchAdForStarterKitUI>(includeInactive: true)!;
    public AdPlaceholderUI AdVideo => Host.FindComponent<AdPlaceholderUI>(includeInactive: true)!;
    public SaveController Save => SaveController.Instance!;
    public LocalizationSystem Localization => LocalizationSystem.For(Host);
    public PlatformServices Platform => PlatformServices.For(Host);

    /// <summary>
    /// Counts without clearing the log, so earlier plays are included.
    /// </summary>
    public int Played(AudioName name) => AudioSystem.Of(Host).Log.CountOf(name.ToString());

    /// <summary>From the menu by New game into scene <paramref name="scene"/>, past its first frame.</summary>
    public ContentScreens Enter(int scene = 1, bool languageConfirmed = false)
    {
        Host.Scenes.LoadSceneNow(0);
        Host.Step(1 / 60f);
        // The save controller is reached through the menu scene, hence the visit to scene 0. The
        // old save is removed and the language flag set before the target scene loads, so its
        // first frame already sees both.
        Save.TryDeleteSaveFile();
        Save.Permissions.HasSelectedLanguage = languageConfirmed;
        Host.Scenes.LoadSceneNow(scene);
        Host.Step(1 / 60f);
        return this;
    }

    public void Frames(int n = 1) => Host.RunFrames(n);

    public void PressBack()
    {
        var keys = InputSystem.Current!.Keyboard;
        keys.Press(Key.Escape);
        Host.Step(1 / 60f);
        // Released in a frame of its own, so a later press counts as a new one.
        keys.Release(Key.Escape);
        Host.Step(1 / 60f);
    }

    /// <summary>The button of <paramref name="button"/>, clicked as a finger would, then one frame.</summary>
    public void Tap(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.IsInteractable, $"{button.GameObject.Name} is not interactable");
        button.Click();
        Host.Step(1 / 60f);
    }

    public void Dispose()
    {
        // A folder that was never created or is still locked must not fail the test.
        try { Directory.Delete(SaveFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
