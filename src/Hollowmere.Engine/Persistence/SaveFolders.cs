namespace Hollowmere.Engine.Persistence;

/// <summary>Where the game keeps its user's files.</summary>
public static class SaveFolders
{
    public const string GameFolderName = "Hollowmere";

    /// <summary>The folder for this process's environment (see <see cref="From"/>).</summary>
    public static string Default()
        => From(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// $XDG_DATA_HOME/Hollowmere, or $HOME/.local/share/Hollowmere when that is unset or not an absolute path;
    /// <paramref name="userProfile"/> stands in for an unset HOME. The variables are read through <paramref name="variable"/>.
    /// </summary>
    public static string From(Func<string, string?> variable, string userProfile)
    {
        var xdg = variable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, GameFolderName);
        var home = variable("HOME");
        if (string.IsNullOrEmpty(home)) home = userProfile;
        return Path.Combine(home, ".local", "share", GameFolderName);
    }
}
