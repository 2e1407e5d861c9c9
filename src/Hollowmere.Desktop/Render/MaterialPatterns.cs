namespace Hollowmere.Desktop.Render;

/// <summary>
/// The built-in material patterns by name. Each is near white, so the visual's own colour still sets the hue and the
/// palette holds; it only adds the planks, grout, stripes, blades or weave.
/// </summary>
internal static class MaterialPatterns
{
    private static readonly Dictionary<string, MaterialPattern> byName = new(StringComparer.Ordinal)
    {
        ["wood"] = new("wood", 256, 1.2f, PatternPainter.Wood),
        ["tiles"] = new("tiles", 256, 0.6f, PatternPainter.Tiles),
        ["stone"] = new("stone", 256, 1.0f, PatternPainter.Stone),
        ["wallpaper"] = new("wallpaper", 256, 0.45f, PatternPainter.Wallpaper),
        ["plaster"] = new("plaster", 256, 1.5f, PatternPainter.Plaster),
        ["grass"] = new("grass", 256, 1.6f, PatternPainter.Grass),
        ["fabric"] = new("fabric", 256, 0.25f, PatternPainter.Fabric),
    };

    public static IEnumerable<string> Names => byName.Keys;

    public static MaterialPattern? Find(string name) => byName.TryGetValue(name, out var p) ? p : null;
}
