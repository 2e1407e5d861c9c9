using System.Diagnostics;

namespace Hollowmere.Desktop.Tests;

/// <summary>Runs the built game (copied beside the tests) as its own process.</summary>
internal static class GameProcess
{
    private static readonly string DataHome = CreateDataHome();

    private static string CreateDataHome()
    {
        var folder = Directory.CreateTempSubdirectory("hollowmere-test-data").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        };
        return folder;
    }

    /// <summary>How to start the game with these arguments, its output redirected and its save folder under a test folder.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var psi = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hollowmere.dll"));
        // A test run never touches the player's own save file.
        psi.Environment["XDG_DATA_HOME"] = DataHome;
        foreach (var a in args) psi.ArgumentList.Add(a);
        return psi;
    }

    public static (int code, string output) Run(IEnumerable<string> args, Action<ProcessStartInfo>? adjust = null, int timeoutMs = 90_000)
    {
        var psi = StartInfo(args);
        adjust?.Invoke(psi);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            throw new TimeoutException("The game did not exit within " + timeoutMs / 1000 + " s.");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
