/*
 * Checks how the interaction controller hands a target to a mode and how that interaction ends.
 * `Aimed` builds a world with the given modes and a willing target under the camera's ray; the
 * tests then start the interaction and end it directly or by raising the hands. The target's
 * "discard" count and the controller's `InInteraction` flag show whether the ending was carried
 * out once.
 */
using System.Numerics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Hands;

public class ModeTests
{
    /// <summary>
    /// The target's near face is 1.35 m from the eye, inside the default 2 m ray. The two frames
    /// let the controller aim at it before the test acts.
    /// </summary>
    private static (HandsWorld w, TestTarget target) Aimed(InteractionType kind, params InteractionType[] modes)
    {
        var w = new HandsWorld(modes: modes);
        var target = w.AddTarget("Weapon", new Vector3(0, HandsWorld.EyePosition.Y, 1.5f), new Vector3(0.3f, 0.3f, 0.3f));
        target.TakesMode = true;
        target.InteractionType = kind;
        w.Frames(2);
        return (w, target);
    }

    /// <summary>
    /// With modes Bell, Weapon, Weapon, a Weapon target must start index 1 and leave index 2 alone.
    /// No mode is of kind Chest, so -1 stands for none started, yet the interaction still counts as
    /// running.
    /// </summary>
    [Theory]
    [InlineData(InteractionType.Weapon, 1)]
    [InlineData(InteractionType.Chest, -1)]
    public void A_target_that_says_yes_goes_to_the_first_mode_of_its_kind_until_that_mode_is_ended(InteractionType kind, int modeIndex)
    {
        var (w, target) = Aimed(kind, InteractionType.Bell, InteractionType.Weapon, InteractionType.Weapon);
        var started = new List<int>();
        for (int i = 0; i < w.Modes.Count; i++)
        {
            // The copy gives each handler its own index; capturing `i` would make them all report
            // the final value of the loop.
            int index = i;
            w.Modes[i].OnInteractionStarted += (_, _) => started.Add(index);
        }
        w.Interaction.CheckForHoldToInteract();
        Assert.True(w.Interaction.InInteraction);
        Assert.Equal(modeIndex < 0 ? Array.Empty<int>() : new[] { modeIndex }, started);
        if (modeIndex >= 0)
        {
            Assert.Same(target, w.Modes[modeIndex].InteractionObject);
            Assert.Equal(InteractType.Tap, w.Modes[modeIndex].InteractType);
        }

        // Turning to +X takes the ray off the target, which must not end an interaction already
        // running.
        w.Look(Vector3.UnitX);
        w.Frames(3);
        Assert.True(w.Interaction.InInteraction);

        w.Interaction.EndCurrentInteraction();
        Assert.False(w.Interaction.InInteraction);
        Assert.Equal(1, target.Count("discard"));
        Assert.All(w.Modes, m => Assert.False(m.Enabled));
        if (modeIndex >= 0) Assert.Equal(1, w.Modes[modeIndex].Ends);

        // With nothing running, a second call must not discard the target again.
        w.Interaction.EndCurrentInteraction();
        Assert.Equal(1, target.Count("discard"));
    }

    [Fact]
    public void Start_up_switches_every_mode_off_and_every_attempt_is_announced()
    {
        var (w, _) = Aimed(InteractionType.Weapon, InteractionType.Weapon);
        Assert.False(w.Modes[0].Enabled);
        int interacted = 0;
        w.Interaction.OnInteracted += (_, _) => interacted++;
        // Nothing is under the ray now, so the attempt finds no target but is still announced
        // through `OnInteracted`.
        w.Look(Vector3.UnitX);
        w.Frames(2);
        w.Interaction.Interact(InteractType.Tap);
        Assert.Equal(1, interacted);
        Assert.False(w.Interaction.InInteraction);
    }

    [Fact]
    public void Raising_the_hands_deselects_the_slot_and_ends_the_running_mode()
    {
        var (w, target) = Aimed(InteractionType.Weapon, InteractionType.Weapon);
        var inventory = new Hollowmere.Engine.Core.GameObject("Inventory").AddComponent<InventoryManager>();
        var slots = new List<int>();
        // Subscribed before the hands go up, so the list catches the deselection, which is
        // reported as slot -1.
        inventory.OnSelectedSlotChanged += (_, s) => slots.Add(s);
        w.Interaction.CheckForHoldToInteract();
        w.Hands.ToggleHands();
        Assert.Equal(new[] { -1 }, slots);
        Assert.False(w.Interaction.InInteraction);
        Assert.Equal(1, target.Count("discard"));
        Assert.True(w.Hands.HandsRaised);
    }
}
