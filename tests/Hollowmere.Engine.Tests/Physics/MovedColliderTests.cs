/*
 * Checks that raycasts and trigger zones follow a collider after game code moves, resizes or
 * re-parents it while its body sleeps or when it has no body. Each test builds a PhysicsScene,
 * makes one change, in most cases after steps that simulated the collider in its old place, and
 * looks at the result. The query tests cast rays straight after the change with no step between,
 * so the query itself has to see the new pose. The zone test steps twice more and compares counts
 * of enter, stay and exit.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Engine.Tests.Physics;

using Physics = Hollowmere.Engine.Physics.Physics;

/// <summary>Colliders that game code moves, resizes or re-parents between steps, asleep or static, as queries and zones see them.</summary>
public class MovedColliderTests
{
    private static readonly Vector3 Down = -Vector3.UnitY;

    /// <summary>
    /// The ray starts at y = 5 and ends at y = -5, so it meets a collider near y = 0 whose
    /// footprint covers (x, z), whatever its name.
    /// </summary>
    private static bool HitAt(float x, float z = 0f) => Physics.Raycast(new Vector3(x, 5, z), Down, 10f, out _);

    /// <summary>A crate with a box on a child object, dropped on the ground and left until it sleeps.</summary>
    private static (Rigidbody Body, GameObject Child) SleepingCrate(PhysicsScene s)
    {
        var crate = s.Crate("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        var child = new GameObject("Lid");
        child.Transform.SetParent(crate.Transform, false);
        child.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        child.AddComponent<BoxCollider>().Size = new Vector3(1, 0.2f, 1);
        s.Seconds(4f);
        Assert.True(crate.IsSleeping, "the crate should be asleep before game code moves it");
        return (crate, child);
    }

    [Theory]
    [InlineData("static object moved")]
    [InlineData("static parent moved")]
    [InlineData("static centre moved")]
    [InlineData("two static colliders on one object moved")]
    [InlineData("sleeping body moved")]
    [InlineData("sleeping body's child moved")]
    [InlineData("child taken off a sleeping body")]
    public void The_next_query_finds_a_collider_where_game_code_put_it(string change)
    {
        var s = new PhysicsScene();
        bool groundless = !change.Contains("body");
        // The three sleeping cases need ground to rest on; the static ones go without, so that an
        // empty spot gives a miss.
        if (!groundless) s.Ground(-0.01f);
        switch (change)
        {
            case "static object moved":
                s.Box("Box", Vector3.Zero, Vector3.One).Transform.Position = new Vector3(3, 0, 0);
                break;
            case "static parent moved":
            {
                var parent = new GameObject("Parent");
                s.Box("Box", Vector3.Zero, Vector3.One).Transform.SetParent(parent.Transform);
                s.Steps(1);
                parent.Transform.Position = new Vector3(3, 0, 0);
                break;
            }
            case "static centre moved":
            {
                var box = s.Box("Box", Vector3.Zero, Vector3.One);
                s.Steps(1);
                box.GetComponent<BoxCollider>()!.Center = new Vector3(3, 0, 0);
                break;
            }
            case "two static colliders on one object moved":
            {
                var box = s.Box("Box", Vector3.Zero, Vector3.One);
                var second = box.AddComponent<BoxCollider>();
                second.Center = new Vector3(0, 0, 4);
                s.Steps(1);
                box.Transform.Position = new Vector3(3, 0, 0);
                // The second box goes from (0, 0, 4) to (3, 0, 4), so it is checked here at z = 4;
                // the asserts after the switch check the first box at z = 0.
                Assert.True(HitAt(3, 4) && !HitAt(0, 4), "the second collider did not follow its object");
                break;
            }
            case "sleeping body moved":
                SleepingCrate(s).Body.Transform.Position = new Vector3(3, 0.5f, 0);
                break;
            case "sleeping body's child moved":
            {
                var (_, lid) = SleepingCrate(s);
                lid.Transform.LocalPosition = new Vector3(3, 0.6f, 0);
                // The ground lies under x = 3 too, so a bare hit would not do: the name shows that
                // the ray met the lid.
                Assert.True(Physics.Raycast(new Vector3(3, 5, 0), Down, 10f, out var hit) && hit.Collider.Name == "Lid");
                return;
            }
            case "child taken off a sleeping body":
            {
                var (_, lid) = SleepingCrate(s);
                lid.Transform.SetParent(null);
                lid.Transform.Position = new Vector3(3, 0.6f, 0);
                Assert.True(Physics.Raycast(new Vector3(3, 5, 0), Down, 10f, out var hit) && hit.Collider.Name == "Lid" && hit.Rigidbody == null);
                return;
            }
        }
        Assert.True(HitAt(3), "nothing where the collider was put");
        // Without ground nothing may be left at x = 0; with ground the ray strikes the ground
        // there.
        Assert.Equal(groundless ? false : true, HitAt(0));
    }

    [Fact]
    public void A_static_collider_resized_in_place_is_queried_at_its_new_size()
    {
        var s = new PhysicsScene();
        var box = s.Box("Box", Vector3.Zero, Vector3.One);
        s.Steps(1);
        Assert.False(HitAt(3));
        // Half of 7 is 3.5, so the box now covers x = 3, which its old half-width of 0.5 did not
        // reach.
        box.GetComponent<BoxCollider>()!.Size = new Vector3(7, 1, 1);
        Assert.True(HitAt(3));
    }

    [Theory]
    [InlineData("body moved")]
    [InlineData("child moved")]
    [InlineData("child moved within the zone's bounds but off its ball")]
    [InlineData("collider centre moved")]
    [InlineData("zone moved")]
    public void A_zone_hears_a_sleeping_crate_leave_when_game_code_takes_it_out(string change)
    {
        var s = new PhysicsScene();
        s.Ground(-0.01f);
        var zoneObject = new GameObject("Zone");
        zoneObject.Transform.Position = new Vector3(0, 1.1f, 0);
        var ball = zoneObject.AddComponent<SphereCollider>();
        ball.Radius = 1f;
        ball.IsTrigger = true;
        var zone = zoneObject.AddComponent<ContactLog>();
        var (crate, lid) = SleepingCrate(s);
        // The ball case needs a small lid: at local (0.85, 1.45) it sits about 0.85 beside and
        // 0.84 above the ball's centre, so its nearest corner is about 1.12 away, beyond the
        // radius of 1. At its first width of 1 it would still reach into the ball.
        lid.GetComponent<BoxCollider>()!.Size = new Vector3(0.1f, 0.1f, 0.1f);
        s.Steps(1);
        Assert.Equal(1, zone.Count("enter", "Lid"));
        int stays = zone.Count("stay", "Lid");
        Assert.True(stays > 100, "the zone should hear the sleeping lid stay on every step");

        switch (change)
        {
            case "body moved": crate.Transform.Position = new Vector3(8, 0.5f, 0); break;
            case "child moved": lid.Transform.LocalPosition = new Vector3(8, 0.6f, 0); break;
            // Still inside the ball's bounding box, so only the shape test can tell that it left.
            case "child moved within the zone's bounds but off its ball": lid.Transform.LocalPosition = new Vector3(0.85f, 1.45f, 0); break;
            case "collider centre moved": lid.GetComponent<BoxCollider>()!.Center = new Vector3(0, 3, 0); break;
            case "zone moved": zoneObject.Transform.Position = new Vector3(0, 1.1f, 9); break;
        }
        // The first of these steps must already raise the exit in place of a stay, since the stay
        // count may not grow; the second shows that the exit comes once.
        s.Steps(2);
        Assert.Equal(1, zone.Count("exit", "Lid"));
        Assert.Equal(stays, zone.Count("stay", "Lid"));
    }
}
