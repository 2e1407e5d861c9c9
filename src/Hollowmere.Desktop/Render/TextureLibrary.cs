using Hollowmere.Desktop.App;
using Raylib_cs;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// Textures from a content folder by name, made on first use: a PNG file, or else an SVG file painted once from its
/// vector shapes. A missing or unreadable file is said once and gives none.
/// </summary>
internal sealed class TextureLibrary : IDisposable
{
    private readonly Dictionary<string, Texture2D?> loaded = new(StringComparer.Ordinal);
    private readonly string folder;

    public TextureLibrary(string folder) => this.folder = folder;

    public bool TryGet(string name, out Texture2D texture)
    {
        if (!loaded.TryGetValue(name, out var t))
        {
            t = Load(name);
            loaded[name] = t;
        }
        texture = t ?? default;
        return t.HasValue;
    }

    /// <summary>Vector sprites are painted at this many pixels along their longer side, sharp on a 4K window's buttons.</summary>
    public const int VectorPixels = 256;

    private Texture2D? Load(string name)
    {
        var path = Path.Combine(folder, name + ".png");
        var vector = Path.Combine(folder, name + ".svg");
        if (!File.Exists(path))
        {
            if (File.Exists(vector)) return LoadVector(vector);
            Warnings.Once($"no image '{name}' (.png or .svg) in {folder}; drawing a plain shape instead.");
            return null;
        }
        var texture = Raylib.LoadTexture(path);
        if (texture.Id == 0)
        {
            Warnings.Once($"the image {path} could not be read; drawing a plain shape instead.");
            return null;
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    private static unsafe Texture2D? LoadVector(string path)
    {
        SkiaSharp.SKBitmap bitmap;
        try
        {
            bitmap = VectorSprite.Rasterize(path, VectorPixels);
        }
        catch (Exception e) when (e is FormatException or System.Xml.XmlException or IOException)
        {
            Warnings.Once($"the image {path} could not be drawn ({e.Message}); drawing a plain shape instead.");
            return null;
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
            var texture = Raylib.LoadTextureFromImage(image);
            if (texture.Id == 0) return null;
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (var t in loaded.Values)
            if (t.HasValue) Raylib.UnloadTexture(t.Value);
        loaded.Clear();
    }
}
