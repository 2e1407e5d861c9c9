using Hollowmere.Desktop.App;
using Raylib_cs;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// Textures by name, made on first use: the built-in material patterns, otherwise a PNG from a content folder laid on
/// the mesh's own coordinates, or else an SVG file there painted once from its vector shapes. Every one is mipmapped;
/// a missing or unreadable file is said once and gives none.
/// </summary>
internal sealed class TextureLibrary : IDisposable
{
    /// <summary>Vector sprites are painted at this many pixels along their longer side, sharp on a 4K window's buttons.</summary>
    public const int VectorPixels = 256;

    private readonly Dictionary<string, SurfaceTexture> loaded = new(StringComparer.Ordinal);
    private readonly string folder;

    public TextureLibrary(string folder) => this.folder = folder;

    public SurfaceTexture Get(string name)
    {
        if (!loaded.TryGetValue(name, out var t))
        {
            t = Load(name);
            loaded[name] = t;
        }
        return t;
    }

    /// <summary>A texture by name for drawing as a picture; false when there is none.</summary>
    public bool TryGet(string name, out Texture2D texture)
    {
        var t = Get(name);
        texture = t.Texture;
        return t.Mode != 0;
    }

    private SurfaceTexture Load(string name)
    {
        if (MaterialPatterns.Find(name) is { } pattern) return Upload(pattern.Paint(), 2, pattern.Repeat);
        var path = Path.Combine(folder, name + ".png");
        var vector = Path.Combine(folder, name + ".svg");
        if (!File.Exists(path))
        {
            if (File.Exists(vector)) return LoadVector(vector);
            Warnings.Once($"no image '{name}' (.png or .svg) in {folder} and no pattern of that name; drawing a plain shape instead.");
            return default;
        }
        var image = Raylib.LoadImage(path);
        if (image.Width == 0)
        {
            Warnings.Once($"the image {path} could not be read; drawing a plain shape instead.");
            return default;
        }
        return Upload(image, 1, 1f);
    }

    private static SurfaceTexture Upload(Image image, int mode, float repeat)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return Finish(texture, mode, repeat);
    }

    private static SurfaceTexture Finish(Texture2D texture, int mode, float repeat)
    {
        if (texture.Id == 0) return default;
        Raylib.GenTextureMipmaps(ref texture);
        // One mip level a lookup (not two blended): half the reads, and the software rasteriser pays for each.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Patterns repeat across a surface; a picture's edge must not bleed into its opposite edge.
        Raylib.SetTextureWrap(texture, mode == 2 ? TextureWrap.Repeat : TextureWrap.Clamp);
        return new SurfaceTexture(texture, mode, repeat);
    }

    private static unsafe SurfaceTexture LoadVector(string path)
    {
        SkiaSharp.SKBitmap bitmap;
        try
        {
            bitmap = VectorSprite.Rasterize(path, VectorPixels);
        }
        catch (Exception e) when (e is FormatException or System.Xml.XmlException or IOException)
        {
            Warnings.Once($"the image {path} could not be drawn ({e.Message}); drawing a plain shape instead.");
            return default;
        }
        using (bitmap)
        {
            var image = new Image
            {
                Data = (void*)bitmap.GetPixels(),
                Width = bitmap.Width,
                Height = bitmap.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The pixels belong to the bitmap, so the image is not unloaded here.
            return Finish(Raylib.LoadTextureFromImage(image), 1, 1f);
        }
    }

    public void Dispose()
    {
        foreach (var t in loaded.Values)
            if (t.Mode != 0) Raylib.UnloadTexture(t.Texture);
        loaded.Clear();
    }
}
