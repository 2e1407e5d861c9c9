/*
 * Covers the held weapon: swing timing, the on-screen buttons, picking up with a full inventory,
 * and dropping. Weapons reach the hand by storing a club and selecting its slot, after which
 * WeaponInteraction owns the swing and the drop. A swing is observed through the sound log, where
 * one Swoosh stands for one hit that landed, so host time must advance before it can be seen.
 */
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Items;

public class WeaponTests
{
    /// <summary>
    /// The caller disposes the returned world. It comes with a club in slot 0, selected and in the
    /// hand.
    /// </summary>
    private static ItemWorld HoldingClub()
    {
        var world = new ItemWorld();
        world.Host.Advance(2f, 0.1f);
        world.Inventory.AddItemToFirstAvailableSlot(world.Stack(ItemWorld.Club, 1));
        world.Inventory.SelectSlot(0, true, true);
        return world;
    }

    /// <summary>
    /// Counted from the first swing: nothing at 0.5 s, one hit by 0.7 s. The swing tried at 0.7 s
    /// is dropped and not queued, or a second hit would have landed at 1.3 s, before the check at
    /// 1.7 s. The swing at 2.0 s is accepted and has landed by 2.7 s.
    /// </summary>
    [Fact]
    public void Swings_within_the_cooldown_are_ignored_and_each_hit_lands_once_after_0_6_s()
    {
        using var world = HoldingClub();
        world.WeaponMode.Swing();
        world.Host.Advance(0.5f, 0.1f);
        Assert.Equal(0, world.Swooshes);
        world.Host.Advance(0.2f, 0.1f);
        Assert.Equal(1, world.Swooshes);
        world.WeaponMode.Swing();
        world.Host.Advance(1.0f, 0.1f);
        Assert.Equal(1, world.Swooshes);
        world.Host.Advance(0.3f, 0.1f);
        world.WeaponMode.Swing();
        world.Host.Advance(0.7f, 0.1f);
        Assert.Equal(2, world.Swooshes);
    }

    [Fact]
    public void The_weapon_buttons_show_while_a_weapon_is_held_and_their_clicks_swing_and_drop()
    {
        using var world = new ItemWorld();
        world.Host.Advance(2f, 0.1f);
        // Fetched once and kept, since the panel is the same object whether shown or hidden.
        var buttons = world.WeaponButtons;
        Assert.False(buttons.GameObject.ActiveSelf);
        world.Inventory.AddItemToFirstAvailableSlot(world.Stack(ItemWorld.Club));
        world.Inventory.SelectSlot(0, true, true);
        Assert.True(buttons.GameObject.ActiveSelf);
        buttons.attackButton!.Click();
        world.Host.Advance(0.7f, 0.1f);
        Assert.Equal(1, world.Swooshes);
        buttons.dropButton!.Click();
        Assert.False(buttons.GameObject.ActiveSelf);
        Assert.True(world.Inventory.IsSlotEmpty(0));
    }

    [Fact]
    public void Tapping_a_weapon_with_a_full_inventory_is_refused_and_it_stays_in_the_world()
    {
        using var world = new ItemWorld();
        world.Inventory.AddItemToFirstAvailableSlot(world.Stack(ItemWorld.Spoon));
        world.Inventory.AddItemToFirstAvailableSlot(world.Stack(ItemWorld.Boots));
        // Built straight from the template, so this club lies in the world and has nothing to do
        // with the inventory.
        var club = world.ClubItem.item!.Instantiate();
        var weapon = club.GetComponent<Weapon>()!;
        Assert.False(weapon.Interact(InteractType.Tap));
        Assert.Null(club.Transform.Parent);
        Assert.Equal(new[] { "notificationUI.InventorySlotsFull" }, world.Notifications);
    }

    /// <summary>
    /// With one unit the slot empties, the selection returns to -1 and the hand is empty. With
    /// three, two remain, the slot stays selected and the hand holds a weapon again.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void Dropping_the_weapon_gives_up_one_unit(int units, bool slotEmptied)
    {
        using var world = new ItemWorld();
        world.Inventory.Slots[0].itemID = ItemWorld.Club;
        world.Inventory.Slots[0].quantity = units;
        world.Inventory.SelectSlot(0, true, true);
        // Kept in a local because HeldWeapon may already be another club after the drop.
        var first = world.WeaponMode.HeldWeapon!;
        world.WeaponMode.Drop();
        Assert.Null(first.Transform.Parent);
        Assert.Equal(LayerMaskUtility.Interactable, first.GameObject.Layer);
        Assert.Equal(slotEmptied, world.Inventory.IsSlotEmpty(0));
        Assert.Equal(slotEmptied ? -1 : 0, world.Inventory.SelectedSlotIndex);
        Assert.Equal(!slotEmptied, world.WeaponMode.HeldWeapon != null);
    }
}
