/*
 * Checks the transform hierarchy and the angle helpers it relies on: poses are written through one
 * property and read back through another, in local and world space. The tests also cover the
 * refusals (a parent loop, a layer out of range) and the version counter that tells readers when a
 * pose has changed. Each test that creates objects builds a GameHost first, because objects join
 * the current host.
 */
using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance rather than by component. The strict "less than" also fails a NaN
    /// result, since any comparison with NaN is false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(270f, -1f, 0f)]
    public void Yaw_is_a_bearing_clockwise_from_north(float yaw, float x, float z)
    {
        _ = new GameHost();
        var go = new GameObject("t");
        // Zero yaw faces +Z (north) and 90 degrees faces +X (east), so a positive yaw turns
        // clockwise seen from above.
        go.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        Near(new Vector3(x, 0, z), go.Transform.Forward);
    }

    [Theory]
    [InlineData(0f, 350f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(80f, 200f, 300f)]
    [InlineData(300f, 10f, 0f)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        var q = MathUtil.FromEulerDegrees(x, y, z);
        var e = MathUtil.ToEulerDegrees(q);
        var again = MathUtil.FromEulerDegrees(e);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped; a value near 1 means the angles rebuild the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, again)) > 0.99999f, $"{e} does not rebuild the rotation");
        Assert.InRange(e.Y, 0f, 360f);
        Assert.Equal(y, e.Y, 2);
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_world_pose_when_reparented()
    {
        _ = new GameHost();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        parent.Transform.Position = new Vector3(1, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        // The parent's yaw of 90 turns local (0, 0, 2) into world (2, 0, 0); adding the parent's
        // position (1, 0, 0) gives (3, 0, 0).
        Near(new Vector3(3, 0, 0), child.Transform.Position);

        parent.Transform.Position = new Vector3(1, 5, 0);
        Near(new Vector3(3, 5, 0), child.Transform.Position);

        // Without the second argument the world pose is kept, so the child still faces +X although
        // the parent's yaw no longer applies.
        child.Transform.SetParent(null);
        Near(new Vector3(3, 5, 0), child.Transform.Position);
        Near(new Vector3(1, 0, 0), child.Transform.Forward);
    }

    [Fact]
    public void Points_and_directions_convert_both_ways()
    {
        _ = new GameHost();
        var go = new GameObject("t");
        go.Transform.SetPositionAndRotation(new Vector3(2, 1, -3), MathUtil.FromEulerDegrees(10, 70, 20));
        // A scale other than 1 makes the point round trip prove that the inverse undoes scale as
        // well as rotation and offset.
        go.Transform.LocalScale = new Vector3(2, 2, 2);
        var local = new Vector3(0.3f, -0.2f, 1.5f);
        Near(local, go.Transform.InverseTransformPoint(go.Transform.TransformPoint(local)));
        Near(local, go.Transform.InverseTransformDirection(go.Transform.TransformDirection(local)));
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        _ = new GameHost();
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.Transform.SetParent(a.Transform);
        // b already hangs under a, so this call would close a loop.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void Layers_outside_0_to_31_are_refused(int layer)
    {
        _ = new GameHost();
        Assert.Throws<ArgumentOutOfRangeException>(() => new GameObject("x").Layer = layer);
    }

    [Theory]
    [InlineData("position", false)]
    [InlineData("rotation", false)]
    [InlineData("scale", false)]
    [InlineData("world pose", false)]
    [InlineData("local pose", false)]
    [InlineData("position", true)]
    [InlineData("rotation", true)]
    [InlineData("scale", true)]
    [InlineData("world pose", true)]
    [InlineData("local pose", true)]
    public void Only_a_write_that_changes_a_value_bit_for_bit_changes_the_version_of_the_object_and_its_children(string what, bool change)
    {
        _ = new GameHost();
        var parent = new GameObject("parent");
        // With the parent at (1, 2, 3), t sits at world (1.5, 2, 3). These values are exact in
        // floats, so writing the world pose back can give the same local bits.
        parent.Transform.LocalPosition = new Vector3(1, 2, 3);
        var t = new GameObject("t").Transform;
        t.SetParent(parent.Transform, false);
        t.LocalPosition = new Vector3(0.5f, 0f, 0f);
        t.LocalRotation = MathUtil.FromEulerDegrees(10, 20, 30);
        t.LocalScale = new Vector3(1, 2, 1);
        var child = new GameObject("child").Transform;
        child.SetParent(t, false);
        // Read after the setup writes, so only the single write below can account for a
        // difference. The child is watched because its world pose depends on t.
        int own = t.Version, below = child.Version;

        // A change of sign of a zero is a change: it shows in later sums.
        var position = change ? new Vector3(0.5f, -0f, 0f) : t.LocalPosition;
        var rotation = change ? MathUtil.FromEulerDegrees(10, 20, 31) : t.LocalRotation;
        var scale = change ? new Vector3(1, 2, 3) : t.LocalScale;
        switch (what)
        {
            case "position": t.LocalPosition = position; break;
            case "rotation": t.LocalRotation = rotation; break;
            case "scale": t.LocalScale = scale; break;
            case "world pose": t.SetPositionAndRotation(change ? t.Position + Vector3.UnitX : t.Position, t.Rotation); break;
            case "local pose": t.SetLocalPositionAndRotation(position, rotation); break;
        }

        // Vector3 equality treats 0 and -0 as equal, so a setter that skipped writes by "==" would
        // fail the changed position row.
        Assert.Equal(change, t.Version != own);
        Assert.Equal(change, child.Version != below);
    }
}
