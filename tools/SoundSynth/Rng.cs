namespace Hollowmere.Tools.SoundSynth;

/// <summary>A small seeded generator of our own, so the clips come out byte-identical on every runtime.</summary>
internal sealed class Rng
{
    private ulong state;

    public Rng(ulong seed) => state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>A generator seeded with the 64-bit FNV-1a hash of the name's UTF-8 bytes, the same on every run (string.GetHashCode is not).</summary>
    public static Rng ForName(string name)
    {
        ulong hash = 0xCBF29CE484222325UL;
        foreach (byte b in System.Text.Encoding.UTF8.GetBytes(name))
        {
            hash ^= b;
            hash *= 0x100000001B3UL;
        }
        return new Rng(hash);
    }

    public ulong NextULong()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => (NextULong() >> 40) / (float)(1UL << 24);

    /// <summary>Uniform white noise in [-1, 1).</summary>
    public float Noise() => Next() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * Next();
}
