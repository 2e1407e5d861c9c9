/*
 * Checks that an inventory cell follows its own slot: icon, count, highlight and an item id the
 * catalogue lacks. Cell builds the widget by hand for one slot index and steps the host once,
 * after which changes to the inventory must show without another step. The selection is held by
 * the inventory and not by the cell, so the tests compare SelectedSlotIndex with the background
 * colours of both cells.
 */
using Hollowmere.Game;
using Hollowmere.Game.Tests.Items;
using static Hollowmere.Game.Tests.Screens.Widgets;

namespace Hollowmere.Game.Tests.Screens;

public class InventorySlotUITests
{
    /// <summary>
    /// The icon and the count text sit on their holders, so switching a holder off hides its
    /// content too; the button is on the cell's root and stays there for an empty slot.
    /// </summary>
    private static InventorySlotSingleUI Cell(ItemWorld world, int slot)
    {
        var cell = Screen<InventorySlotSingleUI>($"Cell {slot}", (c, go) =>
        {
            c.slotIndex = slot;
            c.background = Image(go, "Background");
            c.iconHolder = Child(go, "Icon Holder");
            c.itemIcon = c.iconHolder.AddComponent<Hollowmere.Engine.UI.Image>();
            c.countHolder = Child(go, "Count Holder");
            c.infoText = c.countHolder.AddComponent<Hollowmere.Engine.UI.Text>();
            c.slotButton = go.AddComponent<Hollowmere.Engine.UI.Button>();
        });
        world.Host.Step(0.02f);
        return cell;
    }

    [Theory]
    [InlineData("one unit: the icon, no count", 1, true, false, "1/3")]
    [InlineData("two units: icon and count", 2, true, true, "2/3")]
    [InlineData("a full stack", 3, true, true, "3/3")]
    public void A_cell_shows_the_icon_and_counts_only_more_than_one_unit(string what, int units, bool icon, bool count, string text)
    {
        using var world = new ItemWorld();
        var cell = Cell(world, 0);
        world.Inventory.AddItemToSlot(0, world.Stack(ItemWorld.Club, units));
        Assert.True((icon, count) == (cell.iconHolder!.ActiveSelf, cell.countHolder!.ActiveSelf), what);
        // The text is written even for a single unit, as 1/3; only the holder around it is hidden.
        Assert.Equal(text, cell.infoText!.Value);
        Assert.Equal(world.ClubItem.itemIcon, cell.itemIcon!.Sprite);
    }

    [Fact]
    public void An_emptied_slot_hides_icon_and_count_and_the_other_slot_leaves_the_cell_alone()
    {
        using var world = new ItemWorld();
        var cell = Cell(world, 0);
        world.Inventory.AddItemToSlot(0, world.Stack(ItemWorld.Club, 2));
        world.Inventory.AddItemToSlot(1, world.Stack(ItemWorld.Spoon, 4));
        Assert.Equal("2/3", cell.infoText!.Value);
        world.Inventory.RemoveItemFromSlot(0, 2);
        Assert.False(cell.iconHolder!.ActiveSelf || cell.countHolder!.ActiveSelf);
        // Slot 1 still holds three spoons after this, so a cell that redrew itself for any slot's
        // change would show its icon again.
        world.Inventory.RemoveItemFromSlot(1, 1);
        Assert.False(cell.iconHolder.ActiveSelf);
    }

    [Fact]
    public void Selecting_colours_the_chosen_cell_and_a_second_tap_deselects_both()
    {
        using var world = new ItemWorld();
        var cells = new[] { Cell(world, 0), Cell(world, 1) };
        // Only slot 1 is filled. Tapping its cell must colour that cell and leave the empty one
        // plain.
        world.Inventory.AddItemToSlot(1, world.Stack(ItemWorld.Boots));
        TakeSounds(world.Host);
        cells[1].slotButton!.Click();
        // A cell plays no sound of its own.
        Assert.Empty(TakeSounds(world.Host));
        Assert.Equal(ColorUtility.InventoryUnhighlightedColor, cells[0].background!.Color);
        Assert.Equal(ColorUtility.InventoryHighlightedColor, cells[1].background!.Color);
        Assert.Equal(1, world.Inventory.SelectedSlotIndex);
        cells[1].slotButton!.Click();
        // An index of -1 means that no slot is selected.
        Assert.Equal(-1, world.Inventory.SelectedSlotIndex);
        Assert.All(cells, c => Assert.Equal(ColorUtility.InventoryUnhighlightedColor, c.background!.Color));
    }

    [Fact]
    public void A_saved_item_the_catalogue_lacks_shows_nothing_says_its_id_once_and_play_goes_on()
    {
        using var world = new ItemWorld();
        var said = new List<string>();
        IDManager.Instance!.Report = said.Add;
        // The id is written straight into the slot's data, as a loaded save could hold it, and
        // before the cell exists, so the cell's first drawing already meets it.
        world.Inventory.GetItemStorageDataFromSlot(0).itemID = 42;
        world.Inventory.GetItemStorageDataFromSlot(0).quantity = 2;
        var cell = Cell(world, 0);
        // A second drawing of the same slot must not report the id again, hence the single message
        // below.
        cell.SyncInfo();
        Assert.False(cell.iconHolder!.ActiveSelf || cell.countHolder!.ActiveSelf);
        Assert.Single(said);
        Assert.Contains("item id 42", said[0]);
        // Half a second of further frames shows that the bad id does not stop the other systems
        // either.
        world.Host.Advance(0.5f);
        Assert.NotNull(InventoryManager.Instance);
    }
}
