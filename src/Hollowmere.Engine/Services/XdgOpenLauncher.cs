using System.ComponentModel;
using System.Diagnostics;

namespace Hollowmere.Engine.Services;

/// <summary>Opens URLs with the desktop's xdg-open, the URL passed as one argument and no shell in between.</summary>
public sealed class XdgOpenLauncher : IUrlLauncher
{
    public string Program { get; init; } = "xdg-open";

    public string? Launch(string url)
    {
        var start = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        start.ArgumentList.Add(url);
        try
        {
            // Fire and forget: the runtime reaps the child when it exits.
            using var process = Process.Start(start);
            return process == null ? $"{Program} did not start." : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return $"{Program} could not be run: {e.Message}";
        }
    }
}
