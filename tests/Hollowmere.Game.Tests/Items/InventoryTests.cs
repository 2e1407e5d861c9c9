/*
 * Covers the two-slot inventory: how units are stacked and removed, what selecting a slot does to
 * the weapon in the hand, and what dropping everything leaves behind. Each test builds its own
 * ItemWorld, writes the slots directly or through AddItemToFirstAvailableSlot, and subscribes to
 * events only after that setup so that the setup is not counted. An empty slot is written as id -1
 * with quantity 0, and -1 also stands for no selected slot and for a failed add. Club stacks hold
 * 3, Spoon 5 and Boots 1.
 */
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Items;

public class InventoryTests
{
    /// <summary>
    /// Slots are tried in order, and the first that is empty or holds the same item below its
    /// maximum wins. In the third row slot 0 has 3 of 3 clubs, so the unit goes to slot 1. In the
    /// fourth an empty slot 0 is taken although slot 1 already has a club stack with room. The last
    /// two rows have no slot that fits, so the result is -1 and nothing changes.
    /// </summary>
    public static TheoryData<int[], int[], int, int, int[], int[]> Stores => new()
    {
        // slot 0 id/qty, slot 1 id/qty, stored id, expected result, slots after (id0, q0, id1, q1)
        { new[] { -1, 0 }, new[] { -1, 0 }, ItemWorld.Spoon, 0, new[] { ItemWorld.Spoon, 1 }, new[] { -1, 0 } },
        { new[] { ItemWorld.Club, 1 }, new[] { -1, 0 }, ItemWorld.Spoon, 1, new[] { ItemWorld.Club, 1 }, new[] { ItemWorld.Spoon, 1 } },
        { new[] { ItemWorld.Club, 3 }, new[] { -1, 0 }, ItemWorld.Club, 1, new[] { ItemWorld.Club, 3 }, new[] { ItemWorld.Club, 1 } },
        { new[] { -1, 0 }, new[] { ItemWorld.Club, 1 }, ItemWorld.Club, 0, new[] { ItemWorld.Club, 1 }, new[] { ItemWorld.Club, 1 } },
        { new[] { ItemWorld.Club, 3 }, new[] { ItemWorld.Spoon, 2 }, ItemWorld.Club, -1, new[] { ItemWorld.Club, 3 }, new[] { ItemWorld.Spoon, 2 } },
        { new[] { ItemWorld.Club, 3 }, new[] { ItemWorld.Club, 3 }, ItemWorld.Club, -1, new[] { ItemWorld.Club, 3 }, new[] { ItemWorld.Club, 3 } },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_unit_goes_into_the_first_slot_that_takes_it(int[] slot0, int[] slot1, int id, int result, int[] after0, int[] after1)
    {
        using var world = new ItemWorld();
        var inv = world.Inventory;
        (inv.Slots[0].itemID, inv.Slots[0].quantity) = (slot0[0], slot0[1]);
        (inv.Slots[1].itemID, inv.Slots[1].quantity) = (slot1[0], slot1[1]);
        var events = new List<int>();
        inv.OnInventoryUpdated += (_, i) => events.Add(i);
        Assert.Equal(result, inv.AddItemToFirstAvailableSlot(world.Stack(id)));
        Assert.Equal((after0[0], after0[1]), (inv.Slots[0].itemID, inv.Slots[0].quantity));
        Assert.Equal((after1[0], after1[1]), (inv.Slots[1].itemID, inv.Slots[1].quantity));
        // A successful add raises one update, a refused one none.
        Assert.Equal(result == -1 ? 0 : 1, events.Count);
    }

    /// <summary>
    /// The quantity always goes into slot 0, while the removal targets the given index. Taking 5
    /// from 2 empties the slot instead of reaching -3, taking 1 from 3 leaves it occupied, and
    /// indices -1 and 2 lie just outside the two slots.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, true)]
    [InlineData(0, 2, 5, true)]
    [InlineData(0, 3, 1, false)]
    [InlineData(-1, 2, 1, false)]
    [InlineData(2, 2, 1, false)]
    public void Removing_empties_a_slot_without_going_negative_and_ignores_bad_indices(int slot, int quantity, int remove, bool emptied)
    {
        using var world = new ItemWorld();
        var inv = world.Inventory;
        inv.Slots[0].itemID = ItemWorld.Spoon;
        inv.Slots[0].quantity = quantity;
        int events = 0;
        inv.OnInventoryUpdated += (_, _) => events++;
        inv.RemoveItemFromSlot(slot, remove);
        Assert.Equal(emptied, inv.IsSlotEmpty(0));
        Assert.True(inv.Slots[0].quantity >= 0);
        // A removal that only lowers the quantity still raises the update; a bad index raises
        // nothing.
        Assert.Equal(slot == 0 ? 1 : 0, events);
    }

    [Fact]
    public void Selecting_spawns_the_weapon_into_the_hand_and_a_new_selection_sends_it_back_to_the_pool()
    {
        using var world = new ItemWorld();
        var inv = world.Inventory;
        inv.AddItemToFirstAvailableSlot(world.Stack(ItemWorld.Club));
        inv.AddItemToFirstAvailableSlot(world.Stack(ItemWorld.Spoon));
        // Taken as a baseline, since the assertions below are about the change in active clubs.
        int activeBefore = world.PoolActive;
        inv.SelectSlot(0, toggle: true, spawn: true);
        Assert.Equal(activeBefore + 1, world.PoolActive);
        Assert.NotNull(world.WeaponMode.HeldWeapon);
        Assert.Same(world.Player.HolderTransform, world.WeaponMode.HeldWeapon!.Transform.Parent);
        // In the hand the weapon leaves its usual layer for the one that raycasts ignore.
        Assert.Equal(LayerMaskUtility.IgnoreRaycast, world.WeaponMode.HeldWeapon.GameObject.Layer);

        // Selecting the selected slot again with toggle on clears the selection. The club returns
        // to the pool, but its unit stays in the slot, because the object in the hand is only a
        // view of it.
        inv.SelectSlot(0, toggle: true, spawn: true);
        Assert.Equal(-1, inv.SelectedSlotIndex);
        Assert.Equal(activeBefore, world.PoolActive);
        Assert.Null(world.WeaponMode.HeldWeapon);
        Assert.Equal(1, inv.Slots[0].quantity);

        inv.SelectSlot(1, toggle: true, spawn: true);
        Assert.Equal(1, inv.SelectedSlotIndex);
        // PoolActive counts clubs only, so this shows that no club came out, not whether a spoon
        // did.
        Assert.Equal(activeBefore, world.PoolActive);
    }

    [Fact]
    public void A_weapon_back_from_the_hand_comes_out_of_the_pool_as_a_normal_world_item()
    {
        using var world = new ItemWorld();
        var inv = world.Inventory;
        inv.AddItemToFirstAvailableSlot(world.Stack(ItemWorld.Club));
        // The first call puts the club in the hand and the second sends it back, so the drop that
        // follows can reuse an object that has been held.
        inv.SelectSlot(0, true, true);
        inv.SelectSlot(0, true, true);
        inv.DropAllItems();
        var dropped = world.Host.Find("Club")!;
        var body = dropped.GetComponent<Hollowmere.Engine.Physics.Rigidbody>()!;
        // Whatever being held changed on the club must be undone by now: it moves under physics,
        // collides, sits on the interactable layer and has no parent.
        Assert.False(body.IsKinematic);
        Assert.True(dropped.GetComponent<Hollowmere.Engine.Physics.BoxCollider>()!.Enabled);
        Assert.Equal(LayerMaskUtility.Interactable, dropped.Layer);
        Assert.Null(dropped.Transform.Parent);
    }

    [Fact]
    public void Dropping_everything_spawns_each_unit_at_the_player_and_keeps_the_selection()
    {
        using var world = new ItemWorld();
        var inv = world.Inventory;
        inv.Slots[0].itemID = ItemWorld.Spoon;
        inv.Slots[0].quantity = 3;
        // Selects without spawning, so that the spoons found later can only come from the drop.
        inv.SelectSlot(0, false, false);
        var events = new List<int>();
        inv.OnInventoryUpdated += (_, i) => events.Add(i);
        inv.DropAllItems();
        // Inactive objects are left out, so pooled spoons would not be counted.
        var spoons = world.Host.Scenes.ActiveScene.Objects.Where(o => o.Name == "Spoon" && o.ActiveInHierarchy).ToList();
        Assert.Equal(3, spoons.Count);
        Assert.All(spoons, s => Assert.Equal(world.Player.Position, s.Transform.Position));
        Assert.True(inv.IsSlotEmpty(0) && inv.IsSlotEmpty(1));
        // Three units leave slot 0 with a single update, and slot 1, empty all along, raises none.
        Assert.Equal(new[] { 0 }, events);
        Assert.Equal(0, inv.SelectedSlotIndex);
    }

    [Theory]
    [InlineData(ItemWorld.Boots, 1.5f, 1f)]
    [InlineData(4, 1f, 1.5f)]
    public void Speed_and_jump_items_work_while_in_a_slot(int id, float speed, float jump)
    {
        using var world = new ItemWorld();
        // ItemWorld registers no item with id 4, so it has to be known to the IDManager before it
        // can be stored.
        if (id == 4) world.Host.FindComponent<IDManager>()!.itemList.Add(new ItemSO { ID = 4, maxItemCount = 1 });
        var inv = world.Inventory;
        inv.AddItemToFirstAvailableSlot(world.Stack(id));
        Assert.Equal((speed, jump), (world.Player.cc!.SpeedMultiplier, world.Player.cc.JumpMultiplier));
        inv.RemoveItemFromSlot(0, 1);
        // Removing the one unit must bring both multipliers back to 1, not just the one the item
        // changed.
        Assert.Equal((1f, 1f), (world.Player.cc.SpeedMultiplier, world.Player.cc.JumpMultiplier));
    }

    [Fact]
    public void Selecting_an_item_that_does_not_spawn_selects_it_and_spawns_nothing()
    {
        using var world = new ItemWorld();
        world.Inventory.AddItemToFirstAvailableSlot(world.Stack(ItemWorld.Boots));
        world.Inventory.SelectSlot(0, true, true);
        Assert.Equal(0, world.Inventory.SelectedSlotIndex);
        // Boots have shouldSpawnFromInventory off, so even with spawn requested no object of that
        // name appears.
        Assert.Null(world.Host.Find("Boots"));
    }

    [Fact]
    public void Nothing_changes_while_the_player_climbs()
    {
        using var world = new ItemWorld();
        HandsController.Instance!.EnterClimb();
        int raised = 0;
        world.Inventory.OnSelectedSlotChanged += (_, _) => raised++;
        world.Inventory.SelectSlot(1, true, true);
        // The selection keeps its starting value of -1 and no change event is raised.
        Assert.Equal((-1, 0), (world.Inventory.SelectedSlotIndex, raised));
    }
}
