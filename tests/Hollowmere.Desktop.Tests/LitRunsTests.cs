using System.Numerics;
using Hollowmere.Desktop.Render;

namespace Hollowmere.Desktop.Tests;

/// <summary>
/// How a pass's visuals are gathered into one draw each per kind: a wrong grouping draws a far wall before the
/// body in front of it (shading what is then hidden), mixes see-through layers out of order, or hands a run
/// another visual's placement.
/// </summary>
public class LitRunsTests
{
    /// <summary>One visual: its mesh, texture, lamps reaching it and distance band; dissolving when "d" follows.</summary>
    public static TheoryData<bool, string, string> Cases => new()
    {
        // Opaque visuals of one kind in one band share a run, in the order they came.
        { false, "box 0, sphere 0, box 0", "box:0,2 sphere:1" },
        // A farther band starts new runs: the far box waits for the near sphere.
        { false, "box 0, sphere 0, box 1, sphere 1", "box:0 sphere:1 box:2 sphere:3" },
        { false, "box 0, sphere 0, box 1, box 1, sphere 2", "box:0 sphere:1 box:2,3 sphere:4" },
        // Another texture, lamp count or a dissolve is another shader or binding, so another run.
        { false, "box 0, box/t 0, box/l2 0, box/d 0, box 0", "box:0,4 box/t:1 box/l2:2 box/d:3" },
        // See-through visuals join only the run just before them.
        { true, "box 0, sphere 0, box 0, box 0", "box:0 sphere:1 box:2,3" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Visuals_are_gathered_into_runs(bool ordered, string visuals, string expected)
    {
        var runs = new LitRuns();
        runs.Begin(ordered);
        var added = visuals.Split(", ");
        for (int i = 0; i < added.Length; i++)
        {
            var (kind, band) = (added[i].Split(' ')[0], int.Parse(added[i].Split(' ')[1]));
            runs.Add(Mesh(kind), kind.Contains("/t") ? 7u : 1u, kind.Contains("/d"), kind.Contains("/l2") ? 2 : 0, band, Tagged(i));
        }
        runs.Pack();
        Assert.Equal(expected, Describe(runs, added));
    }

    [Fact]
    public void A_pass_larger_than_the_first_buffers_keeps_every_placement()
    {
        var runs = new LitRuns();
        runs.Begin(ordered: false);
        const int count = 700;
        for (int i = 0; i < count; i++) runs.Add(i % 2, 1u, false, 0, 0, Tagged(i));
        runs.Pack();
        Assert.Equal(2, runs.RunCount);
        var packed = runs.Packed;
        for (int r = 0; r < 2; r++)
        {
            var run = runs[r];
            Assert.Equal(count / 2, run.Count);
            for (int k = 0; k < run.Count; k++) Assert.Equal(2 * k + r, Tag(packed[run.First + k]));
        }
    }

    [Fact]
    public void A_new_pass_forgets_the_last_one()
    {
        var runs = new LitRuns();
        runs.Begin(ordered: false);
        runs.Add(0, 1u, false, 0, 5, Tagged(0));
        runs.Add(1, 1u, false, 0, 6, Tagged(1));
        runs.Begin(ordered: false);
        runs.Add(0, 1u, false, 0, 0, Tagged(2));
        runs.Add(0, 1u, false, 0, 0, Tagged(3));
        runs.Pack();
        Assert.Equal(1, runs.RunCount);
        Assert.Equal(new[] { 2, 3 }, runs.Packed.ToArray().Select(Tag));
    }

    private static int Mesh(string kind) => kind.StartsWith("box", StringComparison.Ordinal) ? 0 : 1;

    private static LitInstance Tagged(int i) => new() { Colour = new Vector4(i, 0, 0, 1) };

    private static int Tag(LitInstance instance) => (int)instance.Colour.X;

    private static string Describe(LitRuns runs, string[] added)
    {
        var parts = new List<string>();
        var packed = runs.Packed;
        for (int r = 0; r < runs.RunCount; r++)
        {
            var run = runs[r];
            var tags = new List<int>();
            for (int k = 0; k < run.Count; k++) tags.Add(Tag(packed[run.First + k]));
            parts.Add(added[tags[0]].Split(' ')[0] + ":" + string.Join(",", tags));
        }
        return string.Join(" ", parts);
    }
}
