namespace Hollowmere.Engine.Core;

/// <summary>
/// The one pseudo-random generator of a host, shared by all game code through <see cref="Shared"/>. Game code never
/// seeds it; a host seeds it for tests and replays with <see cref="SeedFor"/>, and then every draw repeats, in order.
/// Integers come from a lower bound up to but excluding the upper; floats include both ends. Main thread only.
/// </summary>
public sealed class GameRandom
{
    private uint s0, s1, s2, s3;

    /// <summary>A generator with a seed of its own choosing (read it from <see cref="Seed"/> to replay).</summary>
    public GameRandom() : this(unchecked((ulong)Random.Shared.NextInt64())) { }

    public GameRandom(ulong seed)
    {
        Seed = seed;
        ulong x = seed;
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    public ulong Seed { get; }

    /// <summary>The current host's generator, created unseeded on first use.</summary>
    public static GameRandom Shared => For(GameHost.Current);

    public static GameRandom For(GameHost host)
    {
        var r = host.Services.Get<GameRandom>();
        if (r == null)
        {
            r = new GameRandom();
            host.Services.Set(r);
        }
        return r;
    }

    /// <summary>Gives <paramref name="host"/> a generator seeded with <paramref name="seed"/>; for hosts and tests, never game code.</summary>
    public static GameRandom SeedFor(GameHost host, ulong seed)
    {
        var r = new GameRandom(seed);
        host.Services.Set(r);
        return r;
    }

    /// <summary>A uniform integer with <paramref name="min"/> &lt;= k &lt; <paramref name="maxExclusive"/>; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        uint span = (uint)((long)maxExclusive - min);
        // Multiply-and-reject keeps every value equally likely, whatever the span.
        ulong m = (ulong)NextUInt() * span;
        uint low = (uint)m;
        if (low < span)
        {
            uint threshold = (0u - span) % span;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * span;
                low = (uint)m;
            }
        }
        return (int)(min + (long)(m >> 32));
    }

    /// <summary>A uniform float between <paramref name="min"/> and <paramref name="max"/>, both ends included.</summary>
    public float Range(float min, float max) => RangeFromBits(min, max, NextUInt());

    /// <summary>A uniform float from 0 to 1, both ends included.</summary>
    public float Value => UnitFromBits(NextUInt());

    internal static float UnitFromBits(uint bits) => (bits >> 8) / 16777215f;

    internal static float RangeFromBits(float min, float max, uint bits)
    {
        float t = UnitFromBits(bits);
        if (t >= 1f) return max;
        float v = min + (max - min) * t;
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        return v < lo ? lo : v > hi ? hi : v;
    }

    internal uint NextUInt()
    {
        // xoshiro128**
        uint result = RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
