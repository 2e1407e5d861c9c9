/*
 * Covers the basic contract of SaveStore: saving and loading records by key, deleting, surviving
 * interrupted writes, and setting unreadable files aside. Each test gets its own folder from
 * SaveFolderFixture, which only picks a name, so the folder does not exist until a save or
 * WriteRaw creates it. Tests often open a second SaveStore on the same folder, so that what they
 * check comes from the file and not from the memory of the store that wrote it. The last test
 * stands apart and checks only how the default folder is chosen.
 */
using Hollowmere.Engine.Persistence;

namespace Hollowmere.Engine.Tests.Persistence;

public sealed class SaveStoreTests : IDisposable
{
    private readonly SaveFolderFixture dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void A_loaded_record_stays_the_same_object_and_its_list_is_refilled_in_place()
    {
        var saved = new ProgressRecord { IsNew = false, Day = 4, Coins = 7, Sensitivity = 0.15f };
        saved.InventoryList.Add(new StackRecord { itemID = 3, quantity = 2 });
        saved.InventoryList.Add(new StackRecord());
        Assert.True(new SaveStore(dir.Folder).Save("Progression", saved));

        var target = new ProgressRecord();
        var boundList = target.InventoryList;
        // This stale stack must be gone after the load, which shows that the list is emptied
        // before it is refilled rather than appended to.
        boundList.Add(new StackRecord { itemID = 9, quantity = 9 });
        Assert.True(new SaveStore(dir.Folder).LoadInto("Progression", target));

        Assert.Same(boundList, target.InventoryList);
        Assert.Equal((false, 4, 7, 0.15f), (target.IsNew, target.Day, target.Coins, target.Sensitivity));
        Assert.Equal(new[] { (3, 2), (-1, 0) }, target.InventoryList.Select(s => (s.itemID, s.quantity)));
        string text = File.ReadAllText(dir.SavePath);
        Assert.DoesNotContain("Derived", text);
        // The float must be written in its short form, not widened to a long double. The comma is
        // part of the check, so Sensitivity must not become the last field written.
        Assert.Contains("\"Sensitivity\": 0.15,", text);
    }

    [Fact]
    public void Fields_the_entry_lacks_and_fields_that_do_not_parse_keep_their_values()
    {
        dir.WriteRaw("""{ "Progression": { "Coins": 5, "Day": "three", "Unknown": 1 } }""");
        var store = new SaveStore(dir.Folder);
        var problems = new List<SaveProblem>();
        store.ProblemReported += problems.Add;
        // Day and Sensitivity differ from the record's defaults of 1 and 0.15, so a load that
        // reset them instead of leaving them alone would be noticed.
        var target = new ProgressRecord { Day = 2, Sensitivity = 0.4f };

        Assert.True(store.LoadInto("Progression", target));

        Assert.Equal((5, 2, 0.4f, true), (target.Coins, target.Day, target.Sensitivity, target.IsNew));
        // Only the unparsable Day counts as a problem. The unknown key and the fields missing from
        // the entry pass without a report.
        var problem = Assert.Single(problems);
        Assert.Equal(SaveProblemKind.BadEntry, problem.Kind);
        Assert.Contains("Progression.Day", problem.Message);
    }

    [Fact]
    public void Keys_replace_earlier_entries_and_deleting_removes_every_key()
    {
        var store = new SaveStore(dir.Folder);
        // The folder itself does not exist yet, so these three calls must answer false without
        // throwing.
        Assert.False(store.FileExists());
        Assert.False(store.KeyExists("Settings"));
        Assert.False(store.LoadInto("Settings", new ProgressRecord()));

        store.Save("Settings", new ProgressRecord { Day = 1 });
        store.Save("Settings", new ProgressRecord { Day = 8 });
        store.Save("Permissions", new StackRecord());
        Assert.True(store.FileExists());
        var reopened = new SaveStore(dir.Folder);
        var loaded = new ProgressRecord();
        reopened.LoadInto("Settings", loaded);
        Assert.Equal(8, loaded.Day);
        Assert.True(reopened.KeyExists("Permissions"));

        Assert.True(reopened.DeleteFile());
        Assert.False(reopened.FileExists());
        Assert.False(reopened.KeyExists("Settings"));
        // Deleting when there is no file left still counts as success.
        Assert.True(reopened.DeleteFile());
    }

    [Fact]
    public void A_save_cut_short_before_the_rename_leaves_the_old_file_loadable()
    {
        var store = new SaveStore(dir.Folder);
        store.Save("Progression", new ProgressRecord { Day = 3 });
        // The hook runs after the new content is prepared but before it takes the place of
        // save.json. Its exception must come back as a false result and a WriteFailed problem, not
        // escape from Save.
        store.BeforeReplace = _ => throw new IOException("power lost");

        Assert.False(store.Save("Progression", new ProgressRecord { Day = 4 }));
        Assert.Equal(SaveProblemKind.WriteFailed, store.LastProblem!.Kind);

        // A crash would also leave the temporary file behind; it must not matter.
        File.WriteAllText(dir.SavePath + ".tmp", "{ half writ");
        var loaded = new ProgressRecord();
        var reopened = new SaveStore(dir.Folder);
        Assert.True(reopened.LoadInto("Progression", loaded));
        Assert.Equal(3, loaded.Day);
        Assert.Null(reopened.LastProblem);
    }

    /// <summary>
    /// The cases are a cut-off file, an empty one, two whose root is not an object, and two with a
    /// repeated name, once among the entries and once within a record. A repeated name makes the
    /// whole file unreadable; neither value is picked.
    /// </summary>
    [Theory]
    [InlineData("{ \"Progression\": { \"Day\": 3 ")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"just text\"")]
    [InlineData("{ \"Progression\": { \"Day\": 3 }, \"Progression\": { \"Day\": 4 } }")]
    [InlineData("{ \"Progression\": { \"Day\": 3, \"Coins\": 1, \"Day\": 4 } }")]
    public void An_unreadable_file_is_moved_aside_reported_and_never_overwritten(string content)
    {
        dir.WriteRaw(content);
        var store = new SaveStore(dir.Folder);
        var problems = new List<SaveProblem>();
        store.ProblemReported += problems.Add;

        // Asking for a key is enough to make the store read the file, so the move and the report
        // happen here, before any load or save.
        Assert.False(store.KeyExists("Progression"));

        var problem = Assert.Single(problems);
        Assert.Equal(SaveProblemKind.UnreadableFile, problem.Kind);
        var backup = Assert.Single(dir.Backups());
        Assert.Equal(backup, problem.BackupPath);
        Assert.Equal(content, File.ReadAllText(backup));
        // The file was moved, not copied, so save.json is gone until the next save. A file with
        // merely a damaged entry is copied instead.
        Assert.False(store.FileExists());

        Assert.True(store.Save("Progression", new ProgressRecord { Day = 2 }));
        Assert.Equal(content, File.ReadAllText(backup));
        Assert.Single(dir.Backups());
    }

    [Fact]
    public void A_missing_folder_is_created_on_the_first_save()
    {
        // Three levels are missing, the fixture's folder included. Nesting below it lets Dispose
        // remove everything.
        var nested = Path.Combine(dir.Folder, "deeper", "still");
        var store = new SaveStore(nested);
        Assert.True(store.Save("Permissions", new StackRecord { itemID = 1 }));
        Assert.True(File.Exists(Path.Combine(nested, "save.json")));
    }

    /// <summary>
    /// Only an absolute XDG_DATA_HOME is used. A relative, empty or missing one falls back to
    /// .local/share under HOME, and without HOME to the profile folder passed as second argument.
    /// </summary>
    [Theory]
    [InlineData("/tmp/xdg-data", "/home/player", "/tmp/xdg-data/Hollowmere")]
    [InlineData("relative/ignored", "/home/player", "/home/player/.local/share/Hollowmere")]
    [InlineData("", "/home/player", "/home/player/.local/share/Hollowmere")]
    [InlineData(null, null, "/profile/.local/share/Hollowmere")]
    public void The_default_folder_follows_the_xdg_data_home(string? xdg, string? home, string expected)
    {
        var variables = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        // The variables come through a lookup function, so the test neither reads nor changes the
        // environment of the process.
        Assert.Equal(expected, SaveFolders.From(name => variables.GetValueOrDefault(name), "/profile"));
    }
}
