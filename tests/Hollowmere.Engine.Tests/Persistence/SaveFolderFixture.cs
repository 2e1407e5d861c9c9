namespace Hollowmere.Engine.Tests.Persistence;

/// <summary>A fresh temporary folder per test, removed afterwards.</summary>
public sealed class SaveFolderFixture : IDisposable
{
    public SaveFolderFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "hollowmere-save-" + Guid.NewGuid().ToString("N"));
    }

    public string Folder { get; }
    public string SavePath => Path.Combine(Folder, "save.json");

    public void WriteRaw(string text)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(SavePath, text);
    }

    public string[] Backups() => Directory.Exists(Folder) ? Directory.GetFiles(Folder, "save.json.corrupt-*") : Array.Empty<string>();

    public void Dispose()
    {
        // A test may have put a file where the folder belongs.
        if (File.Exists(Folder)) File.Delete(Folder);
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
