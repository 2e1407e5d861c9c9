/*
 * Checks the trigger zones that react to the player's body: room reports, ivy colliders and the
 * fall zone. Each test starts a RoundWorld in a scene, gives a mover a kinematic capsule parked at
 * Outside, and builds a trigger box around the component under test. Moving the transform does
 * nothing by itself; the host has to be advanced afterwards so that physics can notice the
 * overlap. Results are then read from hub events, collider states or the number of lives.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;
using Hollowmere.Game.Tests.Round;

namespace Hollowmere.Game.Tests.Hands;

public class ZoneTests
{
    /// <summary>
    /// Lies beyond the bounds of all the zones built here, even the 46 by 44 fall zone, whose box
    /// reaches only to x -15 and z -18.
    /// </summary>
    private static readonly Vector3 Outside = new(-20, 0, -20);
    /// <summary>
    /// With a height of 2.6 the box spans y 0 to 2.6, so a capsule standing at y 0 is inside it.
    /// </summary>
    private static readonly Vector3 ZoneCentre = new(3, 1.3f, 3);

    /// <summary>Gives the round's player a kinematic capsule that scripted moves carry into and out of zones.</summary>
    private static Transform PlayerBody(RoundWorld world, string tag = PlayerTag.Name)
    {
        // The default tag reuses the round's own player, so lives and death apply to it; another
        // tag gets a fresh object that differs from the player in more than its tag.
        var go = tag == PlayerTag.Name ? world.Player.GameObject : new GameObject("Rat") { Tag = tag };
        go.Transform.Position = Outside;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.17f;
        capsule.Height = 0.7f;
        // Half the height, which puts the foot of the capsule at the transform's position.
        capsule.Center = new Vector3(0, 0.35f, 0);
        return go.Transform;
    }

    private static T Zone<T>(Vector3 centre, Vector3 size) where T : Component, new()
    {
        // The component goes on last, when the trigger box it depends on is already in place.
        var go = new GameObject(typeof(T).Name) { Layer = LayerMaskUtility.IgnoreRaycast };
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Each round trip advances time both inside and outside; without the second advance the next
    /// entry would not be seen as a new one.
    /// </summary>
    private static void Visit(RoundWorld world, Transform mover, int times)
    {
        for (int i = 0; i < times; i++)
        {
            mover.Position = ZoneCentre with { Y = 0 };
            world.Host.Advance(0.1f, 0.02f);
            mover.Position = Outside;
            world.Host.Advance(0.1f, 0.02f);
        }
    }

    public static IEnumerable<object[]> Rooms() => Enum.GetValues<AreaType>().Select(a => new object[] { a });

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Each_walk_into_a_room_is_reported_with_its_room(AreaType room)
    {
        using var world = new RoundWorld().StartIn(2);
        var mover = PlayerBody(world);
        // The room is set after the component is added but before time advances, so the first
        // entry already carries it.
        Zone<AreaCheck>(ZoneCentre, new Vector3(4, 2.6f, 4)).areaType = room;
        var reported = new List<AreaType>();
        world.Hub.OnEnteredArea += (_, a) => reported.Add(a);
        Visit(world, mover, 3);
        Assert.Equal(new[] { room, room, room }, reported);
    }

    [Fact]
    public void Zones_ignore_everything_not_tagged_player()
    {
        // All three zone kinds share one box, so a single move of the untagged body tests them
        // together: no area event, the leaf still enabled, and the three lives untouched.
        using var world = new RoundWorld().StartIn(2);
        var rat = PlayerBody(world, "Untagged");
        Zone<AreaCheck>(ZoneCentre, new Vector3(4, 2.6f, 4));
        var leaf = new GameObject("Leaf").AddComponent<BoxCollider>();
        Zone<IvyChecker>(ZoneCentre, new Vector3(4, 2.6f, 4)).ivyColliderList.Add(leaf);
        Zone<FallDetection>(ZoneCentre, new Vector3(4, 2.6f, 4));
        int reported = 0;
        world.Hub.OnEnteredArea += (_, _) => reported++;
        rat.Position = ZoneCentre with { Y = 0 };
        world.Host.Advance(0.1f, 0.02f);
        Assert.Equal(0, reported);
        Assert.True(leaf.Enabled);
        Assert.Equal(3, world.Game.CurrentLives);
    }

    [Fact]
    public void Ivy_colliders_are_off_while_the_player_is_in_the_zone()
    {
        using var world = new RoundWorld().StartIn(2);
        var mover = PlayerBody(world);
        var leaves = new[] { new GameObject("Leaf A").AddComponent<BoxCollider>(), new GameObject("Leaf B").AddComponent<BoxCollider>() };
        Zone<IvyChecker>(ZoneCentre, new Vector3(4, 2.6f, 4)).ivyColliderList.AddRange(leaves);
        mover.Position = ZoneCentre with { Y = 0 };
        world.Host.Advance(0.1f, 0.02f);
        // Checked while the player is still inside; the second half then shows that leaving turns
        // both leaves on again.
        Assert.All(leaves, l => Assert.False(l.Enabled));
        mover.Position = Outside;
        world.Host.Advance(0.1f, 0.02f);
        Assert.All(leaves, l => Assert.True(l.Enabled));
    }

    /// <summary>
    /// Scene 2 is the house, where the fall kills and leaves 2 of 3 lives. Scene 1 is the waiting
    /// area, where the player is put back at the start position with all 3.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void Falling_into_the_fall_zone_costs_a_life_in_the_house_and_only_a_return_in_the_waiting_area(int scene)
    {
        using var world = new RoundWorld().StartIn(scene);
        var mover = PlayerBody(world);
        // The box spans y -10 to -5, so the body placed at y -7 is well inside while the normal
        // floor level is not.
        Zone<FallDetection>(new Vector3(8, -7.5f, 4), new Vector3(46, 5, 44));
        mover.Position = new Vector3(5, -7, 5);
        world.Host.Advance(0.1f, 0.02f);
        bool house = scene == 2;
        Assert.Equal(house, world.Player.cc!.isDead);
        Assert.Equal(house ? 2 : 3, world.Game.CurrentLives);
        if (!house) Assert.Equal(world.StartPosition, world.Player.Position);
        // Lying dead in the zone costs nothing more.
        world.Host.Advance(0.5f, 0.02f);
        Assert.Equal(house ? 2 : 3, world.Game.CurrentLives);
    }
}
