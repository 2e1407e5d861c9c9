namespace Hollowmere.Desktop.Render;

/// <summary>
/// Paints the material patterns as RGBA pixels that tile seamlessly: every feature repeats a whole number of times
/// across the square, and the noise wraps at its edges.
/// </summary>
internal static class PatternPainter
{
    /// <summary>Floorboards: eight rows of planks with staggered joints, each its own shade, with grain and dark seams.</summary>
    public static byte[] Wood(int size) => Paint(size, (u, v) =>
    {
        const int rows = 8;
        float row = v * rows;
        int r = (int)row;
        float across = row - r;
        // Each row's joint sits at its own place along the planks (two planks a row).
        float along = u * 2f + Hash(r, 7) * 2f;
        int plank = (int)MathF.Floor(along);
        float inPlank = along - plank;
        float shade = 0.86f + 0.14f * Hash(r * 31 + (plank & 1), 3);
        float grain = Noise(u * 6f, v * 40f, 6, 40) * 0.5f + Noise(u * 24f, v * 160f, 24, 160) * 0.25f;
        float rings = 0.5f + 0.5f * MathF.Sin((across * 2.5f + grain * 2.2f) * MathF.PI * 2f);
        float value = shade * (0.93f + 0.07f * rings);
        float seam = MathF.Min(Edge(across, 0.035f), Edge(inPlank, 0.01f));
        return value * (0.62f + 0.38f * seam);
    });

    /// <summary>Square tiles, four by four, each a hair different, with sunken grout between them.</summary>
    public static byte[] Tiles(int size) => Paint(size, (u, v) =>
    {
        const int count = 4;
        float x = u * count, y = v * count;
        int tx = (int)x, ty = (int)y;
        float fx = x - tx, fy = y - ty;
        float shade = 0.94f + 0.06f * Hash(tx * 13 + ty, 5);
        float speckle = 0.985f + 0.015f * Noise(u * 64f, v * 64f, 64, 64);
        float grout = MathF.Min(Edge(fx, 0.035f), Edge(fy, 0.035f));
        // A bright rim just inside each tile reads as a glazed edge.
        float rim = 1f + 0.03f * (1f - MathF.Min(Edge(fx, 0.09f), Edge(fy, 0.09f)));
        return shade * speckle * rim * (0.74f + 0.26f * grout);
    });

    /// <summary>Glazed stone for large checked tiles: soft clouds of shade and fine speckles, no lines.</summary>
    public static byte[] Stone(int size) => Paint(size, (u, v) =>
    {
        float cloud = Noise(u * 4f, v * 4f, 4, 4) * 0.6f + Noise(u * 12f, v * 12f, 12, 12) * 0.4f;
        float speckle = Noise(u * 96f, v * 96f, 96, 96);
        return 0.9f + 0.07f * cloud + 0.03f * speckle;
    });

    /// <summary>Upright stripes of two tones, the darker one with a thin line and a row of small diamonds.</summary>
    public static byte[] Wallpaper(int size) => Paint(size, (u, v) =>
    {
        const int stripes = 2;
        float s = u * stripes;
        float f = s - MathF.Floor(s);
        bool dark = f >= 0.5f;
        float value = dark ? 0.92f : 0.99f;
        float line = MathF.Abs(f - 0.75f);
        if (line < 0.012f) value -= 0.06f;
        // Diamonds on the dark stripe, four up the height of one copy.
        float dy = v * 4f;
        float cy = MathF.Abs(dy - MathF.Floor(dy) - 0.5f);
        float cx = MathF.Abs(f - 0.75f) * 4f;
        if (dark && cx + cy < 0.16f) value -= 0.05f;
        return value * (0.985f + 0.015f * Noise(u * 32f, v * 32f, 32, 32));
    });

    /// <summary>A painted wall: the faintest unevenness, enough to tell it from a flat colour.</summary>
    public static byte[] Plaster(int size) => Paint(size, (u, v) =>
        0.95f + 0.03f * Noise(u * 6f, v * 6f, 6, 6) + 0.02f * Noise(u * 48f, v * 48f, 48, 48));

    /// <summary>Lawn: patches of lighter and darker growth under a dense scatter of short blades.</summary>
    public static byte[] Grass(int size) => Paint(size, (u, v) =>
    {
        float patches = Noise(u * 5f, v * 5f, 5, 5);
        float blades = Noise(u * 90f, v * 30f, 90, 30) * 0.6f + Noise(u * 160f, v * 160f, 160, 160) * 0.4f;
        return 0.86f + 0.08f * patches + 0.09f * blades;
    });

    /// <summary>Cloth: a plain weave of crossing threads.</summary>
    public static byte[] Fabric(int size) => Paint(size, (u, v) =>
    {
        const int threads = 24;
        float x = u * threads, y = v * threads;
        bool over = (((int)x + (int)y) & 1) == 0;
        float fx = x - MathF.Floor(x), fy = y - MathF.Floor(y);
        // The thread on top is lit along its middle, the one below shows only at the crossing gaps.
        float t = over ? MathF.Sin(fy * MathF.PI) : MathF.Sin(fx * MathF.PI);
        return 0.88f + 0.1f * t + 0.02f * Noise(u * 8f, v * 8f, 8, 8);
    });

    /// <summary>Fills a square, calling <paramref name="value"/> with coordinates 0 to 1 across it; values are clamped to 0..1.</summary>
    private static byte[] Paint(int size, Func<float, float, float> value)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float g = Math.Clamp(value((x + 0.5f) / size, (y + 0.5f) / size), 0f, 1f);
                byte b = (byte)MathF.Round(g * 255f);
                int i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = b;
                pixels[i + 3] = 255;
            }
        }
        return pixels;
    }

    /// <summary>0 on a seam at either end of 0..1, rising to 1 within <paramref name="width"/>.</summary>
    private static float Edge(float f, float width) => Math.Clamp(MathF.Min(f, 1f - f) / width, 0f, 1f);

    /// <summary>A repeatable value in 0..1 for an integer cell and a seed.</summary>
    private static float Hash(int cell, int seed)
    {
        uint h = (uint)cell * 374761393u + (uint)seed * 668265263u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / 16777215f;
    }

    /// <summary>Smooth value noise in −1..1 on a grid that wraps every <paramref name="px"/> by <paramref name="py"/> cells.</summary>
    private static float Noise(float x, float y, int px, int py)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float Corner(int cx, int cy) => Hash(Wrap(cx, px) * 7919 + Wrap(cy, py), 11) * 2f - 1f;
        float top = Lerp(Corner(x0, y0), Corner(x0 + 1, y0), fx);
        float bottom = Lerp(Corner(x0, y0 + 1), Corner(x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy);
    }

    private static int Wrap(int c, int period) => ((c % period) + period) % period;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
