using System.Globalization;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Desktop.App;

/// <summary>What the command line asked for.</summary>
public sealed class LaunchOptions
{
    public const string Usage = """
        Usage: Hollowmere [options]
          --screenshot FILE   render some frames, write them to FILE as PNG and exit
          --scene N           the scene to start in (default: the game's first scene)
          --frames N          frames to run before the screenshot or in --headless (default 60 / 300);
                              in the window, close it after N frames
          --fps               show the frame rate in the window (F3 toggles it) and print a summary on closing
          --lang CODE         interface language: ar en fil fr de hi id it pt ru es th tr vi (default en)
          --size WxH          window size in pixels (default 1280x720)
          --quality N         quality level 0 Low, 1 Medium, 2 High, 3 Ultra
          --showcase NAME     set up a moment of play for a screenshot: carry, hold, swing, chase, fade,
                              fireplace, ivy, hands, kitchen, bathroom, living-room, bedroom,
                              dining-room, hall, waiting (scene 1)
          --headless          run the game without a window and print what it did
          --help              show this text
        """;

    public string? ScreenshotPath { get; private set; }
    public int? Scene { get; private set; }
    public int? Frames { get; private set; }
    public string Language { get; private set; } = "en";
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public int? Quality { get; private set; }
    public bool Headless { get; private set; }
    public bool ShowFrameRate { get; private set; }
    public string? Showcase { get; private set; }
    public bool Help { get; private set; }

    /// <summary>Reads the arguments; a bad one gives a message in <paramref name="error"/> and null.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--screenshot":
                    o.ScreenshotPath = Next();
                    if (string.IsNullOrWhiteSpace(o.ScreenshotPath)) { error = "--screenshot needs a file name."; return null; }
                    break;
                case "--scene":
                    if (!TryInt(Next(), 0, 1000, out int scene)) { error = "--scene needs a scene number (0, 1, 2...)."; return null; }
                    o.Scene = scene;
                    break;
                case "--frames":
                    if (!TryInt(Next(), 1, 1_000_000, out int frames)) { error = "--frames needs a number of frames, 1 or more."; return null; }
                    o.Frames = frames;
                    break;
                case "--lang":
                    var lang = Next();
                    if (Locales.WithCode(lang?.Trim() ?? "") is not { } locale) { error = $"--lang needs one of: {LanguageCodes}."; return null; }
                    o.Language = locale.Code;
                    break;
                case "--size":
                    if (!TrySize(Next(), out int w, out int h)) { error = "--size needs WIDTHxHEIGHT, for example 1280x720 (each 64 to 8192)."; return null; }
                    (o.Width, o.Height) = (w, h);
                    break;
                case "--quality":
                    if (!TryInt(Next(), 0, RenderSettings.QualityNames.Count - 1, out int q)) { error = $"--quality needs one of: {QualityLevels}."; return null; }
                    o.Quality = q;
                    break;
                case "--showcase":
                    o.Showcase = Next();
                    if (!Hollowmere.Game.Showcase.IsKnown(o.Showcase)) { error = $"--showcase needs one of: {string.Join(", ", Hollowmere.Game.Showcase.Names)}."; return null; }
                    break;
                case "--headless": o.Headless = true; break;
                case "--fps": o.ShowFrameRate = true; break;
                case "--help" or "-h": o.Help = true; break;
                default:
                    error = $"Unknown option '{a}'.";
                    return null;
            }
        }
        return o;
    }

    private static string LanguageCodes => string.Join(", ", Locales.All.Select(l => l.Code));

    private static string QualityLevels => string.Join(", ", RenderSettings.QualityNames.Select((name, i) => $"{i} {name}"));

    private static bool TryInt(string? s, int min, int max, out int value)
        => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    private static bool TrySize(string? s, out int w, out int h)
    {
        w = h = 0;
        var parts = s?.ToLowerInvariant().Split('x');
        return parts is { Length: 2 } && TryInt(parts[0], 64, 8192, out w) && TryInt(parts[1], 64, 8192, out h);
    }
}
