namespace Hollowmere.Engine.Services;

/// <summary>
/// What the game asks of the operating system: open a URL (fire and forget), escape text for a URL, and the
/// application's id and version. Every URL asked for is recorded; only http, https and mailto are opened.
/// </summary>
public sealed class OperatingSystemServices
{
    private readonly List<string> opened = new();

    internal OperatingSystemServices(IUrlLauncher? launcher) => Launcher = launcher;

    /// <summary>Opens accepted URLs for real; null only records them (tests, headless hosts).</summary>
    public IUrlLauncher? Launcher { get; set; }

    /// <summary>The store's identifier of the application.</summary>
    public string ApplicationId { get; set; } = "com.hollowmere.game";

    /// <summary>The version shown on the main menu.</summary>
    public string Version { get; set; } = "1.0.0";

    /// <summary>Every accepted URL, in order, whether or not a launcher opened it.</summary>
    public IReadOnlyList<string> OpenedUrls => opened;

    /// <summary>Raised with a sentence when a URL is refused or could not be opened.</summary>
    public event Action<string>? Problem;

    public string? LastProblem { get; private set; }

    /// <summary>Opens <paramref name="url"/> in the user's browser or mail program and returns at once.</summary>
    /// <returns>False when the URL was refused (not http, https or mailto) or the launcher failed; the reason is reported.</returns>
    public bool OpenUrl(string? url)
    {
        if (!IsOpenable(url))
        {
            Report($"Refused to open \"{url}\": only http, https and mailto addresses are opened.");
            return false;
        }
        opened.Add(url!);
        var error = Launcher?.Launch(url!);
        if (error == null) return true;
        Report($"Could not open \"{url}\": {error}");
        return false;
    }

    /// <inheritdoc cref="UrlEscaping.Escape"/>
    public string EscapeUrl(string? text) => UrlEscaping.Escape(text);

    private static bool IsOpenable(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > 8192) return false;
        foreach (char c in url)
            if (char.IsControl(c) || c == ' ') return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto;
    }

    private void Report(string message)
    {
        LastProblem = message;
        Problem?.Invoke(message);
    }
}
