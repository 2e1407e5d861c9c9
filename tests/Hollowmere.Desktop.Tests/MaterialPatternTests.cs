/*
 * Paints each built-in pattern into a byte array and checks its brightness, its repeatability and
 * how well its opposite edges meet. Patterns supplies the names, Find turns a name into a pattern
 * and Pixels returns Size x Size pixels, row by row, four bytes each. Both pixel tests read the
 * first byte of a pixel as its grey level.
 */
using Hollowmere.Desktop.Render;

namespace Hollowmere.Desktop.Tests;

/// <summary>The built-in material patterns, painted without a window.</summary>
public class MaterialPatternTests
{
    public static TheoryData<string> Patterns => new(MaterialPatterns.Names);

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Each_pattern_is_near_white_so_the_colour_it_tints_keeps_its_palette(string name)
    {
        var p = MaterialPatterns.Find(name)!;
        var pixels = p.Pixels();
        Assert.Equal(p.Size * p.Size * 4, pixels.Length);
        double sum = 0;
        for (int i = 0; i < pixels.Length; i += 4) sum += pixels[i];
        double mean = sum / (p.Size * p.Size) / 255.0;
        Assert.InRange(mean, 0.84, 1.0);
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Each_pattern_joins_its_own_opposite_edges_without_a_seam_and_is_the_same_every_time(string name)
    {
        var p = MaterialPatterns.Find(name)!;
        var pixels = p.Pixels();
        Assert.Equal(pixels, p.Pixels());
        int n = p.Size;
        int Grey(int x, int y) => pixels[(y * n + x) * 4];
        // Across the wrap the step is no larger than between neighbours inside the pattern.
        double inside = 0, across = 0;
        for (int i = 0; i < n; i++)
        {
            inside += Math.Abs(Grey(n / 2, i) - Grey(n / 2 - 1, i)) + Math.Abs(Grey(i, n / 2) - Grey(i, n / 2 - 1));
            across += Math.Abs(Grey(0, i) - Grey(n - 1, i)) + Math.Abs(Grey(i, 0) - Grey(i, n - 1));
        }
        // Both sums hold 2n steps, so n * 2 allows one extra grey level per step; without it a
        // nearly flat pattern, with inside close to 0, would fail on rounding.
        Assert.True(across <= inside * 1.5 + n * 2, $"{name}: {across / n:0.0} grey levels a pixel across its edges, {inside / n:0.0} inside");
    }

    [Fact]
    public void An_unknown_name_is_no_pattern()
    {
        // An unknown name gives null, not an exception or a default pattern.
        Assert.Null(MaterialPatterns.Find("Wood"));
        Assert.Null(MaterialPatterns.Find("marble"));
    }
}
