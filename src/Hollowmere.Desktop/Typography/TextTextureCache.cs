using Raylib_cs;
using SkiaSharp;

namespace Hollowmere.Desktop.Typography;

/// <summary>
/// Label textures by <see cref="TextStyleKey"/>: laid out and uploaded once, then reused every frame. Entries not
/// drawn for a while are dropped once the cache grows past its size, so changing texts do not pile up.
/// </summary>
internal sealed class TextTextureCache : IDisposable
{
    public const int SoftLimit = 384;
    private const int KeepFrames = 120;

    private readonly Dictionary<TextStyleKey, Entry> entries = new();
    private readonly List<TextStyleKey> stale = new();
    private SKBitmap? scratch;
    private long frame;

    public sealed class Entry
    {
        public Texture2D Texture;
        public int Width, Height;
        public float Padding;
        public long LastUsed;
    }

    public int Count => entries.Count;

    /// <summary>Textures made since the start, for measuring cache hits.</summary>
    public int Misses { get; private set; }

    public void BeginFrame()
    {
        frame++;
        if (entries.Count > SoftLimit) Evict();
    }

    public Entry Get(in TextStyleKey key)
    {
        if (entries.TryGetValue(key, out var e))
        {
            e.LastUsed = frame;
            return e;
        }
        e = Create(key);
        entries[key] = e;
        return e;
    }

    private unsafe Entry Create(in TextStyleKey key)
    {
        Misses++;
        var block = TextLayout.Build(key);
        scratch = TextLayout.Paint(block, key, scratch);
        var image = new Image
        {
            Data = (void*)scratch.GetPixels(),
            Width = scratch.Width,
            Height = scratch.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Entry { Texture = texture, Width = scratch.Width, Height = scratch.Height, Padding = TextLayout.Padding(key), LastUsed = frame };
    }

    private void Evict()
    {
        stale.Clear();
        foreach (var (key, e) in entries)
            if (frame - e.LastUsed > KeepFrames) stale.Add(key);
        foreach (var key in stale)
        {
            Raylib.UnloadTexture(entries[key].Texture);
            entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.Texture);
        entries.Clear();
        scratch?.Dispose();
    }
}
