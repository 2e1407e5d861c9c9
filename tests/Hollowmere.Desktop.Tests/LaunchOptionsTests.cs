using Hollowmere.Desktop.App;

namespace Hollowmere.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = LaunchOptions.Parse("--screenshot a.png --scene 2 --frames 9 --lang AR --size 640x360 --quality 3 --fps".Split(' '), out var error)!;
        Assert.Null(error);
        Assert.Equal(("a.png", 2, 9, "ar", 640, 360, 3), (o.ScreenshotPath, o.Scene, o.Frames, o.Language, o.Width, o.Height, o.Quality));
        Assert.True(o.ShowFrameRate);
        Assert.False(LaunchOptions.Parse(Array.Empty<string>(), out _)!.ShowFrameRate);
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
    [InlineData("--showcase dance", "--showcase needs one of: carry, hold, swing, chase, fade")]
    public void Bad_options_give_a_message_and_no_options(string args, string message)
    {
        Assert.Null(LaunchOptions.Parse(args.Split(' '), out var error));
        Assert.Contains(message, error);
    }
}
