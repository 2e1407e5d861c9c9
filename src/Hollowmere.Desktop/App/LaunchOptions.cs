/*
 * Turns the command line into one options object, or into a message about the first argument found
 * wrong. Parse walks the arguments from left to right, and an option that takes a value moves the
 * same index past it. Small helpers check numbers and sizes, and the lists of accepted words also
 * supply the error messages. A value given twice keeps the later one, which the virtual-screen
 * runs rely on when they append a scene to the player's own arguments.
 */
using System.Globalization;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Desktop.App;

/// <summary>What the command line asked for.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// The languages, quality levels, screens and outcomes are written out by hand here, while the
    /// checks and error messages read them from tables and arrays. A change to one of those needs
    /// the same change in this text.
    /// </summary>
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
          --showcase NAME     set up a moment of play for a screenshot, in its own scene unless --scene says:
                              carry, hold, swing, chase, fade, fireplace, ivy, hands, drawer, window, rat, roach,
                              vacuum, vacuum-asleep, toy; the old man asleep, sofa, couch, on-toilet; carrying
                              the player (carried) and done with him: thrown, flushed, fridge, oven, washer;
                              a view of a room: kitchen, bathroom, living-room, bedroom, dining-room, hall,
                              waiting; or a screen: warning, loading, tutorial, hud, prompt, notification, chest,
                              crafting, summary, payout, details, gameover, banner
          --open SCREEN       open a screen once the scene runs: settings, language, rate, rated (its
                              rate button pressed), starter-kit, no-ad (the dialog refusing), ad (the stand-in
                              video); play closes what opened by itself
          --ad OUTCOME        how the stand-in ad network answers: reward (default), no-reward, load-fails, show-fails
          --review OUTCOME    how the stand-in review flow answers: works (default), no-info, fails
          --headless          run the game without a window and print what it did
          --check-screens [DIR]  draw every screen in every language at 800x600 and 1280x720, fail on a blank
                              frame or a label that does not fit its box; with DIR, keep each frame there
          --save-loop         run without a window, continuing the save and saving changed coins and day over
                              and over ("saved N") until stopped: a trial of the save file
          --help              show this text
        """;

    public string? ScreenshotPath { get; private set; }
    public int? Scene { get; private set; }
    /// <summary>
    /// Null when not given, so that each way of running can apply its own default; the headless run
    /// takes 300, or no limit for a save trial.
    /// </summary>
    public int? Frames { get; private set; }
    public string Language { get; private set; } = "en";
    /// <summary>
    /// Without a window the size still matters: the headless run builds its closing snapshot for
    /// it, and the virtual screen is made exactly this large.
    /// </summary>
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public int? Quality { get; private set; }
    public bool Headless { get; private set; }
    public bool SaveLoop { get; private set; }
    public bool CheckScreens { get; private set; }
    /// <summary>
    /// Stays null when no folder was named, and the screen check then writes no pictures.
    /// </summary>
    public string? CheckScreensFolder { get; private set; }
    public bool ShowFrameRate { get; private set; }
    public string? Showcase { get; private set; }
    public bool Help { get; private set; }
    public string? OpenScreen { get; private set; }
    public string AdOutcome { get; private set; } = "reward";
    public string ReviewOutcome { get; private set; } = "works";

    /// <summary>
    /// Matched exactly, including case: "settings" is accepted and "Settings" is refused.
    /// </summary>
    public static readonly string[] Screens = { "play", "settings", "language", "rate", "rated", "starter-kit", "no-ad", "ad" };
    public static readonly string[] AdOutcomes = { "reward", "no-reward", "load-fails", "show-fails" };
    public static readonly string[] ReviewOutcomes = { "works", "no-info", "fails" };

    /// <summary>Reads the arguments; a bad one gives a message in <paramref name="error"/> and null.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Takes the following argument as the option's value and advances the loop's own
            // index, so the value is not read again as an option. At the end of the list it
            // returns null, which each caller must refuse.
            string? Next()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--screenshot":
                    o.ScreenshotPath = Next();
                    // A name missing at the end of the line and a blank one fail alike.
                    if (string.IsNullOrWhiteSpace(o.ScreenshotPath)) { error = "--screenshot needs a file name."; return null; }
                    break;
                case "--scene":
                    // The upper limit only bounds the number; whether the game has such a scene is
                    // not checked here.
                    if (!TryInt(Next(), 0, 1000, out int scene)) { error = "--scene needs a scene number (0, 1, 2...)."; return null; }
                    o.Scene = scene;
                    break;
                case "--frames":
                    if (!TryInt(Next(), 1, 1_000_000, out int frames)) { error = "--frames needs a number of frames, 1 or more."; return null; }
                    o.Frames = frames;
                    break;
                case "--lang":
                    var lang = Next();
                    // The code is looked up in the locale table, and the table's own spelling is
                    // stored instead of the typed one, so later readers get a code the table
                    // holds.
                    if (Locales.WithCode(lang?.Trim() ?? "") is not { } locale) { error = $"--lang needs one of: {LanguageCodes}."; return null; }
                    o.Language = locale.Code;
                    break;
                case "--size":
                    if (!TrySize(Next(), out int w, out int h)) { error = "--size needs WIDTHxHEIGHT, for example 1280x720 (each 64 to 8192)."; return null; }
                    (o.Width, o.Height) = (w, h);
                    break;
                case "--quality":
                    // The highest level follows from the number of names: four names allow 0 to 3,
                    // and 4 is refused.
                    if (!TryInt(Next(), 0, RenderSettings.QualityNames.Count - 1, out int q)) { error = $"--quality needs one of: {QualityLevels}."; return null; }
                    o.Quality = q;
                    break;
                case "--showcase":
                    o.Showcase = Next();
                    // The full name is needed because plain Showcase means the string property
                    // inside this class.
                    if (!Hollowmere.Game.Showcase.IsKnown(o.Showcase)) { error = $"--showcase needs one of: {string.Join(", ", Hollowmere.Game.Showcase.Names)}."; return null; }
                    break;
                case "--open":
                    o.OpenScreen = Next();
                    if (Array.IndexOf(Screens, o.OpenScreen) < 0) { error = $"--open needs one of: {string.Join(", ", Screens)}."; return null; }
                    break;
                case "--ad":
                    // The property cannot be null, so a missing value is replaced by text that the
                    // check below refuses like an unknown word.
                    o.AdOutcome = Next() ?? "";
                    if (Array.IndexOf(AdOutcomes, o.AdOutcome) < 0) { error = $"--ad needs one of: {string.Join(", ", AdOutcomes)}."; return null; }
                    break;
                case "--review":
                    o.ReviewOutcome = Next() ?? "";
                    if (Array.IndexOf(ReviewOutcomes, o.ReviewOutcome) < 0) { error = $"--review needs one of: {string.Join(", ", ReviewOutcomes)}."; return null; }
                    break;
                case "--headless": o.Headless = true; break;
                // Sets both flags, because the save trial runs inside the headless loop.
                case "--save-loop": o.SaveLoop = o.Headless = true; break;
                case "--check-screens":
                    o.CheckScreens = true;
                    // The folder is optional, so the next argument is taken only when it does not
                    // start with "--". In "--check-screens --lang fr" the language option is left
                    // for the next pass; in "--check-screens out" the folder becomes "out".
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) o.CheckScreensFolder = args[++i];
                    break;
                case "--fps": o.ShowFrameRate = true; break;
                // Does not end the walk, so a wrong argument after it still gives an error instead
                // of the help text.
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

    /// <summary>
    /// Parses in the invariant culture, so the system's language has no effect, and then applies
    /// both limits inclusively. Null and text that is no whole number give false; "-1" parses but
    /// falls below a minimum of 0.
    /// </summary>
    private static bool TryInt(string? s, int min, int max, out int value)
        => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    /// <summary>
    /// Accepts "1280x720" and "1280X720", since the text is lowered before it is split. "1280"
    /// gives one part and "1x2x3" three, and both are refused, as is any side outside 64 to 8192.
    /// </summary>
    private static bool TrySize(string? s, out int w, out int h)
    {
        // Both outputs need a value up front, because the && chain below can stop before TryInt
        // has set them.
        w = h = 0;
        var parts = s?.ToLowerInvariant().Split('x');
        return parts is { Length: 2 } && TryInt(parts[0], 64, 8192, out w) && TryInt(parts[1], 64, 8192, out h);
    }
}
