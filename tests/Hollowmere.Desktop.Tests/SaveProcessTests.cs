/*
 * These tests start the real game as a separate process, each with a temporary data folder, and
 * judge it by the save file it leaves and what it printed. The first two drive the save loop
 * through SaveLoopProcess: wait for a first save, end the process, wait for its exit, then compare
 * the file with the counts it announced. The last two put a known save in place first, run the
 * game to its end through GameProcess, and require the same text afterwards. XDG_DATA_HOME is what
 * points the game at the temporary folder.
 */
using System.Diagnostics;
using Hollowmere.Desktop.App;
using Xunit.Abstractions;

namespace Hollowmere.Desktop.Tests;

/// <summary>The real game process and the player's save file: kills, quit signals, and starts that must not write.</summary>
public class SaveProcessTests
{
    /// <summary>
    /// The tests compare this as text, so even a rewrite with the same values but other spacing
    /// would fail them. It has no Settings or Permissions, which SaveLoopProcess.ReadSave needs, so
    /// it cannot be checked through that method.
    /// </summary>
    private const string DayNine = """{ "Progression": { "IsNew": false, "Day": 9, "Coins": 500 } }""";
    private readonly ITestOutputHelper report;

    public SaveProcessTests(ITestOutputHelper report) => this.report = report;

    /// <summary>20 in an ordinary run; HOLLOWMERE_KILL_TRIES=200 for a long one.</summary>
    private static int KillTries => int.TryParse(Environment.GetEnvironmentVariable("HOLLOWMERE_KILL_TRIES"), out int n) && n > 0 ? n : 20;

    [Fact]
    public void Killed_at_random_moments_the_game_always_leaves_a_whole_file_with_its_last_save_or_the_one_after()
    {
        // One folder serves all the tries, so each game starts on the file the killed one before
        // it left. That is what gives the comparison with the previous count its meaning.
        using var data = new TempFolder();
        var random = new Random();
        var failures = new List<string>();
        var clock = Stopwatch.StartNew();
        int previous = -1, tries = KillTries;
        for (int t = 0; t < tries; t++)
        {
            using var game = new SaveLoopProcess(data.Path);
            Assert.True(game.WaitForFirstSave(30_000), "The save loop never saved:\n" + game.Output);
            Thread.Sleep(random.Next(0, 150));
            game.Kill();
            // The wait also drains the output pipes. Read any sooner, LastSaved could miss a save
            // line still on its way and the upper limit below would be too low.
            game.WaitForExit();
            int said = game.LastSaved;
            int count;
            bool whole;
            // A missing file, broken JSON, an absent property and a value of the wrong kind all
            // end up in the catch. The try is then recorded and previous stays as it was, so the
            // next try is held against the last count that could be read.
            try
            {
                (count, whole) = SaveLoopProcess.ReadSave(data.Path);
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or IOException or KeyNotFoundException or InvalidOperationException)
            {
                failures.Add($"try {t + 1}: the file does not load after the game said {said}: {e.Message}");
                continue;
            }
            // A save may have reached the disk without being announced; never more than one.
            if (!whole || count < said || count > said + SaveLoop.SaveEvery || count < previous)
                failures.Add($"try {t + 1}: the file holds {count} (whole: {whole}) after the game said {said}, and {previous} before");
            if (Directory.GetFiles(Path.GetDirectoryName(SaveLoopProcess.SavePath(data.Path))!, "save.json.corrupt-*").Length > 0)
                failures.Add($"try {t + 1}: a start found the file unreadable:\n{game.Output}");
            previous = count;
        }
        // Written before the assertion so that the totals appear for a failed run too.
        report.WriteLine($"{tries} kills, {failures.Count} failures, {clock.Elapsed.TotalSeconds:0.0} s, last count {previous}.");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGINT", 2)]
    public void A_quit_signal_saves_as_a_normal_quit_does(string name, int signal)
    {
        using var data = new TempFolder();
        using var game = new SaveLoopProcess(data.Path);
        Assert.True(game.WaitForFirstSave(30_000), "The save loop never saved:\n" + game.Output);
        // Sent only after the first save, when the loop is known to be running. Signal itself
        // asserts that the call was accepted.
        game.Signal(signal);

        // Waiting for the exit also completes the output, which the search for the stopping line
        // depends on.
        Assert.True(game.WaitForExit() == 0, $"{name}:\n{game.Output}");
        var stopped = System.Text.RegularExpressions.Regex.Match(game.Output, @"Save loop stopped at (\d+)\.");
        Assert.True(stopped.Success, game.Output);
        // The loop saves only every few counts, so only the quit's own save holds the last one.
        Assert.Equal((int.Parse(stopped.Groups[1].Value), true), SaveLoopProcess.ReadSave(data.Path));
    }

    public static TheoryData<string, string[], bool> StartsWithoutLoading => new()
    {
        // name, arguments, whether it draws without a display (then on a virtual screen of its own)
        { "the waiting area, headless", new[] { "--headless", "--scene", "1", "--frames", "60" }, false },
        { "the waiting area with a showcase, headless", new[] { "--headless", "--showcase", "fade", "--scene", "1", "--frames", "60" }, false },
        { "no display: the first scenes drawn to files", Array.Empty<string>(), true },
    };

    [Theory]
    [MemberData(nameof(StartsWithoutLoading))]
    public void A_start_that_loads_no_save_leaves_the_players_save_alone(string name, string[] args, bool noDisplay)
    {
        using var data = new TempFolder();
        var save = SaveLoopProcess.SavePath(data.Path);
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        File.WriteAllText(save, DayNine);
        var (code, output) = GameProcess.Run(args, psi =>
        {
            // The folder must be the one the save was written to above; otherwise the game would
            // not meet that file and the comparison would prove nothing.
            psi.Environment["XDG_DATA_HOME"] = data.Path;
            // Pictures drawn without a display go under the working folder.
            psi.WorkingDirectory = data.Path;
            // The other cases keep the display settings they inherit, since --headless is already
            // among their arguments.
            if (!noDisplay) return;
            psi.Environment["DISPLAY"] = "";
            psi.Environment["WAYLAND_DISPLAY"] = "";
        });
        Assert.True(code == 0, $"{name}:\n{output}");
        Assert.Equal(DayNine, File.ReadAllText(save));
    }

    [NeedsDisplayTheory]
    [InlineData("--scene", "1", "--frames", "30")]
    [InlineData("--showcase", "fade", "--scene", "1", "--frames", "30")]
    public void A_screenshot_of_the_waiting_area_leaves_the_players_save_alone(params string[] args)
    {
        using var data = new TempFolder();
        var save = SaveLoopProcess.SavePath(data.Path);
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        File.WriteAllText(save, DayNine);
        // The picture goes beside the Hollowmere folder, not into it, and is removed together with
        // the temporary folder.
        var shot = Path.Combine(data.Path, "shot.png");
        var (code, output) = GameProcess.Run(args.Concat(new[] { "--screenshot", shot, "--size", "640x360" }),
            psi => psi.Environment["XDG_DATA_HOME"] = data.Path);
        Assert.True(code == 0, output);
        Assert.Equal(DayNine, File.ReadAllText(save));
    }
}
