/*
 * Checks SaveRepair.Mend directly on records built in memory, without a host or a file. Mend
 * changes the given records in place, looks items up through the passed function, and reports each
 * repair as one line to the passed log. The tests therefore compare both the values and the number
 * and wording of the lines.
 */
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Round;

/// <summary>Loaded values that cannot be right, mended with one log line each.</summary>
public class SaveRepairTests
{
    /// <summary>
    /// The one item that Find knows, with a stack limit of 3; any other id counts as an item that
    /// does not exist.
    /// </summary>
    private static readonly ItemSO Club = new() { ID = 1, maxItemCount = 3 };

    private static ItemSO? Find(int id) => id == Club.ID ? Club : null;

    private static ItemStorageData Stack(int id, int quantity) => new() { itemID = id, quantity = quantity };

    public static TheoryData<string, ItemStorageData?, string> Slots => new()
    {
        // name, saved slot, slot after mending ("" when the chest drops it)
        { "a known item", Stack(1, 2), "1x2" },
        { "an item that does not exist", Stack(77, 1), "" },
        { "an id below the empty mark", Stack(-5, 1), "" },
        { "an empty slot holding a count", Stack(-1, 4), "" },
        { "a negative count", Stack(1, -2), "" },
        { "more than a stack holds", Stack(1, 9), "1x3" },
        { "no record at all", null, "" },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Each_slot_and_chest_stack_is_mended_with_one_line_when_it_cannot_be_right(string name, ItemStorageData? saved, string mended)
    {
        var progression = new SaveController.ProgressionContainer();
        // Each list gets its own copy, so mending the inventory slot cannot alter the chest stack
        // or the shared test data.
        progression.InventoryList.Add(saved == null ? null! : new ItemStorageData(saved));
        progression.StorageList.Add(saved == null ? null! : new ItemStorageData(saved));
        var log = new List<string>();

        SaveRepair.Mend(progression, new SaveController.SettingsContainer(), Find, log.Add);

        var slot = progression.InventoryList.Single();
        // The inventory keeps a slot that cannot be mended as an empty one, so "" in the table
        // stands for "-1x0" here. A count of 9 is cut to the limit, 3, in both lists.
        Assert.True((mended == "" ? "-1x0" : mended) == $"{slot.itemID}x{slot.quantity}", name);
        Assert.Equal(mended, string.Join(",", progression.StorageList.Select(s => $"{s.itemID}x{s.quantity}")));
        bool wasRight = mended == "1x2";
        // The same bad record sits in both lists and each reports it once, which makes two lines.
        Assert.Equal(wasRight ? 0 : 2, log.Count);
    }

    [Fact]
    public void Right_records_are_left_alone_and_say_nothing()
    {
        var progression = new SaveController.ProgressionContainer { Day = 4, Coins = 12 };
        // A new ItemStorageData is an ordinary empty slot, so it must pass without a log line, and
        // so must the in-range settings below.
        progression.InventoryList.Add(new ItemStorageData());
        var settings = new SaveController.SettingsContainer { Sensitivity = 0.05f, GraphicQuality = 0, TargetFrameRate = 2, LanguageIndex = 13 };
        var log = new List<string>();

        SaveRepair.Mend(progression, settings, Find, log.Add);

        Assert.Empty(log);
        Assert.Equal((4, 12, 0.05f, 13), (progression.Day, progression.Coins, settings.Sensitivity, settings.LanguageIndex));
    }

    [Fact]
    public void Every_mended_value_gets_its_own_line_naming_the_field()
    {
        var progression = new SaveController.ProgressionContainer { Day = -1, Coins = -9 };
        var settings = new SaveController.SettingsContainer { Sensitivity = float.PositiveInfinity, GraphicQuality = 4, LanguageIndex = -1 };
        var log = new List<string>();

        // Passing null for the lookup is accepted here, where both item lists are empty.
        SaveRepair.Mend(progression, settings, null, log.Add);

        // Takes the second word of each line, so the log format must keep the field name there,
        // and the lines must come in this order.
        Assert.Equal(new[] { "Progression.Day", "Progression.Coins", "Settings.Sensitivity", "Settings.GraphicQuality", "Settings.LanguageIndex" },
            log.Select(line => line.Split(' ')[1]));
        // Infinity is brought down to the upper limit of 1, unlike NaN, which goes back to the
        // default.
        Assert.Equal((1, 0, 1f, 3, 0), (progression.Day, progression.Coins, settings.Sensitivity, settings.GraphicQuality, settings.LanguageIndex));
    }
}
