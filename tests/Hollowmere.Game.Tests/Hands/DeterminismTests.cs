/*
 * Plays one scripted grab, carry and drop in two separate worlds and requires the end positions to
 * match. State leaking from one world into the next, or work done in an unstable order, would show
 * up as a difference.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Hands;

public class DeterminismTests
{
    /// <summary>Grab a box and a bottle-like post with both hands, carry the box round and drop it; the final poses.</summary>
    private static Vector3[] GrabCarryDrop()
    {
        var w = new HandsWorld();
        var box = w.AddPickable("Box", new Vector3(0, 0.06f, 0.7f), new Vector3(0.33f, 0.12f, 0.2f), 0.5f);
        var bottle = w.AddPickable("Bottle", new Vector3(0.6f, 0.125f, 0.9f), new Vector3(0.08f, 0.25f, 0.08f), 1.1f);
        var book = w.AddPickable("Book", new Vector3(-0.5f, 0.015f, 1.2f), new Vector3(0.15f, 0.03f, 0.22f), 0.4f);
        w.Look(new Vector3(0, -0.5f, 1));
        w.Frames(20);
        w.Hands.ToggleHands();
        // The angle runs from 0 to 2.98, so the look swings from +Z almost round to -Z, while the
        // camera travels 0.6 in x and 0.9 in z.
        for (int i = 0; i < 150; i++)
        {
            float a = i * 0.02f;
            w.Look(new Vector3(MathF.Sin(a) * 0.8f, -0.3f + 0.2f * MathF.Sin(a * 2f), MathF.Cos(a)));
            w.Camera.Position += new Vector3(0.004f, 0, 0.006f);
            w.Frames(1);
        }
        // Without this check, two runs that both missed the box would agree and prove nothing.
        Assert.True(w.Hands.HandsFull);
        w.Hands.ToggleHands();
        w.Frames(120);
        // The order gives the index in the failure message: 0 is the box and 4 the right hand.
        return new[] { box.Position, bottle.Position, book.Position, w.Left.Transform.Position, w.Right.Transform.Position };
    }

    [Fact]
    public void The_same_grab_carry_and_drop_ends_in_the_same_place_twice()
    {
        var first = GrabCarryDrop();
        var second = GrabCarryDrop();
        for (int i = 0; i < first.Length; i++)
            Assert.True(Vector3.Distance(first[i], second[i]) <= 1e-4f, $"body {i}: {first[i]} then {second[i]}");
    }
}
