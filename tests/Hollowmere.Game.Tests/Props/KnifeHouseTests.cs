using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Persistence;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Props;

/// <summary>The knife of the real house: where it lies, and what touching it does.</summary>
public class KnifeHouseTests
{
    [Fact]
    public void The_knife_lies_flat_on_the_north_counter_along_it_and_kills_the_player_it_touches()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hm-knife-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = new GameHost();
            host.Services.Set(new SaveStore(folder));
            GameSetup.Install(host, GameSetup.LoadContent());
            host.Scenes.LoadSceneNow(2);
            host.Advance(0.2f, 1 / 60f);
            var knife = Assert.Single(host.FindComponents<Knife>());
            Assert.Equal(new Vector3(14.2f, 0.905f, 11.62f), knife.Transform.Position);
            Assert.Equal(90f, knife.Transform.EulerAngles.Y, 2);

            // Straight down onto the blade: the knife first, the worktop just under it.
            Assert.True(Physics.Raycast(new Vector3(14.25f, 1.2f, 11.62f), -Vector3.UnitY, 1f, out var top));
            Assert.Same(knife.GameObject, top.Collider.GameObject);
            Assert.True(Physics.Raycast(new Vector3(14.4f, 1.2f, 11.62f), -Vector3.UnitY, 1f, out var counter));
            Assert.Equal(0.9f, counter.Point.Y, 3);
            Assert.InRange(top.Point.Y - counter.Point.Y, 0.005f, 0.03f);

            // Something of the player's that falls onto the blade is cut; the house takes a life for it.
            var touch = new GameObject("Player part") { Tag = PlayerTag.Name };
            touch.Transform.Position = new Vector3(14.25f, 1.0f, 11.62f);
            touch.AddComponent<Rigidbody>().Mass = 0.2f;
            touch.AddComponent<SphereCollider>().Radius = 0.03f;
            host.Advance(0.5f, 1 / 60f);
            Assert.True(PlayerController.Instance!.cc!.isDead);
            Assert.Equal(2, GameController.Instance!.CurrentLives);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
