/*
 * Gives a test a host with a localization system over the sample string tables. By default it
 * reads the samples in place; with scratchCopy it works on a temporary copy that Dispose removes.
 * Tests that change files must ask for the copy, and must do so before anything loads the tables.
 */
using System.Runtime.CompilerServices;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;

namespace Hollowmere.Engine.Tests.Localization;

/// <summary>The sample tables beside this file (one table "ui" in every locale), or a scratch copy of them to break.</summary>
internal sealed class StringFixture : IDisposable
{
    private readonly string? scratch;

    public StringFixture(bool scratchCopy = false)
    {
        Source = Path.Combine(Here(), "Fixture", "strings");
        Folder = Source;
        if (scratchCopy)
        {
            scratch = Path.Combine(Path.GetTempPath(), "hollowmere-strings-" + Guid.NewGuid().ToString("N"));
            // Copies one level: the locale folders and the files directly inside them.
            foreach (var dir in Directory.GetDirectories(Source))
            {
                var target = Path.Combine(scratch, Path.GetFileName(dir));
                Directory.CreateDirectory(target);
                foreach (var file in Directory.GetFiles(dir)) File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
            }
            Folder = scratch;
        }
        // The new host becomes current, so strings and objects created by the test find this
        // system.
        Host = new GameHost();
        System = Host.AddSystem(new LocalizationSystem(Folder));
    }

    public string Source { get; }
    public string Folder { get; }
    public GameHost Host { get; }
    public LocalizationSystem System { get; }

    /// <summary>
    /// Paths are relative to Folder, which is the samples themselves unless a scratch copy was
    /// requested.
    /// </summary>
    public void Write(string relativePath, string text)
    {
        var path = Path.Combine(Folder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Delete(string relativePath) => File.Delete(Path.Combine(Folder, relativePath));

    public void Dispose()
    {
        // Only the scratch copy is removed, never the samples.
        if (scratch != null && Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
    }

    /// <summary>
    /// The path is filled in at compile time from the calling file, so call it without an argument;
    /// the tests need the source tree at that place when they run.
    /// </summary>
    private static string Here([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;
}
