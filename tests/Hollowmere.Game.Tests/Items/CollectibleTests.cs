/*
 * Checks when a Collectible counts as collected: on touching the pallet if nobody holds it,
 * otherwise at the moment it is released there. Both tests use the same scene, an item hanging
 * above a tagged pallet, and differ in the IsGrabbed flag set before physics runs. Collection
 * shows as a deactivated object and a raised hub count.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;
using Hollowmere.Game.Tests.Round;

namespace Hollowmere.Game.Tests.Items;

public class CollectibleTests
{
    /// <summary>
    /// Hands ownership of the world to the caller, which must dispose it; the tests do so through a
    /// using on the discarded name.
    /// </summary>
    private static (RoundWorld world, Collectible item) ItemAbovePallet(bool held)
    {
        var world = new RoundWorld(missionCount: 5, missionTarget: 5).StartIn(2);
        var pallet = new GameObject("Pallet") { Tag = Collectible.GroundTag };
        pallet.Transform.Position = new Vector3(20, 0, 20);
        pallet.AddComponent<BoxCollider>().Size = new Vector3(2, 0.1f, 2);
        var go = new GameObject("Spoon") { Tag = "Pickable", Layer = 6 };
        // The item's underside starts at 0.475 and the pallet's top is at 0.05, so it must fall
        // before the two touch.
        go.Transform.Position = new Vector3(20, 0.5f, 20);
        go.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.05f, 0.2f);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 0.05f;
        var item = go.AddComponent<Collectible>();
        item.IsGrabbed = held;
        return (world, item);
    }

    [Fact]
    public void An_item_that_falls_onto_the_pallet_unheld_is_collected_at_the_first_contact()
    {
        var (world, item) = ItemAbovePallet(held: false);
        using var _ = world;
        world.Host.Advance(1f, 0.02f);
        Assert.False(item.GameObject.ActiveSelf);
        Assert.Equal(1, world.Hub.CollectedCount);
    }

    [Fact]
    public void A_held_item_on_the_pallet_is_collected_when_it_is_let_go()
    {
        var (world, item) = ItemAbovePallet(held: true);
        using var _ = world;
        world.Host.Advance(1f, 0.02f);
        Assert.True(item.GameObject.ActiveSelf);
        item.IsGrabbed = false;
        Assert.False(item.GameObject.ActiveSelf);
        // A second release of an item already collected must not count again, so the total stays
        // 1.
        item.IsGrabbed = false;
        Assert.Equal(1, world.Hub.CollectedCount);
    }
}
