/*
 * Parses the command line, picks one way to run and turns known failures into exit codes. Main
 * handles bad options, help and content errors; Run checks the screenshot folder, finds the game's
 * setup and passes control to the headless, no-display or windowed runner, whose result becomes
 * the exit code.
 */
using Hollowmere.Desktop.App;
using Hollowmere.Desktop.Setup;
using Hollowmere.Engine.Content;

namespace Hollowmere.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"Hollowmere: {error} (--help lists every option.)");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        try
        {
            return Run(options, args);
        }
        catch (ContentException e)
        {
            // The loader's message already names the file, line, object, component and field.
            var where = e.File.Length > 0 && ContentLocator.Find() is { } root ? $" in {root}" : "";
            Console.Error.WriteLine($"Hollowmere: the game's content{where} cannot be loaded: {e.Message.ReplaceLineEndings(" ")}");
            return 2;
        }
    }

    private static int Run(LaunchOptions options, string[] args)
    {
        // Checked before anything is loaded, so an unusable folder ends the run early with code 4.
        if (options.ScreenshotPath != null && !Screenshot.PrepareFolder(options.ScreenshotPath, out var folderError))
        {
            Console.Error.WriteLine("Hollowmere: " + folderError);
            return 4;
        }
        var setup = GameAssembly.FindSetup();
        // Headless comes before the display check, so it works on a machine without one.
        if (options.Headless) return HeadlessRunner.Run(options, setup);
        if (!DisplayCheck.HasDisplay()) return NoDisplay.Run(options, args, FirstScenes(setup, options));
        return DesktopApp.Run(options, setup);
    }

    /// <summary>The scenes worth a picture when there is no window: the first and any registered up to 2.</summary>
    private static List<int> FirstScenes(IGameSetup setup, LaunchOptions options)
    {
        // This host serves only to learn which scenes the setup registers.
        var host = new Hollowmere.Engine.Core.GameHost();
        setup.Configure(host, options);
        var scenes = new List<int>();
        for (int i = 0; i <= 2; i++)
            if (host.Scenes.HasScene(i)) scenes.Add(i);
        // Keeps the list from being empty when none of 0, 1 and 2 is registered.
        if (scenes.Count == 0) scenes.Add(setup.FirstScene);
        return scenes;
    }
}
