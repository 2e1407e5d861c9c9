using Hollowmere.Desktop.App;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Rendering;
using Hollowmere.Engine.UI;
using Hollowmere.Game;

namespace Hollowmere.Desktop.Setup;

/// <summary>Builds the one host a run drives: input and widgets, then the game's own systems and scenes.</summary>
public static class HostFactory
{
    /// <summary>A configured host with its first scene loaded; null with a message when the scene does not exist.</summary>
    public static GameHost? Create(LaunchOptions options, IGameSetup setup, out string? error)
    {
        error = null;
        var host = new GameHost();
        host.AddSystem(new InputSystem());
        host.AddSystem(new UISystem());
        Screen.Of(host).SetSize(options.Width, options.Height);
        setup.Configure(host, options);
        if (options.Quality is int q) RenderSettings.Of(host).SetQualityLevel(q);
        int scene = options.Scene ?? setup.FirstScene;
        if (!host.Scenes.HasScene(scene))
        {
            error = $"There is no scene {scene} in '{setup.Name}'.";
            return null;
        }
        host.Scenes.LoadSceneNow(scene);
        if (options.Showcase != null) Showcase.SetUp(host, options.Showcase);
        return host;
    }
}
