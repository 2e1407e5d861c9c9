/*
 * Checks the chest panel, its item rows and the two deposit cells against an ItemWorld, with
 * widgets built in code instead of loaded from content. Open fills the storage, builds the
 * screens, opens the chest and returns a Panel through which the tests read rows and click
 * buttons. Takes and deposits then run through the real handlers, and the tests compare row texts,
 * slot contents, notifications and sounds. TakeSounds also empties the record, so calling it
 * before an action leaves only that action's sounds to compare.
 */
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.UI;
using Hollowmere.Game;
using Hollowmere.Game.Tests.Items;
using static Hollowmere.Game.Tests.Screens.Widgets;

namespace Hollowmere.Game.Tests.Screens;

public class ChestUITests
{
    private sealed class Panel
    {
        public required ChestUI Chest;
        public required StorageDepositSingleUI[] Deposits;

        /// <summary>
        /// The rows are read from the content's children on each access, so a test sees the list as
        /// it stands after a click and not a copy from the opening.
        /// </summary>
        public List<SlotTemplateSingleUI> Rows => Chest.contentTransform!.Children.Select(c => c.GameObject.GetComponent<SlotTemplateSingleUI>()!).ToList();
        public List<string> Counts => Rows.Select(r => $"{r.itemName!.Value} {r.countText!.Value}").ToList();
    }

    /// <summary>
    /// Stands in for the row prefab: the chest makes its rows from this template, and the fields
    /// set here are the ones the tests read back or click.
    /// </summary>
    private static readonly Template RowTemplate = new("chest-row", _ =>
    {
        var go = new GameObject("Row");
        var row = go.AddComponent<SlotTemplateSingleUI>();
        row.itemIcon = Image(go, "Icon");
        row.itemName = Text(go, "Name");
        row.countText = Text(go, "Count");
        row.takeButton = Button(go, "Take");
        return go;
    });

    /// <summary>
    /// The order matters: the stacks go straight into the storage list before the chest opens, one
    /// step runs before the opening and one after it, and sounds are given last, so that expected
    /// lists start with the test's own clicks.
    /// </summary>
    private static Panel Open(ItemWorld world, params (int id, int quantity)[] stacks)
    {
        foreach (var (id, q) in stacks) world.Save.Progression.StorageList.Add(world.Stack(id, q));
        var chest = Screen<ChestUI>("Chest Panel", (c, go) =>
        {
            c.contentTransform = Child(go, "Content").Transform;
            c.slotTemplateSingleUI = RowTemplate;
            c.closeButton = Button(go, "Close");
        });
        var deposits = new StorageDepositSingleUI[2];
        for (int i = 0; i < 2; i++)
        {
            // Closures share a for loop's variable, so this copy keeps the right index for each
            // cell whenever the lambda runs.
            int slot = i;
            deposits[i] = Screen<StorageDepositSingleUI>($"Deposit {i}", (d, go) =>
            {
                d.slotIndex = slot;
                d.iconHolder = Child(go, "Icon Holder");
                d.itemIcon = d.iconHolder.AddComponent<Image>();
                d.infoText = Text(go, "Info");
                d.depositButton = Button(go, "Deposit");
            });
        }
        world.Host.Step(0.02f);
        world.Chest.Open();
        world.Host.Step(0.02f);
        GiveSounds(world.Host);
        return new Panel { Chest = chest, Deposits = deposits };
    }

    [Fact]
    public void An_empty_chest_builds_no_rows_and_the_panel_opens_on_the_chest()
    {
        using var world = new ItemWorld();
        var panel = Open(world);
        Assert.True(panel.Chest.GameObject.ActiveSelf);
        Assert.Empty(panel.Rows);
        panel.Chest.closeButton!.Click();
        Assert.False(panel.Chest.GameObject.ActiveSelf);
        Assert.Equal(new[] { "ButtonClick" }, TakeSounds(world.Host));
    }

    [Fact]
    public void Rows_follow_the_storage_order_and_count_every_stack_one_unit_included()
    {
        using var world = new ItemWorld();
        var panel = Open(world, (ItemWorld.Spoon, 1), (ItemWorld.Club, 3), (ItemWorld.Spoon, 5));
        // The second number is the stack limit of the item, 5 for a spoon and 3 for a club. The
        // two spoon stacks stay apart because Open adds them to the list directly, without the
        // merging that a deposit does.
        Assert.Equal(new[] { "Spoon 1/5", "Club 3/3", "Spoon 5/5" }, panel.Counts);
        Assert.Equal(new[] { 0, 1, 2 }, panel.Rows.Select(r => r.SlotIndex));
    }

    // Takes once from row 0 of [Spoon n, Club 3], the inventory full or not: the rows after and the sounds.
    [Theory]
    [InlineData("one of a larger stack", 3, false, new[] { "Spoon 2/5", "Club 3/3" }, new[] { "ButtonClick" })]
    [InlineData("the last unit goes and the rows are renumbered", 1, false, new[] { "Club 3/3" }, new[] { "ButtonClick" })]
    [InlineData("with no empty slot nothing changes", 3, true, new[] { "Spoon 3/5", "Club 3/3" }, new[] { "Error", "ButtonClick" })]
    public void Taking_lowers_a_row_removes_an_emptied_stack_or_is_refused(string what, int spoons, bool fullInventory, string[] rows, string[] sounds)
    {
        using var world = new ItemWorld();
        var panel = Open(world, (ItemWorld.Spoon, spoons), (ItemWorld.Club, 3));
        // Both slots are filled with items other than spoons, so the spoon taken can neither join
        // a stack nor find an empty slot.
        if (fullInventory)
        {
            world.Inventory.AddItemToSlot(0, world.Stack(ItemWorld.Club));
            world.Inventory.AddItemToSlot(1, world.Stack(ItemWorld.Boots));
        }
        TakeSounds(world.Host);
        panel.Rows[0].takeButton!.Click();
        Assert.True(rows.SequenceEqual(panel.Counts), $"{what}: {string.Join(", ", panel.Counts)}");
        // A row's index must match its place after a removal, since it tells which stack to take
        // from: when the only spoon goes, the club's row changes from 1 to 0.
        Assert.Equal(Enumerable.Range(0, rows.Length), panel.Rows.Select(r => r.SlotIndex));
        // The order is part of the check: a refused take plays Error before the ButtonClick of the
        // same press.
        Assert.Equal(sounds, TakeSounds(world.Host));
        Assert.Equal(fullInventory ? new[] { "notificationUI.InventorySlotsFull" } : Array.Empty<string>(), world.Notifications);
    }

    /// <summary>
    /// The chest starts with one spoon. Depositing 2 gives 1 + 2 = 3 in the same row; depositing 5
    /// makes 6, so four units fill the row to 5 and the last one starts a new row.
    /// </summary>
    [Theory]
    [InlineData("fills the existing stack in place", 2, new[] { "Spoon 3/5" })]
    [InlineData("overflows into a new stack", 5, new[] { "Spoon 5/5", "Spoon 1/5" })]
    public void A_deposit_moves_the_whole_slot_and_the_cell_empties(string what, int units, string[] rows)
    {
        using var world = new ItemWorld();
        var panel = Open(world, (ItemWorld.Spoon, 1));
        world.Inventory.AddItemToSlot(0, world.Stack(ItemWorld.Spoon, units));
        // No step runs between adding the item and this check, so the cell has to follow the
        // inventory at once.
        Assert.Equal($"{units}/5", panel.Deposits[0].infoText!.Value);
        panel.Deposits[0].depositButton!.Click();
        Assert.True(rows.SequenceEqual(panel.Counts), what);
        Assert.True(world.Inventory.IsSlotEmpty(0));
        Assert.False(panel.Deposits[0].iconHolder!.ActiveSelf || panel.Deposits[0].depositButton!.GameObject.ActiveSelf
            || panel.Deposits[0].infoText.GameObject.ActiveSelf);
        Assert.Equal(new[] { "ButtonClick" }, TakeSounds(world.Host));
    }

    [Fact]
    public void A_stack_the_catalogue_lacks_gets_an_empty_row_and_the_others_still_show()
    {
        using var world = new ItemWorld();
        var said = new List<string>();
        // The reporter is replaced before Open, because the unknown id is looked up while the rows
        // are being built.
        IDManager.Instance!.Report = said.Add;
        var panel = Open(world, (77, 2), (ItemWorld.Club, 1));
        // The first entry is a single space: Counts joins an empty name and an empty count with
        // one. The row itself stays, so the club keeps index 1, in line with the storage.
        Assert.Equal(new[] { " ", "Club 1/3" }, panel.Counts);
        Assert.False(panel.Rows[0].itemIcon!.GameObject.ActiveSelf);
        // Exactly one message may name the id; other messages would not fail the check.
        Assert.Single(said, s => s.Contains("item id 77"));
    }
}
