/*
 * Checks that the on-screen hand buttons hide while the player climbs or is caught, and that
 * clicking them raises and lowers the hands. Setup starts a round in scene 2, builds the interface
 * there and steps once. The tests then act through the live HandsController and player and read
 * the buttons' state.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.UI;
using Hollowmere.Game;
using Hollowmere.Game.Tests.Round;

namespace Hollowmere.Game.Tests.Props;

public class InteractionUITests
{
    /// <summary>
    /// The caller owns the returned world and has to dispose it.
    /// </summary>
    private static (RoundWorld world, InteractionUI ui) Setup()
    {
        var world = new RoundWorld();
        world.StartIn(2);
        // Built as content is: references in place before the creation callbacks.
        var template = new Hollowmere.Engine.Content.Template("controls", _ =>
        {
            var go = new GameObject("Controls");
            var built = go.AddComponent<InteractionUI>();
            built.toggleHandsButtonLeft = new GameObject("L").AddComponent<Button>();
            built.toggleHandsButtonRight = new GameObject("R").AddComponent<Button>();
            built.sprintButton = new GameObject("S").AddComponent<Button>();
            return go;
        });
        var ui = template.Instantiate().GetComponent<InteractionUI>()!;
        world.Host.Step(0.02f);
        return (world, ui);
    }

    [Fact]
    public void The_hand_buttons_follow_the_latest_of_climb_and_catch()
    {
        var (world, ui) = Setup();
        // This is a real variable named with an underscore, and it disposes the world when the
        // test ends.
        using var _ = world;
        var hands = HandsController.Instance!;
        hands.EnterClimb();
        Assert.False(ui.toggleHandsButtonLeft!.GameObject.ActiveSelf);
        hands.ExitClimb();
        Assert.True(ui.toggleHandsButtonRight!.GameObject.ActiveSelf);
        // Showing the body hides the buttons just as climbing does, and hiding it brings them
        // back.
        world.Player.ShowBody();
        Assert.False(ui.toggleHandsButtonLeft.GameObject.ActiveSelf);
        world.Player.HideBody();
        Assert.True(ui.toggleHandsButtonLeft.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hand_button_click_raises_and_lowers_the_hands()
    {
        var (world, ui) = Setup();
        using var _ = world;
        ui.toggleHandsButtonRight!.Click();
        Assert.True(HandsController.Instance!.HandsRaised);
        // The other button lowers the hands, so both buttons switch one shared state and not a
        // hand each.
        ui.toggleHandsButtonLeft!.Click();
        Assert.False(HandsController.Instance.HandsRaised);
    }
}
