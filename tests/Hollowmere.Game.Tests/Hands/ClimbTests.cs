/*
 * Checks when walking into a climbable wall starts a climb and how the climb takes over the hands.
 * AddClimber puts a physical player in front of an ivy wall inside a HandsWorld, whose hands and
 * interaction controllers decide whether climbing is allowed. One test walks the player into the
 * ivy under different conditions; the other calls EnterClimb directly while a box is carried and
 * checks the order of events.
 */
using System.Numerics;
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Hands;

public class ClimbTests
{
    private static PlayerController AddClimber(HandsWorld w)
    {
        // The ivy's front face is at z = 1.0 and its top at y = 0.9. The wall above begins at y =
        // 1.6 and is set back to z = 1.1. Placing all this at x = 3 keeps it away from the hands'
        // own test area near x = 0.
        var ivy = w.AddWall("Ivy", new Vector3(3, 0.45f, 1.05f), new Vector3(1.2f, 0.9f, 0.1f));
        ivy.AddComponent<Climbable>();
        w.AddWall("Wall above", new Vector3(3, 1.75f, 1.3f), new Vector3(1.2f, 0.3f, 0.4f));
        return new Template("climber", _ =>
        {
            var go = new GameObject("Player") { Tag = PlayerTag.Name, Layer = LayerMaskUtility.Player };
            go.Transform.Position = new Vector3(3, 0, 0);
            go.AddComponent<Rigidbody>().Mass = 2.5f;
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.17f;
            capsule.Height = 0.7f;
            // The centre is half the height of 0.7, so the bottom of the capsule lies at the
            // object's origin, on the floor.
            capsule.Center = new Vector3(0, 0.35f, 0);
            var motor = go.AddComponent<CharacterMotor>();
            var climb = go.AddComponent<FreeClimb>();
            var character = go.AddComponent<ThirdPersonCharacter>();
            character.motor = motor;
            var player = go.AddComponent<PlayerController>();
            // These references are set inside the factory, so they are in place before the
            // climber's first frame.
            player.character = character;
            player.freeClimb = climb;
            return go;
        }).Instantiate(w.Host).GetComponent<PlayerController>()!;
    }

    [Theory]
    [InlineData("free", true)]
    [InlineData("dead", false)]
    [InlineData("interaction", false)]
    [InlineData("hands full", false)]
    public void Walking_into_ivy_climbs_unless_dead_in_an_interaction_mode_or_carrying_with_both_hands(string condition, bool climbs)
    {
        var w = new HandsWorld(modes: InteractionType.Weapon);
        var player = AddClimber(w);
        w.Frames(5);
        var events = new List<string>();
        w.Hands.OnEnterClimb += (_, _) => events.Add("enter");
        w.Hands.OnHandsEmpty += (_, _) => events.Add("empty");
        // Raised before the condition is applied, so that a climb has something to lower.
        w.Hands.ToggleHands();
        switch (condition)
        {
            case "dead":
                player.character!.isDead = true;
                break;
            case "interaction":
                var target = w.AddTarget("Weapon", new Vector3(0, 5, 5), Vector3.One);
                target.TakesMode = true;
                target.InteractionType = InteractionType.Weapon;
                // The target is set directly instead of being aimed at, so its place at (0, 5, 5)
                // does not matter. The InInteraction check proves that the setup worked, or the
                // row could pass for the wrong reason.
                w.Interaction.SetInteractable(target);
                w.Interaction.Interact(InteractType.Tap);
                Assert.True(w.Interaction.InInteraction);
                break;
            case "hands full":
                // Only the flag is set and no body is held, which isolates the rule from grabbing.
                w.Hands.HandsFull = true;
                break;
        }
        // The permission is asked before any movement, then 75 frames of walking show that the
        // climb obeys it.
        Assert.Equal(climbs, player.freeClimb!.CanClimb!());
        player.freeClimb.GetComponent<CharacterMotor>()!.MoveDirection = Vector3.UnitZ;
        w.Frames(75);
        Assert.Equal(climbs, player.freeClimb.IsClimbing);
        Assert.Equal(climbs, w.Hands.InClimb);
        if (!climbs) return;
        Assert.False(w.Hands.HandsRaised);
        // No "empty" event is due, because the raised hands carried nothing. The toggle that
        // follows must be refused during the climb.
        Assert.Equal(new[] { "enter" }, events);
        w.Hands.ToggleHands();
        Assert.False(w.Hands.HandsRaised);
    }

    [Fact]
    public void Entering_a_climb_during_a_carry_lowers_the_hands_completely_before_announcing_the_climb()
    {
        var w = new HandsWorld();
        var box = w.AddPickable("Box", new Vector3(0, 0.15f, 0.8f), new Vector3(0.3f, 0.3f, 0.3f));
        w.Look(new Vector3(0, -0.45f, 1));
        w.Frames(3);
        w.Hands.ToggleHands();
        w.Frames(2);
        // Recording starts after the box has been taken, so the list holds just the events caused
        // by EnterClimb.
        var events = new List<string>();
        w.Hands.OnHandsEmpty += (_, _) => events.Add("empty");
        w.Hands.OnEnterClimb += (_, _) => events.Add("enter");
        w.Hands.EnterClimb();
        // "empty" must come first, so that a listener to the climb event finds the carry already
        // ended.
        Assert.Equal(new[] { "empty", "enter" }, events);
        Assert.False(w.Left.IsHolding || w.Right.IsHolding);
        Assert.Equal(LayerMaskUtility.Interactable, box.GameObject.Layer);
        w.Hands.ExitClimb();
        Assert.False(w.Hands.InClimb);
    }
}
