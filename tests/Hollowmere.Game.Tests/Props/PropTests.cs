/*
 * Checks smaller interactive props and the end-of-round summary: the bell's prompt and its
 * refusal, boots going into the inventory, and the reason shown when a round ends. Bell and
 * summary tests run in a RoundWorld, boots tests in an ItemWorld. Both worlds collect
 * notifications, so a refusal can be checked by its message key.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Game;
using Hollowmere.Game.Tests.Items;
using Hollowmere.Game.Tests.Round;

namespace Hollowmere.Game.Tests.Props;

public class PropTests
{
    [Theory]
    [InlineData(1, "interactionUI.TapToStart")]
    [InlineData(2, "interactionUI.TapToReturn")]
    public void The_bell_prompt_follows_the_scene(int scene, string key)
    {
        using var world = new RoundWorld().StartIn(scene);
        var bell = new GameObject("Bell").AddComponent<Bell>();
        Assert.Equal(key, bell.GetInteractionText());
        Assert.Equal("Bell", bell.GetItemName());
    }

    [Fact]
    public void The_bell_in_the_house_refuses_with_too_few_missions_and_never_starts_a_mode()
    {
        using var world = new RoundWorld(RoundWorld.EventOnlyMissions).StartIn(2);
        var bell = new GameObject("Bell").AddComponent<Bell>();
        Assert.False(bell.Interact(InteractType.Tap));
        Assert.Equal(new[] { "notificationUI.CompleteThreeMissions" }, world.Notifications);
        // Completing three rows meets the bell's condition, so the same tap now ends the round as
        // left.
        world.CompleteRows(0, 1, 2);
        bell.Interact(InteractType.Tap);
        Assert.Equal(GameFinishType.Left, world.Game.FinishType);
    }

    [Theory]
    [InlineData(InteractType.Tap, true)]
    [InlineData(InteractType.Hold, false)]
    [InlineData(InteractType.Both, false)]
    [InlineData(InteractType.Inventory, false)]
    public void Boots_go_into_the_inventory_on_a_tap_only(InteractType how, bool stored)
    {
        using var world = new ItemWorld();
        var boots = world.BootsItem.item!.Instantiate().AddComponent<Boots>();
        boots.itemSO = world.BootsItem;
        // The boots start on another layer, so finding them on Interactable afterwards proves that
        // storing them changed it.
        boots.GameObject.Layer = LayerMaskUtility.IgnoreRaycast;
        // Interact returns false even when the boots are stored, so success has to be read from
        // the slot and the object's active state.
        Assert.False(boots.Interact(how));
        Assert.Equal(stored, world.Inventory.Slots[0].itemID == ItemWorld.Boots);
        Assert.Equal(!stored, boots.GameObject.ActiveSelf);
        if (stored) Assert.Equal(LayerMaskUtility.Interactable, boots.GameObject.Layer);
    }

    [Fact]
    public void Boots_with_a_full_inventory_stay_in_the_world()
    {
        using var world = new ItemWorld();
        // Two different items fill every slot, leaving no room for the boots.
        world.Inventory.AddItemToFirstAvailableSlot(world.Stack(ItemWorld.Spoon));
        world.Inventory.AddItemToFirstAvailableSlot(world.Stack(ItemWorld.Club));
        var boots = world.BootsItem.item!.Instantiate().AddComponent<Boots>();
        boots.itemSO = world.BootsItem;
        boots.Interact(InteractType.Tap);
        Assert.True(boots.GameObject.ActiveSelf);
        Assert.Equal(new[] { "notificationUI.InventorySlotsFull" }, world.Notifications);
    }

    [Theory]
    [InlineData("time", "noTimeLeft", "0")]
    [InlineData("bell", "returningBack", "15")]
    public void The_summary_names_why_the_round_ended(string how, string key, string minutes)
    {
        using var world = new RoundWorld(RoundWorld.EventOnlyMissions);
        // The string tables are added before the round starts, ahead of the summary that is built
        // afterwards.
        world.Host.AddSystem(new Hollowmere.Engine.Localization.LocalizationSystem(
            Path.Combine(Hollowmere.Engine.Content.ContentLocator.FindOrThrow(), "strings")));
        world.StartIn(2);
        var summaryGo = new GameObject("Summary");
        var summary = summaryGo.AddComponent<SummaryUI>();
        summary.timeLeftText = new GameObject("t").AddComponent<Hollowmere.Engine.UI.Text>();
        summary.summaryPanel = new GameObject("panel");
        // The panel starts hidden, so finding it active at the end shows that the summary opened
        // it.
        summary.summaryPanel.SetActive(false);
        world.Host.Step(0.02f);
        if (how == "time")
        {
            // With 0.01 s left, a single step of 0.1 s runs the clock out.
            world.Game.Timer = 0.01f;
            world.Host.Step(0.1f);
        }
        else
        {
            // The bell case needs no Bell object: with three missions done, StartNewGame ends the
            // round directly, with the time still showing 15 minutes.
            world.CompleteRows(0, 1, 2);
            world.Game.StartNewGame();
        }
        // The key is compared and not the translated text, so edits to the wording do not break
        // the test.
        Assert.Equal(key, summary.reasonString.EntryKey);
        Assert.True(summary.summaryPanel.ActiveSelf);
        Assert.Equal(minutes + " mins", summary.timeLeftText.Value);
    }
}
