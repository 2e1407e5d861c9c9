using Raylib_cs;

namespace Hollowmere.Desktop.Render;

/// <summary>One built-in pattern: its square size in pixels, the metres one copy covers, and how its pixels are painted.</summary>
internal sealed unsafe class MaterialPattern(string name, int size, float repeat, Func<int, byte[]> painter)
{
    public string Name => name;
    public int Size => size;
    public float Repeat => repeat;

    /// <summary>The pattern's pixels, RGBA, rows from the top; the same every time.</summary>
    public byte[] Pixels() => painter(size);

    /// <summary>The pixels as an image raylib owns (freed by unloading it).</summary>
    public Image Paint()
    {
        var pixels = Pixels();
        var data = (byte*)Raylib.MemAlloc((uint)pixels.Length);
        pixels.AsSpan().CopyTo(new Span<byte>(data, pixels.Length));
        return new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }
}
