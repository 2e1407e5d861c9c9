using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Hands;

/// <summary>
/// The loose props the house puts about (boxes, a bottle). A milk bottle standing on a rounded end tipped over by
/// itself and rolled for a minute; props put on the very spots of loot pushed the loot about and stood in the way of
/// the hands that reached for it.
/// </summary>
public class PropRestTests : IDisposable
{
    private readonly ContentHouse house = new();

    private GameHost House() => house.Load();

    private static IEnumerable<GameObject> Everything(GameHost host)
    {
        var stack = new Stack<Transform>();
        foreach (var root in host.Scenes.ActiveScene.Objects) stack.Push(root.Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.GameObject;
            for (int i = 0; i < t.ChildCount; i++) stack.Push(t.GetChild(i));
        }
    }

    [Fact]
    public void No_loose_prop_starts_on_the_spot_of_a_piece_of_loot()
    {
        var host = House();
        var all = Everything(host).Distinct().ToList();
        var loot = all.Where(o => o.GetComponent<Collectible>() != null).ToList();
        var props = all.Where(o => o.Tag == HandsController.PickableTag && o.GetComponent<Collectible>() == null && o.GetComponent<Rigidbody>() != null).ToList();
        Assert.NotEmpty(props);
        var clashes = from p in props
                      from l in loot
                      where Vector3.Distance(p.Transform.Position, l.Transform.Position) < 0.15f
                      select $"{p.Name} on {l.Name} at {l.Transform.Position}";
        Assert.Empty(clashes);
    }

    [Fact]
    public void The_bottle_on_the_front_path_stands_up_and_keeps_still()
    {
        var host = House();
        var bottle = Everything(host).First(o => o.Name == "Pickable Bottle");
        host.Advance(2f);
        var settled = bottle.Transform.Position;
        host.Advance(5f);

        float up = Vector3.Transform(Vector3.UnitY, bottle.Transform.Rotation).Y;
        Assert.True(up > 0.99f, $"the bottle leans: its up axis is {up:0.00} up");
        Assert.True(Vector3.Distance(settled, bottle.Transform.Position) < 0.001f, $"it moved from {settled} to {bottle.Transform.Position}");
        Assert.True(bottle.GetComponent<Rigidbody>()!.Velocity.Length() < 1e-4f, $"it still moves at {bottle.GetComponent<Rigidbody>()!.Velocity.Length()} m/s");
    }

    public void Dispose() => house.Dispose();
}
