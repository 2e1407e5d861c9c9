using System.Text.Json;
using System.Text.Json.Nodes;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Persistence;

/// <summary>
/// One JSON save file holding records under string keys. Each record is written field by field (every public
/// field under its own name, lists of records included). Writes complete inside the call, on the caller's thread,
/// and are atomic: the old file stays loadable until the new one has reached the disk and been renamed over it,
/// and the folder is flushed after the rename. A file that cannot be read is moved aside, and a file with an entry
/// or field that cannot be loaded is copied aside, before anything is saved over it. Nothing here throws for a file
/// problem: it is written to <see cref="Log"/>, reported through <see cref="ProblemReported"/> and
/// <see cref="LastProblem"/>, and the game carries on. The store assumes it is the only writer of its file.
/// </summary>
public sealed partial class SaveStore
{
    public const string DefaultFileName = "save.json";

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

    /// <summary>Raised on the caller's thread, inside the operation that met the problem, after it was logged.</summary>
    public event Action<SaveProblem>? ProblemReported;

    /// <summary>Where every problem, and any note its users make about the saved records, is written; standard error unless replaced.</summary>
    public Action<string> Log { get; set; } = message => Console.Error.WriteLine(message);

    /// <summary>Runs after the new file is on disk and before it replaces the old one; tests use it to cut a write short.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <summary>Flushes the folder's entries to the disk after the rename; null when it could, else why not.</summary>
    internal Func<string, string?> FlushFolder { get; set; } = FolderSync.Flush;

    public bool FileExists() => File.Exists(FilePath);

    public bool KeyExists(string? key) => key != null && Document().ContainsKey(key);

    /// <summary>Writes <paramref name="record"/> under <paramref name="key"/>, replacing any earlier entry, and writes the file.</summary>
    /// <returns>False when the record or the file could not be written; the problem is reported.</returns>
    public bool Save(string? key, object? record) => SaveAll((key, record));

    /// <summary>
    /// Writes every record under its key, replacing earlier entries, in one write of the file. When any record cannot
    /// be turned into JSON, nothing is written.
    /// </summary>
    /// <returns>False when a record or the file could not be written; the problem is reported.</returns>
    public bool SaveAll(params (string? Key, object? Record)[] entries)
    {
        var nodes = new JsonNode?[entries.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            var (key, record) = entries[i];
            if (key == null || record == null)
            {
                Report(SaveProblemKind.BadRecord, $"Nothing saved: {(key == null ? "a key" : $"the record for \"{key}\"")} is missing.");
                return false;
            }
            try
            {
                nodes[i] = RecordFields.ToNode(record);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
            {
                Report(SaveProblemKind.BadRecord, $"Nothing saved: the record under \"{key}\" ({record.GetType().Name}) cannot be written: {e.Message}");
                return false;
            }
        }
        var doc = Document();
        for (int i = 0; i < entries.Length; i++) doc[entries[i].Key!] = nodes[i];
        return Write(doc);
    }

    /// <summary>
    /// Fills <paramref name="target"/> from the entry under <paramref name="key"/>. The target stays the same object,
    /// fields the entry lacks keep their values and lists are refilled in place. An entry or field that cannot be loaded
    /// keeps the target's value, and the file is first copied aside (once) so that the next save loses nothing.
    /// </summary>
    /// <returns>False when the key is missing or its entry is not a record.</returns>
    public bool LoadInto(string? key, object? target)
    {
        if (key == null || target == null || !Document().TryGetPropertyValue(key, out var node)) return false;
        if (node is not JsonObject entry)
        {
            ReportDamage($"The entry \"{key}\" in {FilePath} is not a record; nothing was loaded from it.");
            return false;
        }
        RecordFields.Fill(target, entry, key, message => ReportDamage($"{FilePath}: {message}"));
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
        damageKeptAside = false;
        return true;
    }

    private void Report(SaveProblemKind kind, string message, string? backup = null)
    {
        var problem = new SaveProblem(kind, message, backup);
        LastProblem = problem;
        Log(message);
        ProblemReported?.Invoke(problem);
    }
}
