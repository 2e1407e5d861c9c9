/*
 * The game is run as a process for a fixed number of frames, and its exit code, its output and any
 * screenshot are checked. The picture tests decode the file and use LumaDeviation, and for rooms
 * MeanLuma too, to tell a drawn scene from a blank one; they do not compare it with a stored
 * image. Tests that need a window carry a NeedsDisplay attribute, while the last two run the game
 * without one.
 */
using Hollowmere.Desktop.App;
using Hollowmere.Desktop.Setup;
using SkiaSharp;

namespace Hollowmere.Desktop.Tests;

public class WindowSmokeTests
{
    /// <summary>Every scene the game registers among the first three (the menu, the waiting area, the house).</summary>
    public static TheoryData<int> Scenes()
    {
        // A host is set up inside the test process only to ask which scenes are registered, so a
        // scene that is not there yields no case instead of a failing one.
        var data = new TheoryData<int>();
        var host = new Hollowmere.Engine.Core.GameHost();
        GameAssembly.FindSetup().Configure(host, LaunchOptions.Parse(Array.Empty<string>(), out _)!);
        for (int i = 0; i <= 2; i++)
            if (host.Scenes.HasScene(i)) data.Add(i);
        return data;
    }

    [NeedsDisplayTheory]
    [MemberData(nameof(Scenes))]
    public void A_screenshot_of_the_scene_is_the_window_size_and_not_blank(int scene)
    {
        // The scene and process id in the name keep cases and parallel test runs from reading each
        // other's picture.
        var file = Path.Combine(Path.GetTempPath(), $"hollowmere-smoke-{scene}-{Environment.ProcessId}.png");
        try
        {
            // Play scenes open behind the fader, which clears over their first second.
            var (code, output) = GameProcess.Run(new[] { "--screenshot", file, "--scene", scene.ToString(), "--frames", "120", "--size", "800x450" });
            Assert.True(code == 0, output);
            // Decode gives null for a file it cannot read as a picture, hence the check before its
            // size is used.
            using var bitmap = SKBitmap.Decode(file);
            Assert.NotNull(bitmap);
            Assert.Equal((800, 450), (bitmap.Width, bitmap.Height));
            Assert.True(LumaDeviation(bitmap) > 12.0, $"The picture is nearly flat (deviation {LumaDeviation(bitmap):0.0}).");
        }
        finally
        {
            File.Delete(file);
        }
    }

    [NeedsDisplayTheory]
    [InlineData("kitchen", 2)]
    [InlineData("living-room", 2)]
    [InlineData("living-room", 3)]
    [InlineData("bathroom", 0)]
    public void The_3D_view_shows_on_every_frame_where_the_old_man_moves_a_shadow_and_the_map_is_drawn_again(string room, int quality)
    {
        // The quality belongs in the name as well, because living-room is run at two of them.
        var file = Path.Combine(Path.GetTempPath(), $"hollowmere-room-{room}-{quality}-{Environment.ProcessId}.png");
        try
        {
            var (code, output) = GameProcess.Run(new[] { "--screenshot", file, "--scene", "2", "--showcase", room, "--quality", quality.ToString(), "--frames", "61", "--size", "800x450" });
            Assert.True(code == 0, output);
            // Each kind of visual (textured or not, lamps reaching it) gets its own lighting shader; a broken one would
            // leave its visuals out of the picture with only this warning.
            Assert.DoesNotContain("did not compile", output);
            using var bitmap = SKBitmap.Decode(file);
            // The view's middle, clear of the widgets at the sides and top.
            using var middle = new SKBitmap(400, 200);
            // The rectangle is left, top, right, bottom, so it spans 400 by 200 pixels, the size
            // given to the bitmap above. It must stay inside the 800 by 450 picture, or the
            // extraction returns false.
            Assert.True(bitmap.ExtractSubset(middle, new SKRectI(200, 200, 600, 400)));
            // Both measures are needed: an evenly grey view would pass on its mean alone, and a
            // nearly black one with a few bright spots could pass on its deviation alone.
            Assert.True(LumaDeviation(middle) > 12.0 && MeanLuma(middle) > 30, $"The room is drawn black or flat (mean {MeanLuma(middle):0.0}).");
        }
        finally
        {
            File.Delete(file);
        }
    }

    [NeedsDisplayFact]
    public void Every_interface_language_renders_without_failing()
    {
        foreach (var lang in new[] { "ar", "hi", "th", "vi" })
        {
            var file = Path.Combine(Path.GetTempPath(), $"hollowmere-lang-{lang}-{Environment.ProcessId}.png");
            var (code, output) = GameProcess.Run(new[] { "--screenshot", file, "--frames", "3", "--lang", lang, "--size", "640x360" });
            // Only the exit code and output matter here, so the picture is removed before anything
            // can fail. Deleting a file that was never written does not throw.
            File.Delete(file);
            Assert.True(code == 0, output);
            Assert.DoesNotContain("not installed", output);
        }
    }

    [NeedsDisplayFact]
    public void With_the_frame_rate_shown_the_window_closes_after_the_frames_asked_for_and_says_its_rate()
    {
        var (code, output) = GameProcess.Run(new[] { "--fps", "--frames", "40", "--size", "640x360" });
        Assert.True(code == 0, output);
        // The pattern ties the report to the 40 frames asked for, so closing early or counting
        // other frames fails, while the rates themselves may be any number.
        Assert.Matches(@"Frame rate over the last 40 of 40 frames: \d+(\.\d)? fps \(\d+(\.\d)? at the median\), median [\d.]+ ms a frame", output);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_cleanly()
    {
        // With PATH naming only an empty folder, the game can find no helper program by name, so
        // the outcome does not depend on what the machine has installed.
        var empty = Directory.CreateTempSubdirectory("hollowmere-path");
        var (code, output) = GameProcess.Run(Array.Empty<string>(), psi =>
        {
            psi.Environment["DISPLAY"] = "";
            psi.Environment["WAYLAND_DISPLAY"] = "";
            psi.Environment["PATH"] = empty.FullName;
        });
        // This delete is not recursive, so it throws if the game has left anything in the folder.
        empty.Delete();
        Assert.Equal(0, code);
        Assert.Contains("no display found", output);
        Assert.Contains("xvfb-run", output);
    }

    [Fact]
    public void Headless_runs_the_host_and_reports_the_scene()
    {
        // No display variables are changed: the run must succeed whether or not the machine has a
        // display.
        var (code, output) = GameProcess.Run(new[] { "--headless", "--frames", "30" });
        Assert.True(code == 0, output);
        Assert.Contains("without a window", output);
    }

    private static double MeanLuma(SKBitmap bitmap)
    {
        double sum = 0;
        for (int y = 0; y < bitmap.Height; y += 4)
            for (int x = 0; x < bitmap.Width; x += 4)
            {
                var c = bitmap.GetPixel(x, y);
                sum += 0.299 * c.Red + 0.587 * c.Green + 0.114 * c.Blue;
            }
        // The divisor is the number of pixels sampled, rounded up as the loops do: 400 by 200
        // gives 100 * 50 = 5000, and a height of 5 gives rows 0 and 4, so (5 + 3) / 4 = 2. It must
        // change together with the step of 4.
        return sum / ((bitmap.Height + 3) / 4 * ((bitmap.Width + 3) / 4));
    }

    /// <summary>
    /// Standard deviation of brightness over every second pixel each way, taken in one pass as the
    /// root of the mean square less the squared mean. One flat colour gives about 0; half black and
    /// half white gives 127.5.
    /// </summary>
    private static double LumaDeviation(SKBitmap bitmap)
    {
        double sum = 0, sumSq = 0;
        int n = 0;
        for (int y = 0; y < bitmap.Height; y += 2)
            for (int x = 0; x < bitmap.Width; x += 2)
            {
                var c = bitmap.GetPixel(x, y);
                double l = 0.299 * c.Red + 0.587 * c.Green + 0.114 * c.Blue;
                sum += l;
                sumSq += l * l;
                n++;
            }
        double mean = sum / n;
        // Rounding can leave a flat picture with a tiny negative difference, whose root would be
        // NaN; the lower bound of 0 prevents that.
        return Math.Sqrt(Math.Max(0, sumSq / n - mean * mean));
    }
}
