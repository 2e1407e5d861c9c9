using Hollowmere.Desktop.App;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Scenes;
using Hollowmere.Engine.Services;
using Hollowmere.Game;

namespace Hollowmere.Desktop.Setup;

/// <summary>The real game: the content folder's scenes, starting at the main menu.</summary>
public sealed class ContentGameSetup : IGameSetup
{
    public string Name => "Hollowmere";
    public int FirstScene => 0;

    public void Configure(GameHost host, LaunchOptions options)
    {
        var content = GameSetup.LoadContent();
        var services = new PlatformServices(new XdgOpenLauncher());
        services.System.Version = typeof(ContentGameSetup).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
        TellStandIns(services, options);
        GameSetup.Install(host, content, services);
        var locale = Locales.WithCode(options.Language);
        if (locale != null) LocalizationSystem.For(host).SetLocale(locale.Index);
        // The settings of the first scene come from the saved record, so the command line's choices go into it.
        void IntoRecord(Scene scene)
        {
            host.Scenes.SceneLoaded -= IntoRecord;
            var settings = SaveController.Instance?.Settings;
            if (settings == null) return;
            if (locale != null) settings.LanguageIndex = locale.Index;
            if (options.Quality is int q) settings.GraphicQuality = q;
        }
        host.Scenes.SceneLoaded += IntoRecord;
        if (options.OpenScreen != null) ScreenOpener.Attach(host, options.OpenScreen);
    }

    private static void TellStandIns(PlatformServices services, LaunchOptions options)
    {
        var ads = services.Ads.Settings;
        ads.GrantsReward = options.AdOutcome != "no-reward";
        ads.LoadSucceeds = options.AdOutcome != "load-fails";
        ads.DisplaySucceeds = options.AdOutcome != "show-fails";
        var review = services.Review.Settings;
        review.RequestSucceeds = options.ReviewOutcome != "no-info";
        review.LaunchSucceeds = options.ReviewOutcome != "fails";
    }
}
