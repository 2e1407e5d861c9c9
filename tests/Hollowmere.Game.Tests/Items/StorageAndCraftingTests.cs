/*
 * Covers the chest, the crafting shop and the saving of both item lists. The chest works on the
 * StorageList of the saved progression, so tests fill that list directly and see the result
 * through the Chest. Two signals are told apart: an update when only quantities change, and a
 * refresh when a stack is added or disappears. Refused actions leave coins and items as they were
 * and show as a notification key.
 */
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Items;

public class StorageAndCraftingTests
{
    /// <summary>
    /// Spoon stacks hold 5. In the first row 4 and 3 make 7, so the old stack fills to 5 and a new
    /// one takes 2, which calls for a refresh. In the last row the full stack is skipped and 1
    /// becomes 4, so an update is enough.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 }, 3, new[] { 5, 2 }, "refresh")]
    [InlineData(new[] { 1 }, 2, new[] { 3 }, "update")]
    [InlineData(new int[0], 2, new[] { 2 }, "refresh")]
    [InlineData(new[] { 5, 1 }, 3, new[] { 5, 4 }, "update")]
    public void A_deposit_moves_the_whole_slot_filling_existing_stacks_first(int[] chest, int deposit, int[] after, string signal)
    {
        using var world = new ItemWorld();
        foreach (var q in chest) world.Save.Progression.StorageList.Add(world.Stack(ItemWorld.Spoon, q));
        // This is the inventory's own slot object and not a copy, so writing to it fills slot 0
        // and the deposit is seen to empty it.
        var slot = world.Inventory.GetItemStorageDataFromSlot(0);
        (slot.itemID, slot.quantity) = (ItemWorld.Spoon, deposit);
        var signals = new List<string>();
        world.Chest.OnStorageUpdated += (_, _) => signals.Add("update");
        world.Chest.OnRefreshStorage += (_, _) => signals.Add("refresh");
        world.Chest.Deposit(0, slot);
        Assert.Equal(after, world.Chest.StorageList.Select(s => s.quantity));
        Assert.Equal(new[] { signal }, signals);
        Assert.True(world.Inventory.IsSlotEmpty(0));
    }

    /// <summary>
    /// The number taken is the smaller of the offer and the room left: 4 of 5 spoons leave room for
    /// 1 of the 3 offered. A full stack, a different item, the unknown id 99 and an offer of 0 all
    /// take nothing and leave the target unchanged.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, ItemWorld.Spoon, 3, 3, ItemWorld.Spoon, 3)]
    [InlineData(ItemWorld.Spoon, 4, ItemWorld.Spoon, 3, 1, ItemWorld.Spoon, 5)]
    [InlineData(ItemWorld.Spoon, 5, ItemWorld.Spoon, 1, 0, ItemWorld.Spoon, 5)]
    [InlineData(ItemWorld.Club, 1, ItemWorld.Spoon, 2, 0, ItemWorld.Club, 1)]
    [InlineData(-1, 0, 99, 1, 0, -1, 0)]
    [InlineData(ItemWorld.Spoon, 2, ItemWorld.Spoon, 0, 0, ItemWorld.Spoon, 2)]
    public void A_chest_stack_and_an_inventory_slot_take_units_by_the_same_rule(int id, int quantity, int offeredId, int offered, int taken, int idAfter, int quantityAfter)
    {
        using var world = new ItemWorld();
        var slot = world.Inventory.GetItemStorageDataFromSlot(0);
        (slot.itemID, slot.quantity) = (id, quantity);
        var stack = world.Stack(id, quantity);
        world.Save.Progression.StorageList.Add(stack);
        var offer = world.Stack(offeredId, offered);

        // The same offer is used for both calls, which works because adding does not reduce it. A
        // caller has to subtract the returned number itself.
        Assert.Equal(taken, world.Inventory.AddItemToSlot(0, offer));
        Assert.Equal(taken, world.Chest.AddItemToSlot(0, offer));
        Assert.Equal((idAfter, quantityAfter), (slot.itemID, slot.quantity));
        Assert.Equal((idAfter, quantityAfter), (stack.itemID, stack.quantity));
        Assert.Equal(offered, offer.quantity);
    }

    /// <summary>
    /// A stack of 3 drops to 2 and only needs an update; the last unit of a stack removes its
    /// entry, so the list has to be refreshed.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "update")]
    [InlineData(1, 0, "refresh")]
    public void Taking_moves_one_unit_into_the_inventory(int stack, int left, string signal)
    {
        using var world = new ItemWorld();
        world.Save.Progression.StorageList.Add(world.Stack(ItemWorld.Spoon, stack));
        var signals = new List<string>();
        world.Chest.OnStorageUpdated += (_, _) => signals.Add("update");
        world.Chest.OnRefreshStorage += (_, _) => signals.Add("refresh");
        world.Chest.Take(0, world.Chest.StorageList[0]);
        // Summing gives 0 for a list that has become empty, where reading the first entry would
        // throw.
        Assert.Equal(left, world.Chest.StorageList.Sum(s => s.quantity));
        Assert.Equal((ItemWorld.Spoon, 1), (world.Inventory.Slots[0].itemID, world.Inventory.Slots[0].quantity));
        Assert.Equal(new[] { signal }, signals);
    }

    [Fact]
    public void Taking_with_both_slots_occupied_is_refused()
    {
        using var world = new ItemWorld();
        world.Save.Progression.StorageList.Add(world.Stack(ItemWorld.Spoon, 3));
        // Slot 0 holds 1 spoon and could stack more, yet the take is refused: it asks for an empty
        // slot, not for room in a stack.
        world.Inventory.AddItemToFirstAvailableSlot(world.Stack(ItemWorld.Spoon));
        world.Inventory.AddItemToFirstAvailableSlot(world.Stack(ItemWorld.Club));
        world.Chest.Take(0, world.Chest.StorageList[0]);
        Assert.Equal(3, world.Chest.StorageList[0].quantity);
        Assert.Equal(new[] { "notificationUI.InventorySlotsFull" }, world.Notifications);
    }

    /// <summary>
    /// Club costs 2, Boots 3 and Spoon 0. Exact payment is not needed, so 3 coins buy a club and
    /// leave 1, and a free item works with no coins. The last row fails on both counts and reports
    /// the coins, which shows that they are checked before the slots.
    /// </summary>
    [Theory]
    [InlineData(3, ItemWorld.Club, false, 1, null)]
    [InlineData(1, ItemWorld.Club, false, 1, "notificationUI.NotEnoughCoins")]
    [InlineData(0, ItemWorld.Spoon, false, 0, null)]
    [InlineData(5, ItemWorld.Boots, false, 2, null)]
    [InlineData(9, ItemWorld.Club, true, 9, "notificationUI.InventorySlotsFull")]
    [InlineData(0, ItemWorld.Club, true, 0, "notificationUI.NotEnoughCoins")]
    public void Crafting_needs_the_coins_and_an_empty_slot(int coins, int id, bool full, int coinsAfter, string? refusal)
    {
        using var world = new ItemWorld();
        world.Save.Progression.Coins = coins;
        if (full)
        {
            // Two different items occupy both slots, and neither is a club, so stacking could not
            // help either.
            world.Inventory.AddItemToFirstAvailableSlot(world.Stack(ItemWorld.Spoon));
            world.Inventory.AddItemToFirstAvailableSlot(world.Stack(ItemWorld.Boots));
        }
        int crafted = 0;
        world.Shop.OnCraft += (_, _) => crafted++;
        var item = world.Host.FindComponent<IDManager>()!.GetItemFromID(id)!;
        world.Shop.Craft(item);
        Assert.Equal(coinsAfter, world.Save.Progression.Coins);
        Assert.Equal(refusal == null ? 1 : 0, crafted);
        // Comparing the whole list also proves that a success shows no message and a refusal
        // exactly one.
        Assert.Equal(refusal == null ? Array.Empty<string>() : new[] { refusal }, world.Notifications);
        if (refusal == null) Assert.Equal(id, world.Inventory.Slots[0].itemID);
    }

    [Fact]
    public void Slots_and_chest_come_back_the_same_after_a_save_and_a_fresh_start()
    {
        using var world = new ItemWorld();
        {
            // Only a run that started a game may save.
            world.Save.TryDeleteSaveFile();
            world.Inventory.AddItemToFirstAvailableSlot(world.Stack(ItemWorld.Club));
            // The second club joins the first in slot 0, which is why a single entry of 2 is
            // expected after loading.
            world.Inventory.AddItemToFirstAvailableSlot(world.Stack(ItemWorld.Club));
            world.Inventory.AddItemToFirstAvailableSlot(world.Stack(ItemWorld.Boots));
            world.Save.Progression.StorageList.Add(world.Stack(ItemWorld.Spoon, 4));
            world.Save.Progression.StorageList.Add(world.Stack(ItemWorld.Club, 1));
            world.Save.Save();
        }
        // Opened on the same folder while the first world still exists, so from here on the test
        // goes through the new one. Loading is explicit; building the world is not relied on to do
        // it.
        using var again = new ItemWorld(world.SaveFolder);
        again.Save.Load();
        var inv = again.Save.Progression.InventoryList.Select(s => (s.itemID, s.quantity));
        var chest = again.Save.Progression.StorageList.Select(s => (s.itemID, s.quantity));
        Assert.Equal(new[] { (ItemWorld.Club, 2), (ItemWorld.Boots, 1) }, inv);
        Assert.Equal(new[] { (ItemWorld.Spoon, 4), (ItemWorld.Club, 1) }, chest);
    }
}
