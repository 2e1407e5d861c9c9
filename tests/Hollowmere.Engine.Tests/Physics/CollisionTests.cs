/*
 * Checks when contact begins and ends are reported and what each report carries. The tests attach
 * a ContactLog to one or both objects, run the scene until bodies touch or part, and count the
 * recorded lines by kind and by the other collider's name. A log holds only what it hears, so it
 * is attached before the steps under test.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void Begin_fires_once_per_contact_and_end_when_it_stops()
    {
        var s = new PhysicsScene();
        var ground = s.Ground().AddComponent<ContactLog>();
        var ball = s.Ball("Ball", new Vector3(0, 1, 0));
        var log = ball.GameObject.AddComponent<ContactLog>();
        s.Seconds(3);
        Assert.Equal(1, log.Count("begin", "Ground"));
        Assert.Equal(1, ground.Count("begin", "Ball"));
        Assert.Equal(0, log.Count("end"));
        // The ball's report has the normal pointing up, from the ground towards the ball.
        Assert.True(log.Begins[0].Normal.Y > 0.9f, $"normal {log.Begins[0].Normal}");
        Assert.Equal(0f, log.Begins[0].Point.Y, 1);

        ball.Position = new Vector3(0, 5, 0);
        s.Steps(2);
        Assert.Equal(1, log.Count("end", "Ground"));
        Assert.Equal(1, ground.Count("end", "Ball"));
        s.Seconds(3);
        // The log is never cleared, so the second landing brings the total to two.
        Assert.Equal(2, log.Count("begin", "Ground"));
    }

    [Fact]
    public void The_collision_reports_the_other_bodys_object()
    {
        var s = new PhysicsScene();
        var floor = s.Ground().AddComponent<ContactLog>();
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(0, 0.6f, 0);
        crate.AddComponent<Rigidbody>();
        var lid = new GameObject("Lid");
        // Passing false keeps the local pose, so the lid sits at the crate's origin and its
        // underside starts at 0.6 - 0.5 = 0.1 above the ground.
        lid.Transform.SetParent(crate.Transform, false);
        lid.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
        var crateLog = crate.AddComponent<ContactLog>();
        s.Seconds(1);

        var c = Assert.Single(floor.Begins);
        // The collider is the child that touched, while the transform and rigidbody are those of
        // the body owning it.
        Assert.Equal("Lid", c.Collider.Name);
        Assert.Same(crate.Transform, c.Transform);
        Assert.Same(crate.GetComponent<Rigidbody>(), c.Rigidbody);
        // The body's object hears its child collider's contact; a static other side reports its own object.
        var mine = Assert.Single(crateLog.Begins);
        Assert.Equal("Ground", mine.Transform.GameObject.Name);
        Assert.Null(mine.Rigidbody);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Deactivating_or_destroying_a_side_raises_no_end(bool destroy)
    {
        var s = new PhysicsScene();
        var ground = s.Ground().AddComponent<ContactLog>();
        var ball = s.Ball("Ball", new Vector3(0, 0.5f, 0));
        s.Seconds(1);
        Assert.Equal(1, ground.Count("begin"));
        if (destroy) Component.Destroy(ball.GameObject);
        else ball.GameObject.SetActive(false);
        s.Seconds(1);
        Assert.Equal(0, ground.Count("end"));
        // The pair must be gone as well, so the missing end report does not come from a contact
        // that lives on.
        Assert.Equal(0, s.World.ContactPairCount);
    }

    [Fact]
    public void A_kinematic_body_moved_by_its_transform_keeps_one_contact()
    {
        var s = new PhysicsScene();
        var player = s.Crate("Player", new Vector3(0, 0.5f, 0), new Vector3(0.5f, 1, 0.5f));
        player.FreezeRotation = true;
        s.Ground();
        var vacuum = s.Crate("Vacuum", new Vector3(0.5f, 0.1f, 0), new Vector3(0.6f, 0.2f, 0.6f), kinematic: true);
        var log = vacuum.GameObject.AddComponent<ContactLog>();
        // The vacuum's near face starts at x = 0.2, inside the player's side at 0.25, so they
        // touch from the start.
        s.Seconds(0.5f);
        int begins = log.Count("begin", "Player");
        Assert.Equal(1, begins);
        // Navigation nudges it along every frame while it stays in touch: no new begin.
        for (int i = 0; i < 30; i++)
        {
            vacuum.Transform.Position += new Vector3(-0.002f, 0, 0.002f);
            s.Host.Step(1f / 60f);
        }
        Assert.Equal(1, log.Count("begin", "Player"));
    }
}
