/*
 * Loads, backs up and rewrites the JSON file behind the store. Document parses it at most once and
 * hands KeyExists, LoadInto and SaveAll the same in-memory tree; SaveAll changes that tree and
 * passes it to Write, which writes the whole of it through a temporary file. An unparsable file
 * goes to MoveAside, while LoadInto sends entries or fields that do not fit to ReportDamage. When
 * either cannot make its backup it sets writesRefused, which stops Write until DeleteFile resets
 * it.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hollowmere.Engine.Persistence;

/// <summary>The save store's file work: reading once, keeping damaged files aside, and the atomic write.</summary>
public sealed partial class SaveStore
{
    // A key given twice would make the later entry win unseen, or throw at the first lookup: either way it is damage.
    private static readonly JsonDocumentOptions ParseOptions = new() { AllowDuplicateProperties = false };

    private JsonObject? document;
    private bool writesRefused;
    /// <summary>
    /// Set once a copy succeeds, so ten bad fields in one load give ten reports but one copy.
    /// </summary>
    private bool damageKeptAside;

    private JsonObject Document()
    {
        if (document != null) return document;
        // Assigned before reading, so a missing or unreadable file acts as one without keys and is
        // not read or reported again.
        document = new JsonObject();
        if (!File.Exists(FilePath)) return document;
        string reason;
        try
        {
            var parsed = JsonNode.Parse(File.ReadAllText(FilePath, Encoding.UTF8), null, ParseOptions);
            if (parsed is JsonObject root)
            {
                document = root;
                return document;
            }
            // Valid JSON also ends here when its root is an array, a number or the literal null,
            // for which Parse returns null.
            reason = "its content is not a set of keyed entries";
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException or ArgumentException)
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
            // The damaged file still sits at FilePath while the tree is empty, so a save would
            // replace it with the new entries alone.
            writesRefused = true;
            Report(SaveProblemKind.BackupFailed, $"The save file {FilePath} could not be read ({reason}) nor moved aside ({e.Message}); it is left untouched and nothing will be saved over it.");
        }
    }

    /// <summary>Part of the file cannot be loaded: a copy is kept before the next save replaces it.</summary>
    private void ReportDamage(string message)
    {
        if (damageKeptAside || !File.Exists(FilePath))
        {
            Report(SaveProblemKind.BadEntry, message);
            return;
        }
        string backup = BackupPath();
        try
        {
            File.Copy(FilePath, backup);
            damageKeptAside = true;
            Report(SaveProblemKind.BadEntry, $"{message} The file was kept as {backup}.", backup);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writesRefused = true;
            Report(SaveProblemKind.BackupFailed, $"{message} The file could not be copied aside ({e.Message}); nothing will be saved over it.");
        }
    }

    private string BackupPath()
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = $"{FilePath}.corrupt-{stamp}";
        // Backups made within the same second would share a name, so the second ends in -2 and the
        // third in -3.
        for (int n = 2; File.Exists(path); n++) path = $"{FilePath}.corrupt-{stamp}-{n}";
        return path;
    }

    private bool Write(JsonObject doc)
    {
        if (writesRefused)
        {
            Report(SaveProblemKind.WriteFailed, $"Not saved in {Folder}: the save file {FilePath} that could not be read is still in the way.");
            return false;
        }
        // Kept beside the save file so that the final move is a rename within one folder, not a
        // copy between volumes.
        string temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = Encoding.UTF8.GetBytes(doc.ToJsonString(RecordFields.Options));
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // The content must reach the disk before the rename, or a power cut could leave
                // the save's name on an incomplete file.
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temp);
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            Report(SaveProblemKind.WriteFailed, $"Not saved in {Folder}: the save file {FilePath} could not be written ({e.Message}); the previous file is unchanged.");
            return false;
        }
        // Without this a power cut can lose the rename and bring back the older file.
        if (FlushFolder(Folder) is { } notFlushed) Log($"The folder {Folder} could not be flushed after saving ({notFlushed}); a power cut may bring back the previous save.");
        // A failed folder flush is only logged, because the new file is already in place and
        // readable.
        return true;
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
}
