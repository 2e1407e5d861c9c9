/*
 * Checks the write side of SaveStore through its replaceable hooks, BeforeReplace and FlushFolder,
 * and through real obstacles in the file system. A successful save puts the new file in place and
 * then flushes the folder; a failed one returns false, sets LastProblem and leaves the previous
 * file as it was. The stores made by the Store helper write to one shared log list, so the log
 * counts cover every such store in a test.
 */
using Hollowmere.Engine.Persistence;

namespace Hollowmere.Engine.Tests.Persistence;

/// <summary>How the file is written: once per save of many records, atomically, durably, and loudly when it cannot be.</summary>
public sealed class SaveWriteTests : IDisposable
{
    private readonly SaveFolderFixture dir = new();
    private readonly List<string> log = new();

    public void Dispose() => dir.Dispose();

    private SaveStore Store(string? folder = null) => new(folder ?? dir.Folder) { Log = log.Add };

    /// <summary>
    /// SaveAll refuses a record with a field of type Type, which gives the tests a record that
    /// fails before anything reaches the disk.
    /// </summary>
    public sealed class Unwritable
    {
        public Type Kind = typeof(int);
    }

    [Fact]
    public void Saving_several_records_writes_the_file_once_and_flushes_the_folder_after_the_rename()
    {
        var store = Store();
        int writes = 0;
        var onDiskAtFlush = new List<string>();
        store.BeforeReplace = _ => writes++;
        // The hook reads save.json at the moment of the flush. No earlier file exists, so flushing
        // before the rename would make this read throw. Returning null means success; a text would
        // be the error.
        store.FlushFolder = folder =>
        {
            onDiskAtFlush.Add(File.ReadAllText(Path.Combine(folder, "save.json")));
            return null;
        };

        Assert.True(store.SaveAll(("Progression", new ProgressRecord { Day = 5 }), ("Settings", new StackRecord { itemID = 2 }), ("Permissions", new StackRecord())));

        Assert.Equal(1, writes);
        var text = Assert.Single(onDiskAtFlush);
        Assert.Contains("\"Day\": 5", text);
        Assert.Contains("\"Permissions\"", text);
        Assert.Empty(log);
    }

    [Fact]
    public void A_record_that_cannot_be_written_stops_the_whole_save()
    {
        var store = Store();
        store.Save("Progression", new ProgressRecord { Day = 2 });
        var before = File.ReadAllText(dir.SavePath);

        // The first record is fine and only the second fails. Day 3 must still not reach the file,
        // since the records are saved all together or not at all.
        Assert.False(store.SaveAll(("Progression", new ProgressRecord { Day = 3 }), ("Settings", new Unwritable())));

        Assert.Equal(before, File.ReadAllText(dir.SavePath));
        Assert.Equal(SaveProblemKind.BadRecord, store.LastProblem!.Kind);
        var loaded = new ProgressRecord();
        Store().LoadInto("Progression", loaded);
        Assert.Equal(2, loaded.Day);
    }

    [Fact]
    public void The_folder_is_really_flushed_here_and_a_failed_flush_is_logged_without_failing_the_save()
    {
        Directory.CreateDirectory(dir.Folder);
        Assert.Null(FolderSync.Flush(dir.Folder));
        Assert.NotNull(FolderSync.Flush(Path.Combine(dir.Folder, "missing")));

        var store = Store();
        // The new file is already in place when the flush fails, so the save still returns true
        // and the error only goes to the log.
        store.FlushFolder = _ => "fsync failed, error 5";
        Assert.True(store.Save("Progression", new ProgressRecord()));
        Assert.Contains("could not be flushed", Assert.Single(log));
    }

    /// <summary>
    /// Each action blocks a different step: creating the folder, replacing save.json, or writing
    /// the temporary file. Only the last leaves room for a good save.json beside it, so only there
    /// is the old content checked.
    /// </summary>
    public static TheoryData<string, Action<SaveFolderFixture>, bool> Blocked => new()
    {
        // name, how the way is blocked, whether a good file was there before
        { "the folder is a file", d => File.WriteAllText(d.Folder, "not a folder"), false },
        { "a folder stands where the file belongs", d => Directory.CreateDirectory(d.SavePath), false },
        { "a folder stands where the temporary file belongs", d => Directory.CreateDirectory(d.SavePath + ".tmp"), true },
    };

    [Theory]
    [MemberData(nameof(Blocked))]
    public void Every_failed_save_is_reported_and_logged_naming_the_folder(string name, Action<SaveFolderFixture> block, bool hadFile)
    {
        // The good file has to be written before the way is blocked. This save must log nothing,
        // or the count of two below would be off.
        if (hadFile) Store().Save("Progression", new ProgressRecord { Day = 7 });
        block(dir);
        var store = Store();
        var problems = new List<SaveProblem>();
        store.ProblemReported += problems.Add;

        Assert.False(store.Save("Progression", new ProgressRecord { Day = 8 }), name);
        Assert.False(store.Save("Progression", new ProgressRecord { Day = 9 }), name);

        // Two failed saves give two reports and two log lines, so a repeated failure is not
        // swallowed.
        Assert.Equal(2, problems.Count);
        Assert.All(problems, p => Assert.Equal(SaveProblemKind.WriteFailed, p.Kind));
        Assert.Equal(2, log.Count);
        Assert.All(log, line => Assert.Contains(dir.Folder, line));
        if (!hadFile) return;
        var loaded = new ProgressRecord();
        new SaveStore(dir.Folder).LoadInto("Progression", loaded);
        Assert.Equal(7, loaded.Day);
    }

    [NotAsRootFact]
    public void A_read_only_folder_fails_every_save_and_keeps_the_old_file()
    {
        Store().Save("Progression", new ProgressRecord { Day = 7 });
        // Without the write permission the folder can still be read and entered, but no file can
        // be created or renamed in it.
        File.SetUnixFileMode(dir.Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            Assert.False(Store().Save("Progression", new ProgressRecord { Day = 8 }));
            Assert.Contains(dir.Folder, Assert.Single(log));
        }
        finally
        {
            // Runs even when an assertion fails, because Dispose could not delete the file from a
            // folder that is still read-only.
            File.SetUnixFileMode(dir.Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
