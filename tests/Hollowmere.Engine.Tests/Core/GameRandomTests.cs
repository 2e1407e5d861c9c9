/*
 * Checks the random source by drawing from fixed seeds, so a failure repeats on every run. Integer
 * ranges leave out their upper bound, while float ranges can return both ends. The extreme floats
 * are tested through RangeFromBits, since random draws would hardly ever land on them. The last
 * test covers generators tied to a host through SeedFor and For.
 */
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Tests.Core;

public class GameRandomTests
{
    [Theory]
    [InlineData(0, 5)]
    [InlineData(0, 1)]
    [InlineData(-3, 2)]
    [InlineData(0, 4)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    public void An_integer_never_reaches_its_upper_bound_and_reaches_every_value_below(int min, int maxExclusive)
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 10_000; i++)
        {
            int k = random.Range(min, maxExclusive);
            Assert.InRange(k, min, maxExclusive - 1);
            seen.Add(k);
        }
        // Every draw was inside the range, so this many distinct values means none was missed. For
        // (-3, 2) that is five values, -3 to 1.
        Assert.Equal(maxExclusive - min, seen.Count);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_lower_bound(int min, int maxExclusive)
    {
        Assert.Equal(min, new GameRandom(1).Range(min, maxExclusive));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(3f, 6f)]
    [InlineData(0.5f, 2f)]
    [InlineData(-12.25f, 0.1f)]
    public void A_float_can_be_either_end_of_its_range(float min, float max)
    {
        Assert.Equal(min, GameRandom.RangeFromBits(min, max, 0u));
        Assert.Equal(max, GameRandom.RangeFromBits(min, max, uint.MaxValue));
        // Just below the largest input, float rounding must not carry the result past max.
        Assert.InRange(GameRandom.RangeFromBits(min, max, uint.MaxValue - 256), min, max);
    }

    [Fact]
    public void Floats_stay_within_their_range_and_spread_over_it()
    {
        var random = new GameRandom(99);
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 100_000; i++)
        {
            float v = random.Range(3f, 5f);
            Assert.InRange(v, 3f, 5f);
            lowest = MathF.Min(lowest, v);
            highest = MathF.Max(highest, v);
        }
        // With 100,000 draws over a width of 2, about 50 are expected within 0.001 of each end.
        Assert.True(lowest < 3.001f && highest > 4.999f);
    }

    [Fact]
    public void A_seeded_host_repeats_every_draw_in_order()
    {
        static (int, float, float) Draws(GameHost host)
        {
            var r = GameRandom.For(host);
            return (r.Range(0, 23), r.Range(-4f, 4f), r.Range(-9f, 9f));
        }

        var a = new GameHost();
        GameRandom.SeedFor(a, 2024);
        var b = new GameHost();
        GameRandom.SeedFor(b, 2024);
        var c = new GameHost();
        GameRandom.SeedFor(c, 2025);

        var first = Draws(a);
        Assert.Equal(first, Draws(b));
        Assert.NotEqual(first, Draws(c));
        // Shared is the generator of c, the host created last.
        Assert.Same(GameRandom.Shared, GameRandom.For(c));
    }
}
