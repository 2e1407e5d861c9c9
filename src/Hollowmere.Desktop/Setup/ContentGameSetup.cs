/*
 * Sets up the host for the content folder's game: HostFactory calls Configure, then loads
 * FirstScene unless the options name another.
 */
using Hollowmere.Desktop.App;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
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
        GameSetup.Install(host, content, services);
        // A language code with no matching locale changes nothing here.
        if (Locales.WithCode(options.Language) is { } locale) LocalizationSystem.For(host).SetLocale(locale.Index);
    }
}
