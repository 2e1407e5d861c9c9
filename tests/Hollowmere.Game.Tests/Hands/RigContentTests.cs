/*
 * Tests the shipped player rig, props and room zones as loaded from content, so wrong sizes,
 * layers or components in the data show up here. `House` loads the house and lets it settle; the
 * tests then reach the rig through the controllers' static instances. They turn the camera, toggle
 * the hands, advance time and measure where the bodies, bones and sleeves end up.
 */
using System.Numerics;
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Hands;

/// <summary>The real player rig and prop templates from the content folder, in the real house.</summary>
public class RigContentTests : IDisposable
{
    private readonly ContentHouse house = new();

    private GameHost House()
    {
        var host = house.Load();
        host.Advance(0.5f, 1 / 60f);
        return host;
    }

    /// <summary>
    /// Each row holds the template id, the expected mass and half the prop's height. The half
    /// height serves twice: to place the prop and to judge how far it rose or fell.
    /// </summary>
    [Theory]
    [InlineData("props/box", 0.5f, 0.06f)]
    [InlineData("props/bottle", 1.1f, 0.125f)]
    [InlineData("props/book", 0.4f, 0.015f)]
    [InlineData("props/cushion", 0.3f, 0.06f)]
    public void Both_hands_of_the_rig_carry_each_prop_looked_at_from_a_step_away(string id, float mass, float halfHeight)
    {
        var host = House();
        var hands = HandsController.Instance!;
        var player = PlayerController.Instance!;
        // Lifted by half its height, the prop has its underside level with the player's position.
        // It lies 0.7 m away along the world's +Z.
        var spot = player.Position + new Vector3(0, halfHeight, 0.7f);
        var prop = ContentHouse.Content.GetTemplate(id).Instantiate(spot, Quaternion.Identity);
        var body = prop.GetComponent<Rigidbody>()!;
        Assert.Equal(HandsController.PickableTag, prop.Tag);
        Assert.Equal(LayerMaskUtility.Interactable, prop.Layer);
        Assert.Equal(mass, body.Mass);

        // A positive second angle tips the view down towards the prop on the floor. The later -30
        // raises it to 5 degrees above where it began, and the held prop has to follow.
        host.FindComponent<FollowCamera>()!.Rotate(0, 25);
        host.Advance(0.3f, 1 / 60f);
        // Measured before the hands are raised, since the stretched sleeve is compared with this
        // width below.
        float restWidth = hands.leftHand!.GetComponent<ArmModel>()!.upperArm!.Size.X;
        hands.ToggleHands();
        host.Advance(0.1f, 1 / 60f);
        Assert.True(hands.HandsFull);
        // While carried, the prop leaves the interactable layer; letting go must bring it back.
        Assert.Equal(LayerMaskUtility.NonInteractable, prop.Layer);

        host.FindComponent<FollowCamera>()!.Rotate(0, -30);
        host.Advance(1f, 1 / 60f);
        Assert.True(hands.HandsFull);
        Assert.True(body.Position.Y > halfHeight + 0.1f, $"{id} rose to {body.Position.Y}");

        // The arm rig puts each drawn hand on its hand body and stretches the upper arm out to the elbow.
        foreach (var hand in new[] { hands.leftHand!, hands.rightHand! })
        {
            var arm = hand.GetComponent<ArmStretch>()!;
            Assert.True(Vector3.Distance(arm.handBone!.Position, hand.Transform.Position) < 0.02f);
            // The forearm keeps its length of 0.3 m, to three decimals, so extra reach has to come
            // from the upper arm.
            Assert.Equal(0.3f, Vector3.Distance(arm.foreArmBone!.Position, arm.TargetPoint), 3);
            var model = hand.GetComponent<ArmModel>()!;
            Assert.True(model.upperArm!.Size.Y > 0.4f);
            // Stretched, the sleeve thins (never below half its width) and its cuff rings the wrist on the forearm.
            Assert.InRange(model.upperArm.Size.X, restWidth * 0.5f, restWidth * 0.95f);
            // The cuff must sit 3 to 7 cm from the hand bone, on the elbow's side. A dot product
            // above 0.99 keeps it within about 8 degrees of the forearm's line.
            var wrist = model.cuff!.Transform.Position;
            var alongForearm = Vector3.Normalize(arm.handBone.Position - arm.foreArmBone.Position);
            Assert.InRange(Vector3.Distance(wrist, arm.handBone.Position), 0.03f, 0.07f);
            Assert.True(Vector3.Dot(Vector3.Normalize(arm.handBone.Position - wrist), alongForearm) > 0.99f);
        }

        // The second toggle lets go, and 1.5 s gives the prop time to fall back to the floor.
        hands.ToggleHands();
        host.Advance(1.5f, 1 / 60f);
        Assert.Equal(LayerMaskUtility.Interactable, prop.Layer);
        Assert.True(body.Position.Y < halfHeight + 0.05f, $"{id} came to rest at {body.Position.Y}");
    }

    [Fact]
    public void The_drawn_hands_hang_below_the_view_until_raised_and_then_show_in_its_lower_half()
    {
        var host = House();
        var hands = HandsController.Instance!;
        var camera = host.FindComponent<Hollowmere.Engine.Rendering.Camera>()!;
        var screen = Hollowmere.Engine.Rendering.Screen.Of(host).Size;
        // Projects the hand bone to pixels, with Y growing downwards and Z as the depth in front
        // of the camera.
        Vector3 OnScreen(PhysicsHand hand) => camera.WorldToScreenPoint(hand.GetComponent<ArmStretch>()!.handBone!.Position, screen);

        host.Advance(0.2f, 1 / 60f);
        foreach (var hand in new[] { hands.leftHand!, hands.rightHand! })
        {
            var p = OnScreen(hand);
            // A hand counts as hidden when it lies below the bottom edge or is closer than the
            // near plane, where nothing is drawn.
            Assert.True(p.Y > screen.Y || p.Z < camera.NearClip, $"a lowered hand shows at {p}");
        }
        hands.ToggleHands();
        host.Advance(0.2f, 1 / 60f);
        var left = OnScreen(hands.leftHand!);
        var right = OnScreen(hands.rightHand!);
        foreach (var p in new[] { left, right })
        {
            Assert.InRange(p.X, 0f, screen.X);
            Assert.InRange(p.Y, screen.Y / 2, screen.Y);
            Assert.True(p.Z > 0.3f);
        }
        // Guards against crossed or swapped hands, which the range checks above would accept.
        Assert.True(left.X < screen.X / 2 && right.X > screen.X / 2);
    }

    [Fact]
    public void The_house_zones_cover_every_room_once_and_sit_on_the_ignored_layer()
    {
        var host = House();
        var zones = ContentHouse.Content.GetTemplate("zones/house-zones").Instantiate();
        var rooms = new List<AreaType>();
        foreach (var child in zones.Transform.Children)
        {
            Assert.Equal(LayerMaskUtility.IgnoreRaycast, child.GameObject.Layer);
            Assert.True(child.GameObject.GetComponent<BoxCollider>()!.IsTrigger);
            // A child without an `AreaCheck` is allowed and adds no room.
            if (child.GameObject.GetComponent<AreaCheck>() is { } area) rooms.Add(area.areaType);
        }
        // Both sides are sorted, so the order of the zones does not matter, but a missing room or
        // one covered twice makes the lists differ.
        Assert.Equal(Enum.GetValues<AreaType>().Order(), rooms.Order());
        Assert.NotNull(zones.GetComponentInChildren<FallDetection>());
        Assert.NotNull(host);
    }

    public void Dispose() => house.Dispose();
}
