namespace Hollowmere.Desktop.Tests;

public class ScreenCheckTests
{
    [NeedsDisplayFact]
    public void Every_screen_in_every_language_draws_something_and_every_label_fits_its_box()
    {
        // The game draws each screen at 800x600 and 1280x720 in all 14 languages and names each fault it finds.
        var (code, output) = GameProcess.Run(new[] { "--check-screens" }, timeoutMs: 240_000);
        Assert.True(code == 0, output);
        Assert.Contains(" 0 faults ", output);
    }
}
