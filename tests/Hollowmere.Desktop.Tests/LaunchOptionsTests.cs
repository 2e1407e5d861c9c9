/*
 * Parses command lines in memory, without starting the game, and checks both outcomes of
 * LaunchOptions.Parse. A good line gives an options object and a null error; a bad one gives null
 * and a message that names the option. Arguments are split at single spaces, so no value in these
 * tests can contain one.
 */
using Hollowmere.Desktop.App;

namespace Hollowmere.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The language is given in capitals and expected back in lower case, and --fps stands last
        // because it takes no value.
        var o = LaunchOptions.Parse("--screenshot a.png --scene 2 --frames 9 --lang AR --size 640x360 --quality 3 --fps".Split(' '), out var error)!;
        Assert.Null(error);
        Assert.Equal(("a.png", 2, 9, "ar", 640, 360, 3), (o.ScreenshotPath, o.Scene, o.Frames, o.Language, o.Width, o.Height, o.Quality));
        Assert.True(o.ShowFrameRate);
        Assert.False(LaunchOptions.Parse(Array.Empty<string>(), out _)!.ShowFrameRate);
        var stand = LaunchOptions.Parse("--open starter-kit --ad show-fails --review no-info".Split(' '), out error)!;
        Assert.Equal(("starter-kit", "show-fails", "no-info"), (stand.OpenScreen, stand.AdOutcome, stand.ReviewOutcome));
        // With no arguments there is still an options object: no screen to open, an ad outcome of
        // "reward" and a review outcome of "works".
        var plain = LaunchOptions.Parse(Array.Empty<string>(), out _)!;
        Assert.Equal((null, "reward", "works"), (plain.OpenScreen, plain.AdOutcome, plain.ReviewOutcome));
    }

    [Theory]
    [InlineData("--check-screens", true, null)]
    [InlineData("--check-screens frames", true, "frames")]
    [InlineData("--check-screens --size 800x600", true, null)]
    [InlineData("--headless", false, null)]
    public void The_screen_check_takes_an_optional_folder_for_its_frames(string args, bool check, string? folder)
    {
        // The word after --check-screens is taken as the folder only if it is not itself an
        // option: "frames" is, "--size" is not.
        var o = LaunchOptions.Parse(args.Split(' '), out var error)!;
        Assert.Null(error);
        Assert.Equal((check, folder), (o.CheckScreens, o.CheckScreensFolder));
    }

    [Theory]
    [InlineData("--screenshot", "--screenshot needs a file name")]
    [InlineData("--scene x", "--scene needs")]
    [InlineData("--frames 0", "--frames needs")]
    [InlineData("--size 1280", "--size needs")]
    [InlineData("--size 10x10", "--size needs")]
    [InlineData("--fullscreen", "Unknown option '--fullscreen'")]
    [InlineData("--lang", "--lang needs one of: ar, en, fil")]
    [InlineData("--lang xx", "--lang needs one of: ar, en, fil")]
    [InlineData("--quality 4", "--quality needs one of: 0 Low, 1 Medium, 2 High, 3 Ultra")]
    [InlineData("--quality -1", "--quality needs one of")]
    [InlineData("--showcase dance", "--showcase needs one of: carry, hold, swing, chase, fade, fireplace")]
    [InlineData("--open shop", "--open needs one of: play, settings, language")]
    [InlineData("--ad", "--ad needs one of: reward, no-reward, load-fails, show-fails")]
    [InlineData("--review maybe", "--review needs one of: works, no-info, fails")]
    public void Bad_options_give_a_message_and_no_options(string args, string message)
    {
        Assert.Null(LaunchOptions.Parse(args.Split(' '), out var error));
        // Rows hold just a fragment of the message, so the list after "fil" can grow without
        // breaking them. A missing value and an unknown one give the same --lang text.
        Assert.Contains(message, error);
    }
}
