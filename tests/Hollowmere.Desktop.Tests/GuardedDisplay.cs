using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hollowmere.Desktop.Tests;

/// <summary>A virtual X server of its own that only lets in clients holding a cookie nobody is given.</summary>
public sealed class GuardedDisplay : IDisposable
{
    private readonly Process server;
    private readonly string cookieFile = Path.Combine(Path.GetTempPath(), $"hollowmere-cookie-{Guid.NewGuid():N}");

    public GuardedDisplay()
    {
        WriteCookie(cookieFile, "MIT-MAGIC-COOKIE-1", Guid.NewGuid().ToByteArray());
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-auth", cookieFile, "-nolisten", "tcp", "-screen", "0", "320x240x24" }) psi.ArgumentList.Add(a);
        server = Process.Start(psi)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // -displayfd prints the display number once the server is ready for clients.
        var line = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        Name = ":" + (line ?? throw new InvalidOperationException("Xvfb did not start.")).Trim();
    }

    private const int SignalTerminate = 15;

    public string Name { get; }

    /// <summary>True where Xvfb can be started (scripts/setup.sh installs it).</summary>
    public static bool Available => Environment.GetEnvironmentVariable("PATH")!.Split(':').Any(d => File.Exists(Path.Combine(d, "Xvfb")));

    /// <summary>One entry of the X authority file format: family, address, display number, scheme name and data, each length-prefixed.</summary>
    private static void WriteCookie(string path, string scheme, byte[] cookie)
    {
        using var w = new BinaryWriter(File.Create(path));
        void Field(byte[] bytes)
        {
            w.Write((byte)(bytes.Length >> 8));
            w.Write((byte)bytes.Length);
            w.Write(bytes);
        }
        w.Write((byte)0xFF);
        w.Write((byte)0xFF);
        Field(Array.Empty<byte>());
        Field(Array.Empty<byte>());
        Field(System.Text.Encoding.ASCII.GetBytes(scheme));
        Field(cookie);
    }

    public void Dispose()
    {
        // A terminated server removes its socket and lock file; a killed one would leave them for the next run.
        if (!server.HasExited) kill(server.Id, SignalTerminate);
        if (!server.WaitForExit(5000)) server.Kill();
        server.Dispose();
        File.Delete(cookieFile);
    }

    [DllImport("libc")]
    private static extern int kill(int pid, int signal);
}
