/*
 * Checks the shop panel and one craft offer, for the club, against an item world with its own
 * inventory, coins and notifications. Open wires both screens and leaves the shop closed; a test
 * then opens it through world.Shop, clicks real buttons and compares the shown texts, sounds and
 * refusals.
 */
using Hollowmere.Game;
using Hollowmere.Game.Tests.Items;
using static Hollowmere.Game.Tests.Screens.Widgets;

namespace Hollowmere.Game.Tests.Screens;

public class ShopUITests
{
    private static (ShopUI panel, ShopCraftSingleUI club) Open(ItemWorld world, int coins)
    {
        // Set before the panel is created, because a closed panel goes on showing the balance it
        // started with.
        world.Save.Progression.Coins = coins;
        var panel = Screen<ShopUI>("Crafting", (s, go) =>
        {
            s.coinCountText = Text(go, "Coins");
            s.closeButton = Button(go, "Close");
        });
        var offer = Screen<ShopCraftSingleUI>("Club Offer", (o, go) =>
        {
            o.item = world.ClubItem;
            o.itemNameText = Text(go, "Name");
            o.itemDescriptionText = Text(go, "Description");
            o.itemCostText = Text(go, "Cost");
            o.craftButton = Button(go, "Craft");
        });
        world.Host.Step(0.02f);
        GiveSounds(world.Host);
        return (panel, offer);
    }

    // The club costs 2; the coins before, whether both slots are taken, the balance shown after and the sounds.
    [Theory]
    [InlineData("enough coins", 3, false, "1", new[] { "Money", "ButtonClick" }, null)]
    [InlineData("coins equal to the cost", 2, false, "0", new[] { "Money", "ButtonClick" }, null)]
    [InlineData("too few coins", 1, false, "1", new[] { "Error", "ButtonClick" }, "notificationUI.NotEnoughCoins")]
    [InlineData("no empty slot", 5, true, "5", new[] { "Error", "ButtonClick" }, "notificationUI.InventorySlotsFull")]
    public void A_craft_lowers_the_balance_at_once_or_is_refused_and_always_clicks(string what, int coins, bool full, string shown, string[] sounds, string? refusal)
    {
        using var world = new ItemWorld();
        var (panel, offer) = Open(world, coins);
        // Two other items take both slots. Five coins would pay for the club, so the refusal can
        // only come from the slots.
        if (full)
        {
            world.Inventory.AddItemToSlot(0, world.Stack(ItemWorld.Spoon));
            world.Inventory.AddItemToSlot(1, world.Stack(ItemWorld.Boots));
        }
        world.Shop.Open();
        // Discards whatever opening the shop played, leaving only the sounds of the click to
        // compare.
        TakeSounds(world.Host);
        offer.craftButton!.Click();
        Assert.True(shown == panel.coinCountText!.Value, what);
        // The order counts: the outcome's sound comes before the button's own click.
        Assert.Equal(sounds, TakeSounds(world.Host));
        // Without a refusal there must be no notification at all.
        Assert.Equal(refusal == null ? Array.Empty<string>() : new[] { refusal }, world.Notifications);
    }

    [Fact]
    public void The_offer_names_the_item_and_its_price_and_coins_gained_while_closed_show_on_opening()
    {
        using var world = new ItemWorld();
        var (panel, offer) = Open(world, 4);
        Assert.Equal(("Club", "2"), (offer.itemNameText!.Value, offer.itemCostText!.Value));
        Assert.False(panel.GameObject.ActiveSelf);
        world.Save.Progression.Coins = 9;
        // A gain does not reach the text of a closed panel; opening it reads the balance anew.
        Assert.Equal("4", panel.coinCountText!.Value);
        world.Shop.Open();
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal("9", panel.coinCountText.Value);
        panel.closeButton!.Click();
        Assert.False(panel.GameObject.ActiveSelf);
    }
}
