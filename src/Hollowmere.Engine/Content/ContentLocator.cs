namespace Hollowmere.Engine.Content;

/// <summary>Finds the game's content folder: $HOLLOWMERE_CONTENT, a "content" folder beside the program, or the repository's.</summary>
public static class ContentLocator
{
    public const string EnvironmentVariable = "HOLLOWMERE_CONTENT";

    public static string? Find()
    {
        var fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnv)) return Directory.Exists(fromEnv) ? Path.GetFullPath(fromEnv) : null;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "scenes"))) return candidate;
        }
        return null;
    }

    public static string FindOrThrow() => Find() ?? throw new DirectoryNotFoundException(
        $"The game's content folder was not found. Set {EnvironmentVariable} to the folder that holds scenes/, templates/ and assets/.");
}
