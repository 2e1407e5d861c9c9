using System.Diagnostics;
using Hollowmere.Desktop.Setup;
using Hollowmere.Desktop.Typography;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Persistence;
using Hollowmere.Engine.Rendering;
using Hollowmere.Engine.Services;
using Hollowmere.Engine.UI;
using Hollowmere.Game;
using Raylib_cs;

namespace Hollowmere.Desktop.App;

/// <summary>
/// Draws every screen of <see cref="ScreenSetup.All"/> in every language at two window sizes and says what is wrong:
/// a frame with almost nothing on it, a label whose laid-out text does not fit its box even at its smallest size,
/// or a text the string tables lack. Each screen is set up once per size; the languages are switched live on it.
/// The desktop wording is checked at the small size and the touch wording at the large one.
/// </summary>
internal static class ScreenCheck
{
    public const int FaultExitCode = 5;
    private const float SettleFrame = 1f / 600f;
    private const double BlankDeviation = 2.0;
    private const ulong Seed = 1;
    private static readonly (int w, int h, bool keyboard)[] sizes = { (800, 600, true), (1280, 720, false) };

    public static int Run(LaunchOptions options)
    {
        if (FontLibrary.Shared.WhyNoText() is { } noText)
        {
            Console.Error.WriteLine("Hollowmere: " + noText);
            return 3;
        }
        var content = GameSetup.LoadContent();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(sizes[0].w, sizes[0].h, "Hollowmere screen check");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Hollowmere: the window could not be opened (no OpenGL 3.3 on this display?).");
            return 3;
        }
        var clock = Stopwatch.StartNew();
        var faults = new List<string>();
        int frames = 0, labels = 0;
        var saves = Directory.CreateTempSubdirectory("hollowmere-screen-check");
        try
        {
            foreach (var (w, h, keyboard) in sizes)
            {
                Resize(w, h);
                foreach (var setup in ScreenSetup.All)
                {
                    var (f, l) = CheckScreen(setup, content, w, h, keyboard, saves.FullName, options.CheckScreensFolder, faults);
                    frames += f;
                    labels += l;
                }
            }
        }
        finally
        {
            Raylib.CloseWindow();
            saves.Delete(recursive: true);
        }
        foreach (var fault in faults) Console.WriteLine("FAULT " + fault);
        Console.WriteLine($"Checked {ScreenSetup.All.Count} screens in {Locales.All.Count} languages at {sizes.Length} sizes: {frames} frames, "
            + $"{labels} labels, {faults.Count} fault{(faults.Count == 1 ? "" : "s")} ({clock.Elapsed.TotalSeconds:0.0} s).");
        return faults.Count == 0 ? 0 : FaultExitCode;
    }

    /// <summary>Resizes the window and waits for the new size to reach the drawing, which lags the request by a frame or two.</summary>
    private static void Resize(int w, int h)
    {
        Raylib.SetWindowSize(w, h);
        for (int i = 0; i < 10 && (Raylib.GetScreenWidth() != w || Raylib.GetScreenHeight() != h || Raylib.GetRenderWidth() != w); i++)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
    }

    private static (int frames, int labels) CheckScreen(ScreenSetup setup, ContentDatabase content, int w, int h, bool keyboard,
        string saves, string? keep, List<string> faults)
    {
        var host = new GameHost();
        // The round's missions are drawn at random: seeded, a label that does not fit is found on every run.
        GameRandom.SeedFor(host, Seed);
        host.AddSystem(new InputSystem { HasKeyboard = keyboard });
        host.AddSystem(new UISystem());
        host.Services.Set(new SaveStore(Path.Combine(saves, Guid.NewGuid().ToString("N"))));
        Screen.Of(host).SetSize(w, h);
        GameSetup.Install(host, content, new PlatformServices { System = { Version = "1.0.0" } });
        var strings = LocalizationSystem.For(host);
        // Faults of the tables themselves were found while the host was put together; texts looked up later come after.
        var missing = strings.Problems.Select(p => p.ToString()).ToList();
        strings.ProblemReported += p => missing.Add(p.ToString());
        string where = $"{setup.Screen} at {w}x{h}";
        var opener = setup.Open == null ? null : ScreenOpener.Attach(host, setup.Open);
        host.Scenes.LoadSceneNow(setup.Scene);
        // A player who has picked a language: until then the language screen asks by itself, over every other screen.
        if (SaveController.Instance is { } save) save.Permissions.HasSelectedLanguage = true;
        if (setup.Moment != null && !Showcase.SetUp(host, setup.Moment).Advance(20f))
            faults.Add($"{where}: the moment \"{setup.Moment}\" did not play out in 20 s.");
        else if (opener != null && !OpenScreen(host, opener))
            faults.Add($"{where}: the screen \"{setup.Open}\" did not open in 10 s.");
        else if (setup.Moment == null && opener == null) host.Advance(1.2f);
        if (setup.Open != "language" && host.FindComponent<LanguageUI>()?.IsOpen == true)
            faults.Add($"{where}: the language screen has opened over it.");

        int frames = 0, labels = 0;
        var outputs = new List<IFrameOutput>();
        using var front = new FrontEnd(host, outputs) { ApplyFrameRate = false };
        foreach (var locale in Locales.All)
        {
            strings.SetLocale(locale.Index);
            string at = $"{where} in {locale.Code}";
            double deviation = 0;
            front.Frame(SettleFrame, inspect: () => deviation = Deviation(keep == null ? null : Path.Combine(keep, $"{w}x{h}-{setup.Screen.Replace(' ', '-')}-{locale.Code}.png")));
            frames++;
            if (deviation < BlankDeviation) faults.Add($"{at}: the frame is blank (brightness deviation {deviation:0.0}).");
            labels += CheckLabels(host, front, at, faults);
        }
        foreach (var problem in missing.Distinct())
            if (!faults.Contains("strings: " + problem)) faults.Add("strings: " + problem);
        return (frames, labels);
    }

    /// <summary>Steps until the opener has opened its screen, then long enough for a dialog to fade in.</summary>
    private static bool OpenScreen(GameHost host, ScreenOpener.Opener opener)
    {
        for (float t = 0; t < 10f && !opener.HasOpened; t += 1f / 60f) host.Step(1f / 60f);
        if (!opener.HasOpened) return false;
        host.Advance(0.6f);
        return true;
    }

    private static int CheckLabels(GameHost host, FrontEnd front, string at, List<string> faults)
    {
        int n = 0;
        var elements = host.RequireSystem<UISystem>().Elements;
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (e.IsWorldSpace || e.Widget is not Text text || text.Value.Length == 0 || e.Alpha * text.Color.A <= 0.01f) continue;
            // A label scrolled wholly out of its list's window is not on screen.
            if (e.Clipped && (e.Rect.Y >= e.Clip.YMax || e.Rect.YMax <= e.Clip.Y)) continue;
            n++;
            var fit = front.Widgets.Labels.For(text, e.Scale, e.ScreenRect.Width, e.ScreenRect.Height, e.Mirrored);
            if (fit.Fits) continue;
            faults.Add($"{at}: \"{PathOf(text.GameObject)}\" does not fit: \"{Short(text.Value)}\" takes {fit.Width:0}x{fit.Height:0} px "
                + $"at {fit.Key.PixelSize} px in a box of {e.ScreenRect.Width:0}x{e.ScreenRect.Height:0}.");
        }
        return n;
    }

    /// <summary>The spread of brightness over the drawn frame, sampled; near 0 for a frame of one flat colour.</summary>
    private static double Deviation(string? keep)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (keep != null)
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(keep))!);
                Raylib.ExportImage(image, keep);
            }
            double sum = 0, sumSq = 0;
            int count = 0;
            for (int y = 0; y < image.Height; y += 4)
                for (int x = 0; x < image.Width; x += 4)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    double l = 0.299 * c.R + 0.587 * c.G + 0.114 * c.B;
                    sum += l;
                    sumSq += l * l;
                    count++;
                }
            double mean = sum / count;
            return Math.Sqrt(Math.Max(0, sumSq / count - mean * mean));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t != null && names.Count < 4; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    private static string Short(string s) => s.Length <= 60 ? s.ReplaceLineEndings(" ") : s[..60].ReplaceLineEndings(" ") + "...";
}
