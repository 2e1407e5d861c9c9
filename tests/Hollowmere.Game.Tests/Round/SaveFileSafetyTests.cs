/*
 * Checks that a save is neither overwritten by a run that never asked for it nor lost when it is
 * damaged. Tests write the JSON by hand before any scene opens, run the game through real scene
 * loads and focus or quit events, and then read the file and its backups from disk. Damage to the
 * file's structure leads to a backup and defaults, while single impossible values are mended on
 * loading. Several tests feed the saved result to a second world, to show that the repair reached
 * the disk and is stable.
 */
using Hollowmere.Engine.Persistence;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Round;

/// <summary>The player's save file survives every start the player did not ask to save from, and every file that is damaged.</summary>
public class SaveFileSafetyTests
{
    /// <summary>
    /// Differs from the defaults in each field it gives, so an unwanted save of fresh records would
    /// change the text.
    /// </summary>
    private const string DayNine = """{ "Progression": { "IsNew": false, "Day": 9, "Coins": 500 }, "Settings": { "Music": false } }""";

    private static string FilePath(RoundWorld world) => Path.Combine(world.SaveFolder, "save.json");

    private static void WriteSave(RoundWorld world, string text)
    {
        Directory.CreateDirectory(world.SaveFolder);
        File.WriteAllText(FilePath(world), text);
    }

    /// <summary>
    /// Needs the save folder to exist, because GetFiles throws on a missing one; WriteSave creates
    /// it.
    /// </summary>
    private static string[] Backups(RoundWorld world) => Directory.GetFiles(world.SaveFolder, "save.json.corrupt-*");

    public static TheoryData<string, int[]> StartsWithoutLoading => new()
    {
        // name, scenes opened in turn without Continue or New game
        { "the waiting area on its own", new[] { 1 } },
        { "the house, then the waiting area", new[] { 2, 1 } },
        { "the menu, then the waiting area", new[] { 0, 1 } },
    };

    [Theory]
    [MemberData(nameof(StartsWithoutLoading))]
    public void A_run_that_neither_loaded_nor_started_a_game_never_writes_the_save(string name, int[] scenes)
    {
        // With the services in every scene, the waiting area or the house can be opened first and
        // still have a save controller.
        using var world = new RoundWorld { ServicesInEveryScene = true };
        WriteSave(world, DayNine);
        foreach (int scene in scenes)
        {
            world.Host.Scenes.LoadSceneNow(scene);
            world.Host.Advance(0.5f);
        }
        // Both events would save in a run that had loaded or started a game, so they are the last
        // chance for an unwanted write.
        world.Host.RaiseFocus(false);
        world.Host.RaiseQuit();
        // Compares the whole text, so even a rewrite with equal values but other spacing fails.
        // Assert.True is used to show the case name on failure.
        Assert.True(DayNine == File.ReadAllText(FilePath(world)), name);
    }

    /// <summary>
    /// A repeated key spoils the whole file, which is noticed when the menu opens, so Continue
    /// gives day 1. Null entries or a wrongly typed value come to light only in Load: nulls leave
    /// day 9 intact, while the text "nine" puts Day back to 1.
    /// </summary>
    public static TheoryData<string, string, bool, int> DamagedFiles => new()
    {
        // name, file, whether the file was found damaged before the menu showed, the day that Continue loads
        { "a key given twice", """{ "Progression": { "Day": 9 }, "Progression": { "Day": 4 } }""", true, 1 },
        { "a field given twice in a record", """{ "Progression": { "Day": 9, "Coins": 5, "Day": 4 } }""", true, 1 },
        { "empty inventory slots written as null", """{ "Progression": { "Day": 9, "Coins": 500, "InventoryList": [null, null] } }""", false, 9 },
        { "a chest stack written as null", """{ "Progression": { "Day": 9, "StorageList": [null, { "itemID": 2, "quantity": 1 }] } }""", false, 9 },
        { "a day that is not a number", """{ "Progression": { "Day": "nine", "Coins": 500 } }""", false, 1 },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_continuing_plays_on_from_what_could_be_read(string name, string content, bool foundAtStart, int day)
    {
        using var world = new RoundWorld();
        WriteSave(world, content);
        world.Host.Scenes.LoadSceneNow(0);
        world.Host.Step(0.02f);
        // Says yes only for exactly one backup, so a row marked false expects none before Load has
        // run.
        Assert.True(foundAtStart == (Backups(world).Length == 1), name);

        SaveController.Instance!.Load();
        world.Host.Scenes.LoadSceneNow(1);
        world.Host.Advance(1f);
        world.Host.RaiseQuit();

        // Single also proves that loading, playing and quitting did not set the same file aside a
        // second time.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Backups(world))));
        var save = SaveController.Instance!;
        Assert.Equal(day, save.Progression.Day);
        Assert.All(save.Progression.InventoryList, slot => Assert.NotNull(slot));
        // Empty entries are allowed in the inventory, whose slots have positions, but not in the
        // chest list, where each stack must be a real item with a count.
        Assert.All(save.Progression.StorageList, stack => Assert.True(stack.itemID != -1 && stack.quantity > 0));
        var saved = File.ReadAllText(FilePath(world));
        Assert.DoesNotContain("null", saved);

        // The next start reads the file it saved, with nothing more kept aside.
        using var again = new RoundWorld();
        WriteSave(again, saved);
        again.StartIn(1, continueSave: true);
        again.Host.Advance(0.5f);
        Assert.Equal(day, SaveController.Instance!.Progression.Day);
        Assert.Empty(Backups(again));
    }

    /// <summary>
    /// The last two rows show the difference between the lists: a bad inventory slot stays as an
    /// empty one, giving "-1x0,2x1", while a bad chest stack is removed, giving "2x2".
    /// </summary>
    public static TheoryData<string, string, Func<SaveController, object>, object> ImpossibleValues => new()
    {
        // name, progression and settings fields, what is read back, what it must be
        { "negative coins", """ "Coins": -40 """, s => s.Progression.Coins, 0 },
        { "day zero", """ "Day": 0 """, s => s.Progression.Day, 1 },
        { "a negative quantity", """ "InventoryList": [ { "itemID": 2, "quantity": -3 }, { "itemID": 2, "quantity": 1 } ] """,
            s => string.Join(",", s.Progression.InventoryList.Select(x => $"{x.itemID}x{x.quantity}")), "-1x0,2x1" },
        { "a chest stack of nothing", """ "StorageList": [ { "itemID": 2, "quantity": 0 }, { "itemID": 2, "quantity": 2 } ] """,
            s => string.Join(",", s.Progression.StorageList.Select(x => $"{x.itemID}x{x.quantity}")), "2x2" },
    };

    /// <summary>
    /// Values beyond a range go to its nearest end, such as quality 9 to 3 and -2 to 0. Two rows
    /// have no nearest end to use: NaN becomes 0.15, and frame rate index 7 becomes 1 and not the
    /// highest index.
    /// </summary>
    public static TheoryData<string, string, Func<SaveController, object>, object> ImpossibleSettings => new()
    {
        { "a sensitivity that is not a number", """ "Sensitivity": "NaN" """, s => s.Settings.Sensitivity, 0.15f },
        { "a sensitivity far too high", """ "Sensitivity": 40 """, s => s.Settings.Sensitivity, 1f },
        { "a quality past Ultra", """ "GraphicQuality": 9 """, s => s.Settings.GraphicQuality, 3 },
        { "a quality below Low", """ "GraphicQuality": -2 """, s => s.Settings.GraphicQuality, 0 },
        { "a language past the last", """ "LanguageIndex": 99 """, s => s.Settings.LanguageIndex, 13 },
        { "a frame rate index that names no rate", """ "TargetFrameRate": 7 """, s => s.Settings.TargetFrameRate, 1 },
    };

    [Theory]
    [MemberData(nameof(ImpossibleValues))]
    public void Impossible_progress_is_mended_on_loading_and_saved_mended(string name, string fields, Func<SaveController, object> read, object expected)
        => LoadsMended(name, $$"""{ "Progression": { {{fields}} } }""", read, expected);

    [Theory]
    [MemberData(nameof(ImpossibleSettings))]
    public void Impossible_settings_are_mended_on_loading_and_saved_mended(string name, string fields, Func<SaveController, object> read, object expected)
        => LoadsMended(name, $$"""{ "Settings": { {{fields}} } }""", read, expected);

    /// <summary>
    /// Loads the content, plays briefly so that it is saved, and checks the value in memory; then
    /// loads that saved file in a second world and expects the same value.
    /// </summary>
    private static void LoadsMended(string name, string content, Func<SaveController, object> read, object expected)
    {
        using var world = new RoundWorld();
        WriteSave(world, content);
        world.StartIn(1, continueSave: true);
        world.Host.Advance(0.5f);
        // Equals on boxed values also compares their type, so a row for a float field must give
        // its expected value as a float, such as 1f and not 1.
        Assert.True(expected.Equals(read(SaveController.Instance!)), $"{name}: {read(SaveController.Instance!)}");

        using var again = new RoundWorld();
        WriteSave(again, File.ReadAllText(FilePath(world)));
        again.Host.Scenes.LoadSceneNow(0);
        again.Host.Step(0.02f);
        SaveController.Instance!.Load();
        Assert.True(expected.Equals(read(SaveController.Instance!)), name);
    }

    [Fact]
    public void One_save_of_the_three_records_writes_the_file_once()
    {
        using var world = new RoundWorld();
        world.StartIn(1);
        var store = world.Host.Services.Get<SaveStore>()!;
        int writes = 0;
        // Set only after arriving in the waiting area, so writes made on the way there are not
        // counted. The hook runs once for each replacement of the file.
        store.BeforeReplace = _ => writes++;
        SaveController.Instance!.Save();
        Assert.Equal(1, writes);
        var text = File.ReadAllText(FilePath(world));
        Assert.Contains("\"Progression\"", text);
        Assert.Contains("\"Settings\"", text);
        Assert.Contains("\"Permissions\"", text);
    }
}
