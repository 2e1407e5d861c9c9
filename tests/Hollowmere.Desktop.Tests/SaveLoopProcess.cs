using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Hollowmere.Desktop.Tests;

/// <summary>The real game running --save-loop with a save folder of its own, and what it has said it saved.</summary>
internal sealed class SaveLoopProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> output = new();
    private readonly TaskCompletionSource firstSave = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int lastSaved = -1;

    public SaveLoopProcess(string dataHome)
    {
        var psi = GameProcess.StartInfo(new[] { "--save-loop" });
        psi.Environment["XDG_DATA_HOME"] = dataHome;
        process = Process.Start(psi)!;
        process.OutputDataReceived += (_, e) => Heard(e.Data);
        process.ErrorDataReceived += (_, e) => Heard(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static string SavePath(string dataHome) => System.IO.Path.Combine(dataHome, "Hollowmere", "save.json");

    /// <summary>The highest count the game said the file holds; -1 before its first save.</summary>
    public int LastSaved => Volatile.Read(ref lastSaved);

    public string Output
    {
        get { lock (output) return string.Join("\n", output); }
    }

    public int Pid => process.Id;

    /// <summary>Waits until the game has saved once; false when it did not within the time.</summary>
    public bool WaitForFirstSave(int timeoutMs) => firstSave.Task.Wait(timeoutMs);

    /// <summary>Ends it with SIGKILL: no handler, no quit, no flush.</summary>
    public void Kill() => process.Kill();

    public void Signal(int signal) => Assert.Equal(0, kill(process.Id, signal));

    /// <summary>Waits for the end and for all of its output; its exit code.</summary>
    public int WaitForExit(int timeoutMs = 20_000)
    {
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill();
            throw new TimeoutException("The game did not end within " + timeoutMs / 1000 + " s:\n" + Output);
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>The file's count and whether its other records belong with that count (all three came from one save).</summary>
    public static (int count, bool whole) ReadSave(string dataHome)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(SavePath(dataHome)));
        var root = doc.RootElement;
        int count = root.GetProperty("Progression").GetProperty("Coins").GetInt32();
        int day = root.GetProperty("Progression").GetProperty("Day").GetInt32();
        int language = root.GetProperty("Settings").GetProperty("LanguageIndex").GetInt32();
        bool rated = root.GetProperty("Permissions").GetProperty("HasRated").GetBoolean();
        return (count, (day, language, rated) == Hollowmere.Desktop.App.SaveLoop.Companions(count));
    }

    private void Heard(string? line)
    {
        if (line == null) return;
        lock (output) output.Add(line);
        if (!line.StartsWith("saved ", StringComparison.Ordinal) || !int.TryParse(line.AsSpan(6), out int n)) return;
        Volatile.Write(ref lastSaved, Math.Max(LastSaved, n));
        firstSave.TrySetResult();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
