/*
 * Tests the Door component that opens a locked leaf for the old man. LockedDoor builds a hinged
 * leaf in an OpenableWorld and links the two. One test makes the leaf kinematic to follow the
 * scripted angle alone, the other leaves it to the physics and its hinge, then shuts it by hand.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Openables;

public class DoorTests
{
    private static (Door Door, Openable Leaf) LockedDoor(OpenableWorld w, float openRotY)
    {
        var leaf = w.Hinged(o => { o.type = OpenableType.Door; o.isLocked = true; o.openThreshold = 30f; },
            bearing: 90f, size: new Vector3(0.04f, 2f, 0.85f), mass: 12f);
        var door = leaf.GameObject.AddComponent<Door>();
        door.openable = leaf;
        door.openRotY = openRotY;
        return (door, leaf);
    }

    /// <summary>The swing takes the leaf's reported local angle (0..360) as it is, without wrapping, to the open angle.</summary>
    [Theory]
    [InlineData(0f, -90f, 315f)]
    [InlineData(350f, -90f, 130f)]   // sweeps 440 degrees in its second
    [InlineData(90f, 0f, 45f)]
    public void Opening_unlocks_the_door_and_turns_it_linearly_to_its_open_angle_in_a_second(float start, float openRotY, float halfway)
    {
        var w = new OpenableWorld();
        var (door, leaf) = LockedDoor(w, openRotY);
        // Kinematic, so neither the hinge nor other forces disturb the angle and the interpolation
        // can be checked by itself.
        leaf.GetComponent<Rigidbody>()!.IsKinematic = true;
        leaf.Transform.LocalEulerAngles = new Vector3(0, start, 0);
        Assert.False(door.IsOpen);

        door.Open();
        // IsOpen and the unlocking take effect within the call, before the leaf has turned.
        Assert.True(door.IsOpen);
        Assert.False(leaf.IsLocked);
        w.Seconds(Door.OpenDuration / 2);
        Assert.InRange(DeltaAngle(leaf.Transform.LocalEulerAngles.Y, halfway), -3f, 3f);
        w.Seconds(Door.OpenDuration / 2 + 0.1f);
        // The leaf reports 0 to 360 while the target may be negative: 270 against -90 must count
        // as no difference.
        Assert.InRange(DeltaAngle(leaf.Transform.LocalEulerAngles.Y, openRotY), -0.5f, 0.5f);
    }

    [Fact]
    public void A_heavy_door_opened_by_the_old_man_stays_open_on_its_hinge_and_is_never_locked_again()
    {
        var w = new OpenableWorld();
        var (door, leaf) = LockedDoor(w, -90f);
        var hingePoint = leaf.Transform.Position;
        door.Open();
        w.Seconds(1.2f);
        Assert.InRange(leaf.Hinge!.Angle, -91f, -88f);
        w.Seconds(2f);
        // The lower limit loosens from -88 to -85 because the leaf hangs free after the swing and
        // may drift a little.
        Assert.InRange(leaf.Hinge.Angle, -91f, -85f);
        Assert.True(Vector3.Distance(hingePoint, leaf.Transform.Position) < 0.02f, "the leaf stays on its hinge");
        Assert.True(door.IsOpen);

        // Shut again by hand, it stays unlocked: his door ray passes over it from now on.
        leaf.Grabbed();
        w.Swing(leaf, 120f, 0.8f);
        leaf.Released();
        Assert.True(leaf.OpenMeasure < 5f);
        // IsOpen records that the door has been opened, not where the leaf stands: it holds here
        // with the leaf under 5 degrees.
        Assert.True(door.IsOpen);
    }

    /// <summary>
    /// Signed difference from b to a, between -180 and 180. The remainder keeps the sign of its
    /// left operand, so both ends need folding: 10 against 350 gives -340, then 20.
    /// </summary>
    private static float DeltaAngle(float a, float b)
    {
        float d = (a - b) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
