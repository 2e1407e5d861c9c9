namespace Hollowmere.Engine.Services;

/// <summary>Hands a checked URL to the user's browser or mail program.</summary>
public interface IUrlLauncher
{
    /// <returns>Null when launched, otherwise why not.</returns>
    string? Launch(string url);
}
