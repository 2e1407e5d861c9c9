using Hollowmere.Desktop.App;
using Raylib_cs;

namespace Hollowmere.Desktop.Render;

/// <summary>PNG textures from a content folder by name, loaded on first use; a missing file is said once and gives none.</summary>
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

    private Texture2D? Load(string name)
    {
        var path = Path.Combine(folder, name + ".png");
        if (!File.Exists(path))
        {
            Warnings.Once($"no image '{name}' in {folder}; drawing a plain shape instead.");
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

    public void Dispose()
    {
        foreach (var t in loaded.Values)
            if (t.HasValue) Raylib.UnloadTexture(t.Value);
        loaded.Clear();
    }
}
