/*
 * Checks the overlay shown during a round: its objectives panel, its settings button and how it
 * hides together with the controls. Setup starts a round, builds the overlay with its panel open
 * and empties the sound record, so each test begins from the same state. The tests press buttons
 * or end the player's round, then read the active flags and the sounds straight away, with no
 * further steps.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Game;
using Hollowmere.Game.Tests.Round;
using static Hollowmere.Game.Tests.Screens.Widgets;

namespace Hollowmere.Game.Tests.Screens;

public class OverlayUITests
{
    private static (RoundWorld world, OverlayUI overlay, GameObject controls) Setup()
    {
        var world = new RoundWorld(RoundWorld.EventOnlyMissions).StartIn(2);
        GiveSounds(world.Host);
        // The controls are a separate root and not a child of the overlay, so hiding the overlay's
        // own object would leave them on screen.
        var controls = new GameObject("Controls");
        var overlay = Screen<OverlayUI>("Overlay", (o, go) =>
        {
            o.controlsUI = controls;
            o.settingsButton = Button(go, "Settings");
            o.objectiveButton = Button(go, "Objectives");
            o.objectiveGO = Child(go, "Missions");
        });
        world.Host.Step(0.02f);
        // Sounds played while the screen was set up are dropped here, so the tests count only
        // their own presses.
        TakeSounds(world.Host);
        return (world, overlay, controls);
    }

    [Fact]
    public void The_objectives_panel_toggles_on_every_press_with_a_click()
    {
        var (world, overlay, _) = Setup();
        using var _w = world;
        var seen = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            overlay.objectiveButton!.Click();
            seen.Add(overlay.objectiveGO!.ActiveSelf);
        }
        // The panel starts open, so three presses give closed, open, closed.
        Assert.Equal(new[] { false, true, false }, seen);
        Assert.Equal(new[] { "ButtonClick", "ButtonClick", "ButtonClick" }, TakeSounds(world.Host));
    }

    [Theory]
    [InlineData("a death", false)]
    [InlineData("game over", true)]
    public void The_objectives_panel_hides_on_a_death_and_at_game_over_and_opens_on_the_next_press(string what, bool gameOver)
    {
        var (world, overlay, _) = Setup();
        using var _w = world;
        Assert.True(overlay.objectiveGO!.ActiveSelf, what);
        if (gameOver) world.Game.GameOver(); else world.Game.PlayerDied(world.Player.GameObject);
        Assert.False(overlay.objectiveGO.ActiveSelf);
        // One press must be enough to reopen the panel: the toggle has to go by whether the panel
        // is showing now, not by what the last press did.
        overlay.objectiveButton!.Click();
        Assert.True(overlay.objectiveGO.ActiveSelf);
    }

    [Fact]
    public void The_settings_button_asks_for_the_settings_screen_and_clicks()
    {
        var (world, overlay, _) = Setup();
        using var _w = world;
        int asked = 0;
        overlay.OnSettingsRequested += (_, _) => asked++;
        overlay.settingsButton!.Click();
        // The overlay only raises the event; whoever subscribes opens the screen, so the count of
        // calls is what can be checked.
        Assert.Equal(1, asked);
        Assert.Equal(new[] { "ButtonClick" }, TakeSounds(world.Host));
    }

    [Fact]
    public void Hide_and_show_take_the_controls_root_with_the_overlay()
    {
        var (world, overlay, controls) = Setup();
        using var _w = world;
        overlay.Hide();
        Assert.False(overlay.GameObject.ActiveSelf || controls.ActiveSelf);
        overlay.Show();
        Assert.True(overlay.GameObject.ActiveSelf && controls.ActiveSelf);
        // Hiding and showing by code is silent; the click belongs to the buttons.
        Assert.Empty(TakeSounds(world.Host));
    }
}
