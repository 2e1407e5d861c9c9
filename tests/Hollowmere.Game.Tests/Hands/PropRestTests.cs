using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Persistence;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Hands;

/// <summary>
/// The props that stand upright where the house puts them: a bottle on the kitchen counter and one on the front
/// path. Standing on a rounded end, the counter bottle tipped over in the first second of every round and rolled
/// along the floor for a minute, its shadow drawn again all the while.
/// </summary>
public class PropRestTests : IDisposable
{
    private static readonly Lazy<ContentDatabase> content = new(() => GameSetup.LoadContent());
    private readonly string saveFolder = Path.Combine(Path.GetTempPath(), "hm-props-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(13.6f, 8.5f)]
    [InlineData(7.6f, -2.2f)]
    public void A_bottle_the_house_stands_up_stays_up_and_still(float x, float z)
    {
        var host = new GameHost();
        host.Services.Set(new SaveStore(saveFolder));
        GameSetup.Install(host, content.Value);
        host.Scenes.LoadSceneNow(2);
        var bottle = host.Scenes.ActiveScene.Objects
            .Where(o => o.Name == "Pickable Bottle")
            .OrderBy(o => Vector2.Distance(new Vector2(o.Transform.Position.X, o.Transform.Position.Z), new Vector2(x, z)))
            .First();
        host.Advance(2f);
        var settled = bottle.Transform.Position;
        host.Advance(5f);

        float up = Vector3.Transform(Vector3.UnitY, bottle.Transform.Rotation).Y;
        Assert.True(up > 0.99f, $"the bottle at ({x}, {z}) leans: its up axis is {up:0.00} up");
        Assert.True(Vector3.Distance(settled, bottle.Transform.Position) < 0.005f, $"it moved from {settled} to {bottle.Transform.Position}");
        Assert.True(bottle.GetComponent<Rigidbody>()!.Velocity.Length() < 0.001f);
    }

    public void Dispose()
    {
        if (Directory.Exists(saveFolder)) Directory.Delete(saveFolder, recursive: true);
    }
}
