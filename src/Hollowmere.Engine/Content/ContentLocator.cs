/*
 * Looks for the content folder in the environment variable first, then in each folder from the
 * program's own up to the drive root. Find reports failure as null; FindOrThrow wraps it and reads
 * the variable again only to choose the message.
 */
namespace Hollowmere.Engine.Content;

/// <summary>Finds the game's content folder: $HOLLOWMERE_CONTENT, a "content" folder beside the program, or the repository's.</summary>
public static class ContentLocator
{
    public const string EnvironmentVariable = "HOLLOWMERE_CONTENT";

    public static string? Find()
    {
        var fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
        // A variable that is set settles the matter: if its folder is missing the search is not
        // tried, so a mistyped path cannot quietly load other content.
        if (!string.IsNullOrEmpty(fromEnv)) return Directory.Exists(fromEnv) ? Path.GetFullPath(fromEnv) : null;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            // Requiring scenes/ inside skips unrelated folders that happen to be called "content".
            if (Directory.Exists(Path.Combine(candidate, "scenes"))) return candidate;
        }
        return null;
    }

    public static string FindOrThrow()
    {
        var found = Find();
        if (found != null) return found;
        var fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnv))
            throw new ContentException($"the content folder {Path.GetFullPath(fromEnv)} named by {EnvironmentVariable} does not exist.");
        throw new ContentException($"no content folder (one holding scenes/) was found in {AppContext.BaseDirectory} or any folder above it; "
            + $"set {EnvironmentVariable} to the folder that holds scenes/, templates/ and assets/.");
    }
}
