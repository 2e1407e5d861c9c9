using System.Diagnostics;
using Xunit.Abstractions;

namespace Hollowmere.Game.Tests.Soak;

/// <summary>
/// Whole rounds under random input, headless: nothing may throw, and nothing the host holds may grow from an early
/// round to the last. Short by default; see <see cref="SoakSettings"/> for a long run.
/// </summary>
[Collection(nameof(SoakCollection))]
public class SoakTests(ITestOutputHelper output)
{
    // Room for the heap's own noise (the collector's and the solver's buffers settle at their high-water marks).
    private const long HeapToleranceBytes = 512 * 1024;

    [Fact]
    public void Rounds_under_random_input_throw_nothing_and_grow_nothing()
    {
        var settings = SoakSettings.FromEnvironment();
        var content = GameSetup.LoadContent();
        var watch = Stopwatch.StartNew();
        using var run = new SoakRun(settings, content);
        run.Run();
        var report = SoakReport.Write(settings, run, watch.Elapsed.TotalSeconds);
        output.WriteLine(report);
        if (settings.ReportPath != null) File.WriteAllText(settings.ReportPath, report);

        Assert.True(run.Stalled == null, report);
        Assert.True(run.Exceptions.Total == 0, report);
        Assert.Equal(settings.Rounds, run.Rounds.Count);
        var (reference, last) = (run.Reference!, run.Last!);
        var grown = reference.Counts.Where(kv => last.Counts.GetValueOrDefault(kv.Key) > kv.Value)
            .Concat(last.Counts.Where(kv => !reference.Counts.ContainsKey(kv.Key) && kv.Value > 0))
            .Select(kv => kv.Key).ToList();
        Assert.True(grown.Count == 0, "grew: " + string.Join(", ", grown) + "\n" + report);
        Assert.True(last.HeapBytes - reference.HeapBytes < HeapToleranceBytes, report);
    }
}
