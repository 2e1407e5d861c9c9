/*
 * Checks what raised hands take hold of, how one-handed and two-handed grips differ, and what
 * lowering the hands restores. Tests place bodies or walls in a HandsWorld, raise the hands with
 * ToggleHands, step frames and inspect both hands. A carry begins when both hands hold the same
 * body: HandsFull turns true, the full event is raised and the body leaves the interactable layer
 * until it is released.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Hands;

public class GrabTests
{
    /// <summary>
    /// At 0.06 wide it is narrow enough for one hand to meet it and the other to miss. Placed at
    /// half its height, it stands on the floor.
    /// </summary>
    private static readonly Vector3 Post = new(0.06f, 0.5f, 0.06f);

    /// <summary>
    /// The box's near face is 0.15 closer than its centre, so distance 1.3 puts it at 1.15, within
    /// reach, and 1.8 puts it at 1.65, beyond it. The last two rows fail on the tag and on the
    /// missing body.
    /// </summary>
    [Theory]
    [InlineData(0.8f, HandsController.PickableTag, true, true)]
    [InlineData(1.3f, HandsController.PickableTag, true, true)]
    [InlineData(1.8f, HandsController.PickableTag, true, false)]
    [InlineData(0.8f, "Untagged", true, false)]
    [InlineData(0.8f, HandsController.PickableTag, false, false)]
    public void Raised_hands_take_a_pickable_body_within_reach(float distance, string tag, bool hasBody, bool held)
    {
        var w = new HandsWorld();
        var size = new Vector3(0.3f, 0.3f, 0.3f);
        var centre = new Vector3(0, HandsWorld.EyePosition.Y - 0.05f, distance);
        if (hasBody)
        {
            var body = w.AddPickable("Box", centre, size, tag: tag);
            // Kinematic, so the box stays at eye height instead of falling during the frames.
            body.IsKinematic = true;
        }
        else
        {
            // The wall has the pickable tag and the interactable layer, so only the missing
            // Rigidbody can explain a refusal.
            w.AddWall("Pickable wall", centre, size, LayerMaskUtility.Interactable).Tag = tag;
        }
        w.Hands.ToggleHands();
        w.Frames(3);
        Assert.Equal(held, w.Left.IsHolding);
        Assert.Equal(held, w.Right.IsHolding);
        Assert.Equal(held, w.Hands.HandsFull);
    }

    [Theory]
    [InlineData("left")]
    [InlineData("right")]
    public void A_body_in_front_of_one_hand_is_held_by_that_hand_alone_until_the_hands_go_down(string side)
    {
        var w = new HandsWorld();
        float x = side == "left" ? -0.2f : 0.2f;
        var post = w.AddPickable("Post", new Vector3(x, Post.Y / 2, 0.6f), Post);
        var (hand, other) = side == "left" ? (w.Left, w.Right) : (w.Right, w.Left);
        int full = 0, empty = 0;
        w.Hands.OnHandsFull += (_, _) => full++;
        w.Hands.OnHandsEmpty += (_, _) => empty++;
        w.Frames(5);
        w.Hands.ToggleHands();
        w.Frames(5);
        Assert.True(hand.IsHolding);
        Assert.Same(post, hand.HeldBody);
        Assert.False(other.IsHolding);
        Assert.False(w.Hands.HandsFull);
        Assert.Equal(LayerMaskUtility.Interactable, post.GameObject.Layer);
        // A hand's own body is dynamic while it holds something and becomes kinematic again on
        // release.
        Assert.False(hand.GetComponent<Rigidbody>()!.IsKinematic);

        w.Hands.ToggleHands();
        Assert.False(hand.IsHolding);
        Assert.True(hand.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(hand.RaisedHands);
        // The counters only go up, so a sum of 0 means that neither event fired for a one-handed
        // grip.
        Assert.Equal(0, full + empty);
        w.Frames(3);
        Assert.True(Vector3.Distance(hand.TargetPosition, hand.Transform.Position) < 1e-4f);
    }

    /// <summary>
    /// The row starting on Default shows that a release sets the interactable layer outright and
    /// does not bring back the earlier one.
    /// </summary>
    [Theory]
    [InlineData(LayerMaskUtility.Interactable)]
    [InlineData(LayerMaskUtility.Default)]
    public void Two_hands_on_one_body_carry_it_off_the_interactable_layer_and_put_it_back_on_layer_6(int startLayer)
    {
        var w = new HandsWorld();
        var box = w.AddPickable("Box", new Vector3(0, 0.15f, 0.8f), new Vector3(0.3f, 0.3f, 0.3f));
        box.GameObject.Layer = startLayer;
        var events = new List<string>();
        w.Hands.OnHandsFull += (_, _) => events.Add("full");
        w.Hands.OnHandsEmpty += (_, _) => events.Add("empty");
        w.Look(new Vector3(0, -0.45f, 1));
        w.Frames(10);
        w.Hands.ToggleHands();
        w.Frames(1);
        Assert.True(w.Left.IsHolding && w.Right.IsHolding);
        Assert.True(w.Left.OtherHandIsHolding && w.Right.OtherHandIsHolding);
        Assert.Equal(LayerMaskUtility.NonInteractable, box.GameObject.Layer);
        Assert.Equal(new[] { "full" }, events);

        // Looking slightly upwards lifts the box, whose centre started at 0.15.
        w.Look(new Vector3(0, 0.1f, 1));
        w.Frames(50);
        Assert.True(box.Position.Y > 0.35f, $"the box rose to {box.Position.Y}");
        Assert.Same(box, w.Left.HeldBody);

        w.Hands.HandsDown();
        Assert.Equal(LayerMaskUtility.Interactable, box.GameObject.Layer);
        Assert.Equal(new[] { "full", "empty" }, events);
        Assert.False(w.Hands.HandsFull);
        w.Frames(60);
        Assert.InRange(box.Position.Y, 0.1f, 0.2f);
        // Lowering hands that are already empty must not raise a second "empty" event.
        w.Hands.HandsDown();
        Assert.Equal(new[] { "full", "empty" }, events);
    }

    [Fact]
    public void A_free_hand_takes_a_second_body_without_a_carry_and_both_bodies_return_to_layer_6()
    {
        var w = new HandsWorld();
        var a = w.AddPickable("A", new Vector3(-0.2f, Post.Y / 2, 0.6f), Post);
        w.Frames(3);
        w.Hands.ToggleHands();
        w.Frames(3);
        Assert.Same(a, w.Left.HeldBody);
        // B appears once the left hand is occupied, so only the right hand can take it. It starts
        // on Default, yet must end on the interactable layer.
        var b = w.AddPickable("B", new Vector3(0.06f, Post.Y / 2, 0.8f), Post);
        b.GameObject.Layer = LayerMaskUtility.Default;
        w.Frames(3);
        Assert.Same(a, w.Left.HeldBody);
        Assert.Same(b, w.Right.HeldBody);
        // Both hands are busy, but with different bodies, which does not count as a carry.
        Assert.False(w.Hands.HandsFull);
        w.Hands.HandsDown();
        Assert.Equal(LayerMaskUtility.Interactable, a.GameObject.Layer);
        Assert.Equal(LayerMaskUtility.Interactable, b.GameObject.Layer);
    }

    [Fact]
    public void A_raised_hand_rests_on_a_wall_in_reach_and_reaches_its_full_length_in_open_space()
    {
        var w = new HandsWorld();
        w.AddWall("Wall", new Vector3(0, 0.5f, 0.9f), new Vector3(2, 1, 0.1f));
        w.Hands.ToggleHands();
        w.Frames(3);
        // The wall is centred at z = 0.9 and is 0.1 thick, so its near face is at 0.85.
        Assert.Equal(0.85f, w.Left.TargetPosition.Z, 3);
        Assert.True(w.LeftArm.HasNormal);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, w.LeftArm.HitNormal) < 1e-3f);
        w.Look(-Vector3.UnitZ);
        w.Frames(3);
        // Nothing stands behind the player, so the target is the aim point plus the full reach of
        // 1.2, and no normal is reported.
        var reach = w.LeftAim.Position + w.LeftAim.Forward * 1.2f;
        Assert.True(Vector3.Distance(reach, w.Left.TargetPosition) < 1e-4f);
        Assert.False(w.LeftArm.HasNormal);
        Assert.True(Vector3.Distance(reach, w.Left.Transform.Position) < 1e-4f);
    }
}
