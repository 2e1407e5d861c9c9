using Hollowmere.Desktop.App;
using Hollowmere.Desktop.Setup;

namespace Hollowmere.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine("Hollowmere: " + error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        var setup = GameAssembly.FindSetup();
        if (options.Headless) return HeadlessRunner.Run(options, setup);
        if (!DisplayCheck.HasDisplay()) return NoDisplay.Run(options, args, FirstScenes(setup, options));
        return DesktopApp.Run(options, setup);
    }

    /// <summary>The scenes worth a picture when there is no window: the first and any registered up to 2.</summary>
    private static List<int> FirstScenes(IGameSetup setup, LaunchOptions options)
    {
        var host = new Hollowmere.Engine.Core.GameHost();
        setup.Configure(host, options);
        var scenes = new List<int>();
        for (int i = 0; i <= 2; i++)
            if (host.Scenes.HasScene(i)) scenes.Add(i);
        if (scenes.Count == 0) scenes.Add(setup.FirstScene);
        return scenes;
    }
}
