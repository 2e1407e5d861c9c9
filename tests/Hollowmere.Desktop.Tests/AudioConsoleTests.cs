/*
 * Runs the game for a two-frame screenshot and checks its exit code and printed output for
 * sound-library noise.
 */
namespace Hollowmere.Desktop.Tests;

public class AudioConsoleTests
{
    [NeedsDisplayFact]
    public void Without_a_sound_card_only_the_games_own_line_is_printed()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"hollowmere-audio-{Environment.ProcessId}.png");
        var (code, output) = GameProcess.Run(new[] { "--screenshot", shot, "--frames", "2", "--size", "320x180" });
        File.Delete(shot);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ALSA lib", output);
        Assert.DoesNotContain("AUDIO:", output);
        bool soundCard = Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcm*").Any();
        // With a pcm device under /dev/snd this check is skipped; without one, exactly one line
        // must carry the message.
        if (!soundCard) Assert.Single(output.Split('\n'), l => l.Contains("no audio device is available"));
    }
}
