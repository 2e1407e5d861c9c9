/*
 * Checks which object the player's view selects for interaction and what happens when the view
 * moves off it. Each test places targets and walls in a HandsWorld, turns the camera with Look,
 * steps a few frames and then reads the selection. The controller's started and ended events and
 * the target's own log are compared as well, because selection, highlight and notification must
 * agree.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Hands;

public class AimingTests
{
    /// <summary>
    /// At eye height, so a level look along +Z meets it.
    /// </summary>
    private static readonly Vector3 TargetAt = new(0, HandsWorld.EyePosition.Y, 1.5f);
    private static readonly Vector3 Cube = new(0.3f, 0.3f, 0.3f);

    /// <summary>
    /// A wall layer of -1 means no wall. A wall hides the target just when its layer is in the
    /// mask: Default blocks with mask {0, 6} but not with {6}. In the last row the ray may hit the
    /// target, but a target on Default is not accepted.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { 0, 6 }, LayerMaskUtility.Interactable, true)]
    [InlineData(LayerMaskUtility.Default, new[] { 0, 6 }, LayerMaskUtility.Interactable, false)]
    [InlineData(LayerMaskUtility.Interactable, new[] { 6 }, LayerMaskUtility.Interactable, false)]
    [InlineData(LayerMaskUtility.NonInteractable, new[] { 0, 6 }, LayerMaskUtility.Interactable, true)]
    [InlineData(LayerMaskUtility.Default, new[] { 6 }, LayerMaskUtility.Interactable, true)]
    [InlineData(-1, new[] { 0, 6 }, LayerMaskUtility.Default, false)]
    public void The_aim_takes_only_an_interactable_on_layer_6_that_nothing_on_the_tested_layers_hides(
        int wallLayer, int[] mask, int targetLayer, bool targeted)
    {
        var w = new HandsWorld();
        w.Interaction.interactableLayer = LayerMask.Of(mask);
        var target = w.AddTarget("Bell", TargetAt, Cube);
        target.GameObject.Layer = targetLayer;
        // A wall, a closed door leaf or a carried body between the eye and the target.
        if (wallLayer >= 0) w.AddWall("Between", new Vector3(0, 0.5f, 1f), new Vector3(1, 1, 0.1f), wallLayer);
        w.Frames(2);
        Assert.Equal(targeted, w.Interaction.GetInteractableObject() == target);
        Assert.Equal(targeted, target.Highlighted);
    }

    [Fact]
    public void An_eye_inside_a_collider_aims_past_it()
    {
        var w = new HandsWorld();
        // This 0.6 cube is centred on the eye, so the ray starts inside it. Its empty log shows
        // that it was not selected even for a moment.
        var around = w.AddTarget("Around", HandsWorld.EyePosition, new Vector3(0.6f, 0.6f, 0.6f));
        var beyond = w.AddTarget("Beyond", TargetAt, Cube);
        w.Frames(2);
        Assert.Same(beyond, w.Interaction.GetInteractableObject());
        Assert.Empty(around.Log);
    }

    [Fact]
    public void Aiming_away_gives_the_target_up_and_aiming_back_takes_it_again()
    {
        var w = new HandsWorld();
        var events = new List<string>();
        w.Interaction.OnInteractionStarted += (_, _) => events.Add("started");
        w.Interaction.OnInteractionEnded += (_, _) => events.Add("ended");
        var target = w.AddTarget("Bell", TargetAt, Cube);
        w.Frames(3);
        Assert.True(target.Highlighted);
        w.Look(Vector3.UnitX);
        w.Frames(2);
        Assert.False(target.Highlighted);
        Assert.Null(w.Interaction.GetInteractableObject());
        w.Look(Vector3.UnitZ);
        w.Frames(2);
        // The controller's events and the target's log are recorded separately, so a notification
        // missing on either side fails here.
        Assert.Equal(new[] { "started", "ended", "started" }, events);
        Assert.Equal(new[] { "start", "stop", "start" }, target.Log);
    }

    [Fact]
    public void A_bare_child_collider_leads_to_its_parent_without_a_target_event_but_stops_the_hold()
    {
        var w = new HandsWorld();
        var parent = w.AddTarget("Chest", TargetAt, Cube, InteractType.Hold);
        // The lid has a collider on the interactable layer but no interactable component of its
        // own, so the selection has to come from its parent.
        var lid = new GameObject("Lid") { Layer = LayerMaskUtility.Interactable };
        lid.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Half a unit between the centres of two 0.3 cubes leaves a gap of 0.2, so a look at the
        // lid cannot strike the parent's collider.
        lid.Transform.Position = TargetAt + new Vector3(0.5f, 0, 0);
        lid.AddComponent<Engine.Physics.BoxCollider>().Size = Cube;
        var progress = new List<float>();
        int changes = 0;
        w.Frames(2);
        w.Interaction.CheckForHoldToInteract();
        w.Frames(3);
        // The handlers are attached after the hold has begun. The first selection is therefore not
        // counted, and progress[0] is the first report after the look moves to the lid, which must
        // be the reset to 0.
        w.Interaction.OnInteractionStarted += (_, _) => changes++;
        w.Interaction.OnInteractionEnded += (_, _) => changes++;
        w.Interaction.OnHoldToInteract += (_, p) => progress.Add(p);
        w.Look(lid.Transform.Position - HandsWorld.EyePosition);
        w.Frames(2);
        Assert.Same(parent, w.Interaction.GetInteractableObject());
        Assert.Equal(0, changes);
        Assert.False(w.Interaction.HoldingToInteract);
        Assert.Equal(0f, progress[0]);
    }
}
