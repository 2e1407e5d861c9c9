/*
 * Runs SaveStore against files that are valid JSON but hold values of the wrong shape. Each case
 * loads the same damaged entry twice, then saves over it and reopens the folder with a new store.
 * The order matters: the backup has to exist before the save replaces the damaged content, and the
 * second load must not add another one.
 */
using Hollowmere.Engine.Persistence;

namespace Hollowmere.Engine.Tests.Persistence;

/// <summary>A file that reads but holds an entry or field that cannot be loaded: kept aside before anything is saved over it.</summary>
public sealed class SaveDamageTests : IDisposable
{
    private readonly SaveFolderFixture dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Where nothing usable is read, the expected values are the defaults of ProgressRecord: 0
    /// coins and an empty list. A null stack keeps its place in the list as a default StackRecord,
    /// hence the -1 ids around the 3.
    /// </summary>
    public static TheoryData<string, string, int, int[]> DamagedFiles => new()
    {
        // name, file, coins then loaded, inventory ids then loaded
        { "a field of the wrong type", """{ "Progression": { "Day": "three", "Coins": 5 } }""", 5, Array.Empty<int>() },
        { "a record that is a number", """{ "Progression": 5 }""", 0, Array.Empty<int>() },
        { "nulls where stacks belong", """{ "Progression": { "Coins": 5, "InventoryList": [null, { "itemID": 3, "quantity": 2 }, null] } }""", 5, new[] { -1, 3, -1 } },
        { "a list that is a number", """{ "Progression": { "Coins": 5, "InventoryList": 7 } }""", 5, Array.Empty<int>() },
        { "a stack that is text", """{ "Progression": { "Coins": 5, "InventoryList": ["sword"] } }""", 5, Array.Empty<int>() },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_entry_is_copied_aside_once_and_what_is_readable_still_loads(string name, string content, int coins, int[] inventory)
    {
        dir.WriteRaw(content);
        var store = new SaveStore(dir.Folder) { Log = _ => { } };
        var problems = new List<SaveProblem>();
        store.ProblemReported += problems.Add;
        var target = new ProgressRecord();

        store.LoadInto("Progression", target);
        store.LoadInto("Progression", new ProgressRecord());

        var backup = Assert.Single(dir.Backups());
        Assert.Equal(content, File.ReadAllText(backup));
        // Both loads report, even though only the first makes a backup. The count is a minimum
        // because one load may report more than one problem.
        Assert.True(problems.Count >= 2, name);
        Assert.All(problems, p => Assert.Equal(SaveProblemKind.BadEntry, p.Kind));
        Assert.Equal(backup, problems[0].BackupPath);
        Assert.Equal(coins, target.Coins);
        Assert.Equal(inventory, target.InventoryList.Select(s => s.itemID));

        Assert.True(store.Save("Progression", target));
        Assert.Equal(content, File.ReadAllText(Assert.Single(dir.Backups())));
        // A new store has to read the file from disk, so a null LastProblem shows that the save
        // replaced the damaged entry with a good one.
        var reopened = new SaveStore(dir.Folder);
        Assert.True(reopened.LoadInto("Progression", new ProgressRecord()));
        Assert.Null(reopened.LastProblem);
    }
}
