namespace Hollowmere.Engine.Persistence;

/// <summary>Where the game keeps its user's files.</summary>
public static class SaveFolders
{
    public const string GameFolderName = "Hollowmere";

    /// <summary>$XDG_DATA_HOME/Hollowmere, or ~/.local/share/Hollowmere when that is unset or not an absolute path.</summary>
    public static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, GameFolderName);
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", GameFolderName);
    }
}
