using Hollowmere.Engine.Content;

namespace Hollowmere.Desktop.App;

/// <summary>The folders under the game's content folder that the front end reads itself.</summary>
internal static class ContentPaths
{
    private static string? root;

    public static string Root => root ??= ContentLocator.Find() ?? Path.Combine(AppContext.BaseDirectory, "content");

    public static string Sprites => Path.Combine(Root, "sprites");
    public static string Textures => Path.Combine(Root, "textures");
}
