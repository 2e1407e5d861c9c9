/*
 * Checks the cylinder collider's shape through ray hits, a ball resting on it and its bounds. The
 * Cylinder helper builds a collider without a rigidbody in the given scene, and the theory tables
 * supply rays or turns with the results expected from geometry.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Engine.Tests.Physics;

using Physics = Hollowmere.Engine.Physics.Physics;

public class CylinderColliderTests
{
    private static CylinderCollider Cylinder(PhysicsScene s, Vector3 at, float radius, float height, Quaternion rotation = default)
    {
        var go = new GameObject("Cylinder");
        // A default quaternion is all zeros, which is no valid rotation, so an omitted argument
        // becomes the identity.
        go.Transform.SetPositionAndRotation(at, rotation == default ? Quaternion.Identity : rotation);
        var c = go.AddComponent<CylinderCollider>();
        c.Radius = radius;
        c.Height = height;
        return c;
    }

    /// <summary>
    /// Through the axis the distance is 2 - 0.17 = 1.83. Off the axis by 0.15 the surface lies
    /// √(0.17² - 0.15²) = 0.08 from the centre plane, giving 1.92. From above it is 2 - 0.1 = 1.9.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float> Rays => new()
    {
        // name, origin, direction, distance to the surface
        { "side, through the axis", new(-2f, 0.05f, 0f), Vector3.UnitX, 1.83f },
        // A 0.34 m box would be met at 1.83 here too; the round side lies 0.09 m further in.
        { "side, 0.15 m off the axis", new(-2f, 0.05f, 0.15f), Vector3.UnitX, 1.92f },
        { "top face", new(0.1f, 2f, 0.1f), -Vector3.UnitY, 1.9f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Rays_meet_the_round_side_and_the_flat_top(string name, Vector3 origin, Vector3 direction, float distance)
    {
        var s = new PhysicsScene();
        // A squat disc: radius 0.17, 0.1 high, its centre 0.05 up.
        Cylinder(s, new Vector3(0f, 0.05f, 0f), 0.17f, 0.1f);
        s.Steps(1);
        bool hit = Physics.Raycast(origin, direction, 5f, out var h);
        Assert.True(hit && MathF.Abs(h.Distance - distance) < 0.01f, $"{name}: {hit} {h.Distance}");
    }

    [Fact]
    public void A_ball_comes_to_rest_on_the_top()
    {
        var s = new PhysicsScene();
        s.Ground();
        Cylinder(s, new Vector3(0f, 0.045f, 0f), 0.17f, 0.09f);
        var ball = s.Ball("Ball", new Vector3(0f, 0.5f, 0f), radius: 0.05f);
        s.Seconds(2);
        // The top at 0.09 plus the ball's radius of 0.05 puts the centre at 0.14; a ball that had
        // slipped to the ground would read about 0.05.
        Assert.InRange(ball.Position.Y, 0.125f, 0.145f);
    }

    /// <summary>
    /// The axis runs along local Y, so a quarter turn about X swaps the half height of 1 from Y to
    /// Z.
    /// </summary>
    public static TheoryData<float, Vector3> TurnedBounds => new()
    {
        // turn about X in degrees, half extents (radius 0.5, height 2)
        { 0f, new(0.5f, 1f, 0.5f) },
        { 90f, new(0.5f, 0.5f, 1f) },
    };

    [Theory]
    [MemberData(nameof(TurnedBounds))]
    public void Bounds_follow_the_axis(float turn, Vector3 extents)
    {
        var s = new PhysicsScene();
        var c = Cylinder(s, new Vector3(1f, 2f, 3f), 0.5f, 2f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, turn * MathF.PI / 180f));
        Assert.True(Vector3.Distance(c.Bounds.Extents, extents) < 1e-4f, $"{c.Bounds.Extents}");
        Assert.True(Vector3.Distance(c.Bounds.Center, new Vector3(1f, 2f, 3f)) < 1e-5f);
    }
}
