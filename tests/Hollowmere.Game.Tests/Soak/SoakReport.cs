/*
 * Turns a soak run into one plain-text report, which the test prints, can save to a file and shows
 * when an assertion fails. Write lists the rounds, the totals and the logged exceptions, then sets
 * the reference census beside the last one. It reads the run's state as it stands, so call it
 * after SoakRun.Run has returned; a run that stalled before the reference round gets a report
 * without the comparison.
 */
using System.Globalization;
using System.Text;

namespace Hollowmere.Game.Tests.Soak;

/// <summary>The soak's findings as text: the rounds, the exceptions, and the census of two rounds side by side.</summary>
public static class SoakReport
{
    public static string Write(SoakSettings settings, SoakRun run, double realSeconds)
    {
        var text = new StringBuilder();
        void Line(string s) => text.AppendLine(s);
        Line(Invariant($"soak: {settings.Rounds} rounds of {settings.RoundSeconds:0} s, seed {settings.Seed}, {realSeconds:0.0} s real time"));
        foreach (var r in run.Rounds)
            Line(Invariant($"  round {r.Round,3}: {r.Style,-5} ended {r.Finish,-7} missions {r.MissionsCompleted}  {r.SimulatedSeconds,6:0.0} s simulated in {r.RealSeconds,6:0.00} s; then {r.ObjectsAfter,4} objects, heap {r.HeapBytesAfter / 1024,6} KB"));
        Line(Invariant($"hits {run.Mischief.Hits}, items given {run.Mischief.ItemsGiven}, spawned {run.Mischief.ItemsSpawned}, focus changes {run.Input.FocusChanges}"));
        Line(run.Stalled == null ? "flow: every step happened" : $"flow stalled: {run.Stalled}");
        Line($"exceptions: {run.Exceptions.Total} ({run.Exceptions.Distinct} distinct)");
        // Indents the inner lines of a multi-line description too, so that a stack of text stays
        // under its exception.
        foreach (var e in run.Exceptions.Describe()) Line("  " + e.Replace("\n", "\n  "));
        var (reference, last) = (run.Reference, run.Last);
        if (reference == null || last == null) return text.ToString();
        Line(Invariant($"census, round {reference.Round} -> round {last.Round}:"));
        Line(Invariant($"  {"managed heap (KB)",-64} {reference.HeapBytes / 1024,8} {last.HeapBytes / 1024,8}"));
        foreach (var (name, before) in reference.Counts)
        {
            // A name gone from the last census counts as 0, so 3 before prints as 3, 0 and the
            // arrow.
            long after = last.Counts.GetValueOrDefault(name);
            // Most handler lines are empty and stay so.
            bool handlers = name.StartsWith("event", StringComparison.Ordinal) || name.StartsWith("listeners", StringComparison.Ordinal);
            if (handlers && before == 0 && after == 0) continue;
            // The arrow marks a drop as well as a rise, though the test fails on growth only.
            Line(Invariant($"  {name,-64} {before,8} {after,8}{(after != before ? "   <-" : "")}"));
        }
        foreach (var (name, after) in last.Counts)
            if (!reference.Counts.ContainsKey(name)) Line(Invariant($"  {name,-64} {"-",8} {after,8}   <-"));
        return text.ToString();
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until here, so decimals get a point
    /// whatever the machine's culture.
    /// </summary>
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
