using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Persistence;

/// <summary>
/// One JSON save file holding records under string keys. Each record is written field by field (every public
/// field under its own name, lists of records included). Writes complete inside the call, on the caller's thread,
/// and are atomic: the old file stays loadable until the new one has reached the disk and been renamed over it.
/// An unreadable file is moved aside, never overwritten. Nothing here throws for a file problem: it is reported
/// through <see cref="ProblemReported"/> and <see cref="LastProblem"/>, and the game carries on.
/// The store assumes it is the only writer of its file.
/// </summary>
public sealed class SaveStore
{
    public const string DefaultFileName = "save.json";

    private JsonObject? document;
    private bool writesRefused;

    /// <summary>A store in the user's data folder (see <see cref="SaveFolders.Default"/>).</summary>
    public SaveStore() : this(SaveFolders.Default()) { }

    /// <summary>A store whose file lives in <paramref name="folder"/>; the folder is created on the first write.</summary>
    public SaveStore(string folder, string fileName = DefaultFileName)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, fileName);
    }

    /// <summary>The current host's store; a store in the user's data folder unless the host was given another.</summary>
    public static SaveStore Current
    {
        get
        {
            var services = GameHost.Current.Services;
            var store = services.Get<SaveStore>();
            if (store == null)
            {
                store = new SaveStore();
                services.Set(store);
            }
            return store;
        }
    }

    public string Folder { get; }
    public string FilePath { get; }

    public SaveProblem? LastProblem { get; private set; }

    /// <summary>Raised on the caller's thread, inside the operation that met the problem.</summary>
    public event Action<SaveProblem>? ProblemReported;

    /// <summary>Runs after the new file is on disk and before it replaces the old one; tests use it to cut a write short.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    public bool FileExists() => File.Exists(FilePath);

    public bool KeyExists(string? key) => key != null && Document().ContainsKey(key);

    /// <summary>Writes <paramref name="record"/> under <paramref name="key"/>, replacing any earlier entry, and writes the file.</summary>
    /// <returns>False when the record or the file could not be written; the problem is reported.</returns>
    public bool Save(string? key, object? record)
    {
        if (key == null || record == null)
        {
            Report(SaveProblemKind.BadRecord, $"Nothing saved: {(key == null ? "the key" : $"the record for \"{key}\"")} is missing.");
            return false;
        }
        var doc = Document();
        JsonNode? node;
        try
        {
            node = RecordFields.ToNode(record);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            Report(SaveProblemKind.BadRecord, $"The record saved under \"{key}\" ({record.GetType().Name}) cannot be written: {e.Message}");
            return false;
        }
        doc[key] = node;
        return Write(doc);
    }

    /// <summary>
    /// Fills <paramref name="target"/> from the entry under <paramref name="key"/>. The target stays the same object,
    /// fields the entry lacks keep their values and lists are refilled in place.
    /// </summary>
    /// <returns>False when the key is missing or its entry is not a record.</returns>
    public bool LoadInto(string? key, object? target)
    {
        if (key == null || target == null || !Document().TryGetPropertyValue(key, out var node)) return false;
        if (node is not JsonObject entry)
        {
            Report(SaveProblemKind.BadEntry, $"The entry \"{key}\" in {FilePath} is not a record; nothing was loaded from it.");
            return false;
        }
        RecordFields.Fill(target, entry, key, message => Report(SaveProblemKind.BadEntry, $"{FilePath}: {message}"));
        return true;
    }

    /// <summary>Removes the save file with all its keys.</summary>
    /// <returns>True when no save file is left.</returns>
    public bool DeleteFile()
    {
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(SaveProblemKind.DeleteFailed, $"The save file {FilePath} could not be deleted: {e.Message}");
            return false;
        }
        document = new JsonObject();
        writesRefused = false;
        return true;
    }

    private JsonObject Document()
    {
        if (document != null) return document;
        document = new JsonObject();
        if (!File.Exists(FilePath)) return document;
        string reason;
        try
        {
            var parsed = JsonNode.Parse(File.ReadAllText(FilePath, Encoding.UTF8));
            if (parsed is JsonObject root)
            {
                document = root;
                return document;
            }
            reason = "its content is not a set of keyed entries";
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            reason = e.Message;
        }
        MoveAside(reason);
        return document;
    }

    private void MoveAside(string reason)
    {
        string backup = BackupPath();
        try
        {
            File.Move(FilePath, backup);
            Report(SaveProblemKind.UnreadableFile, $"The save file {FilePath} could not be read ({reason}); it was kept as {backup} and the game starts from defaults.", backup);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writesRefused = true;
            Report(SaveProblemKind.BackupFailed, $"The save file {FilePath} could not be read ({reason}) nor moved aside ({e.Message}); it is left untouched and nothing will be saved over it.");
        }
    }

    private string BackupPath()
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string path = $"{FilePath}.corrupt-{stamp}";
        for (int n = 2; File.Exists(path); n++) path = $"{FilePath}.corrupt-{stamp}-{n}";
        return path;
    }

    private bool Write(JsonObject doc)
    {
        if (writesRefused)
        {
            Report(SaveProblemKind.WriteFailed, $"Not saved: the unreadable file {FilePath} is still in the way.");
            return false;
        }
        string temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = Encoding.UTF8.GetBytes(doc.ToJsonString(RecordFields.Options));
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temp);
            File.Move(temp, FilePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            Report(SaveProblemKind.WriteFailed, $"The save file {FilePath} could not be written ({e.Message}); the previous file is unchanged.");
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next write replaces it.
        }
    }

    private void Report(SaveProblemKind kind, string message, string? backup = null)
    {
        var problem = new SaveProblem(kind, message, backup);
        LastProblem = problem;
        ProblemReported?.Invoke(problem);
    }
}
