/*
 * Checks when the save controller reads, writes, resets and sets aside the save file, using real
 * files in each world's own folder. Most tests put a file in place or fill the records, open the
 * menu through Menu, and then call Load, Save or TryDeleteSaveFile. That order matters: a file
 * must be on disk before the menu opens if the controller is to find it at start. The records
 * checked are Progression, Settings and Permissions, which share one JSON file.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Persistence;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Round;

public class SaveControllerTests
{
    private static string FilePath(RoundWorld world) => Path.Combine(world.SaveFolder, "save.json");

    /// <summary>
    /// Opens the menu and runs one frame but chooses neither Continue nor New game, leaving that
    /// decision to the test.
    /// </summary>
    private static SaveController Menu(RoundWorld world)
    {
        world.Host.Scenes.LoadSceneNow(0);
        world.Host.Step(0.02f);
        return SaveController.Instance!;
    }

    [Fact]
    public void A_first_start_has_no_file_and_the_waiting_area_writes_the_defaults()
    {
        using var world = new RoundWorld();
        var save = Menu(world);
        Assert.False(save.DoesSaveFileExist);
        // Losing focus would normally save, but no game has been loaded or started yet, so no file
        // may appear.
        world.Host.RaiseFocus(false);
        Assert.False(File.Exists(FilePath(world)));
        save.TryDeleteSaveFile();
        world.Host.Scenes.LoadSceneNow(1);
        world.Host.Step(0.02f);
        var text = File.ReadAllText(FilePath(world));
        // The replacement makes the check accept the JSON with or without a space after the colon.
        Assert.Contains("\"Day\": 1", text.Replace("\"Day\":1", "\"Day\": 1"));
        Assert.Contains("Sensitivity", text);
        Assert.Contains("HasRated", text);
    }

    [Fact]
    public void Saved_records_load_back_the_same()
    {
        using var world = new RoundWorld();
        var save = Menu(world);
        save.TryDeleteSaveFile();
        save.Progression.Day = 4;
        save.Progression.Coins = 7;
        save.Progression.ShowTutorial = false;
        save.Progression.InventoryList.Add(new ItemStorageData { itemID = 2, quantity = 1 });
        save.Progression.StorageList.Add(new ItemStorageData { itemID = 5, quantity = 3 });
        save.Settings.Sensitivity = 0.4f;
        save.Settings.LanguageIndex = 11;
        save.Permissions.HasRated = true;
        save.Save();

        // A second world gives a new controller, so the values can only have come from the copied
        // file and not from memory.
        using var again = new RoundWorld();
        Directory.CreateDirectory(again.SaveFolder);
        File.Copy(FilePath(world), FilePath(again));
        var loaded = Menu(again);
        Assert.True(loaded.DoesSaveFileExist);
        // Holds the list object from before the load, to prove that Load refills the existing
        // list. Code that keeps a reference to InventoryList would otherwise go on looking at
        // stale slots.
        var inventory = loaded.Progression.InventoryList;
        loaded.Load();
        Assert.Same(inventory, loaded.Progression.InventoryList);
        Assert.Equal((4, 7, false), (loaded.Progression.Day, loaded.Progression.Coins, loaded.Progression.ShowTutorial));
        Assert.Equal((2, 1), (inventory[0].itemID, inventory[0].quantity));
        Assert.Equal((5, 3), (loaded.Progression.StorageList[0].itemID, loaded.Progression.StorageList[0].quantity));
        Assert.Equal((0.4f, 11), (loaded.Settings.Sensitivity, loaded.Settings.LanguageIndex));
        Assert.True(loaded.Permissions.HasRated);
    }

    [Fact]
    public void A_file_with_only_settings_leaves_the_other_records_at_their_defaults()
    {
        using var world = new RoundWorld();
        Directory.CreateDirectory(world.SaveFolder);
        // Sound is left out of the record on purpose: a field missing from a present record keeps
        // its default, just as a missing record does.
        File.WriteAllText(FilePath(world), """{ "Settings": { "Music": false, "GraphicQuality": 0 } }""");
        var save = Menu(world);
        save.Load();
        Assert.False(save.Settings.Music);
        Assert.Equal(0, save.Settings.GraphicQuality);
        Assert.True(save.Settings.Sound);
        Assert.Equal(1, save.Progression.Day);
        Assert.False(save.Permissions.HasRated);
        Assert.True(save.InitialLoad);
    }

    [Theory]
    [InlineData("{ \"Progression\": { \"Day\": 5, ")]
    [InlineData("not json at all")]
    [InlineData("")]
    public void A_corrupt_or_truncated_file_is_kept_aside_and_the_game_starts_fresh(string content)
    {
        using var world = new RoundWorld();
        Directory.CreateDirectory(world.SaveFolder);
        File.WriteAllText(FilePath(world), content);
        var save = Menu(world);
        save.Load();
        Assert.Equal(1, save.Progression.Day);
        Assert.NotNull(save.UnreadableSave);
        // The backup is compared before and after Save, because saving fresh records must write to
        // save.json and leave the copy as it was, down to the empty content of the last case.
        var backup = save.UnreadableSave!.BackupPath!;
        Assert.Equal(content, File.ReadAllText(backup));
        save.Save();
        Assert.Equal(content, File.ReadAllText(backup));
    }

    [Fact]
    public void A_new_game_over_a_save_resets_progression_and_keeps_settings()
    {
        using var world = new RoundWorld();
        Directory.CreateDirectory(world.SaveFolder);
        File.WriteAllText(FilePath(world), """{ "Progression": { "Day": 9, "Coins": 4, "IsNew": false }, "Settings": { "Music": false } }""");
        var save = Menu(world);
        save.Load();
        save.TryDeleteSaveFile();
        Assert.False(File.Exists(FilePath(world)));
        // Day goes from 9 to 1, Coins from 4 to 0 and IsNew from false to true, while Music keeps
        // the loaded false.
        Assert.Equal((1, 0, true), (save.Progression.Day, save.Progression.Coins, save.Progression.IsNew));
        Assert.False(save.Settings.Music);
        // The property is true although the file was just deleted, so it must not be read as a
        // check of the disk at this moment.
        Assert.True(save.DoesSaveFileExist);
    }

    [Fact]
    public void Focus_changes_before_the_first_load_write_nothing()
    {
        using var world = new RoundWorld();
        Menu(world);
        world.Host.RaiseFocus(false);
        world.Host.RaiseQuit();
        Assert.False(File.Exists(FilePath(world)));
        // Starting a new game is what allows writing: the same kind of focus event that left no
        // file above now creates one, here on gaining focus.
        SaveController.Instance!.TryDeleteSaveFile();
        world.Host.RaiseFocus(true);
        Assert.True(File.Exists(FilePath(world)));
    }
}
