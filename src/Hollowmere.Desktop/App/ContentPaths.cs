namespace Hollowmere.Desktop.App;

/// <summary>Finds the game's content folder: beside the program, or in the source tree above it.</summary>
internal static class ContentPaths
{
    private static string? root;

    public static string Root => root ??= Find();

    public static string Sprites => Path.Combine(Root, "sprites");
    public static string Textures => Path.Combine(Root, "textures");

    private static string Find()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(candidate)) return candidate;
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
