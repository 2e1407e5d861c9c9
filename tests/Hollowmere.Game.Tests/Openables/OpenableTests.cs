/*
 * Drives hinged and sliding Openable parts through real physics steps and checks when an opening
 * is reported, when a part closes itself, and what locks and latches do. A test builds a part with
 * OpenableWorld, grabs it, pushes it at a set speed for a set time, and releases it. The expected
 * travel is speed times time, so 120 degrees a second for 0.5 s gives about 60 degrees. The world
 * listens to the mission hub and collects openings in Reports, which starts empty because each
 * case makes its own world.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Openables;

public class OpenableTests
{
    /// <summary>Every kind of part, pushed open past or short of its mark and let go by two hands.</summary>
    [Theory]
    [InlineData("window, hinge Y", OpenableType.Window, 90f, -120f, true)]
    [InlineData("window, short of 30 degrees", OpenableType.Window, 90f, -40f, false)]
    [InlineData("cabinet, hinge Y the other way", OpenableType.Cabinet, 180f, 120f, true)]
    [InlineData("oven, hinge X", OpenableType.Cabinet, 0f, -120f, true)]
    [InlineData("door, hinge Y", OpenableType.Door, 90f, -120f, true)]
    public void A_hinged_part_reports_once_when_released_past_its_threshold(string what, OpenableType type, float bearing, float push, bool opens)
    {
        // At 120 degrees a second for 0.5 s the part turns about 60 degrees, past the mark of 30;
        // at 40 it turns about 20 and must not count.
        var w = new OpenableWorld();
        var part = w.Hinged(o =>
        {
            o.type = type;
            o.openThreshold = 30f;
            // The label is also input here: the words "hinge X" in it choose both the axis and the
            // leaf's size, so rewording a case can change what it tests.
            o.axis = what.Contains("hinge X") ? Vector3.UnitX : Vector3.UnitY;
            (o.minAngle, o.maxAngle) = push < 0 ? (-90f, 0f) : (0f, 90f);
        }, bearing, what.Contains("hinge X") ? new Vector3(0.8f, 0.76f, 0.05f) : null, standsUp: true);
        part.Grabbed();
        part.Grabbed();
        w.Swing(part, push, 0.5f);
        Assert.Equal(opens, part.OpenMeasure >= 30f);
        // OpenMeasure counts up from zero even where the push and the limits are negative. The
        // extra degree leaves room for the joint to overrun its 90 degree limit slightly.
        Assert.InRange(part.OpenMeasure, 0f, 91f);

        part.Released();
        part.Released();
        // Both hands have let go by now, yet one opening at most may be in the list.
        Assert.Equal(opens ? new[] { type } : Array.Empty<OpenableType>(), w.Reports);
        Assert.Equal(opens, part.IsOpen);
    }

    [Theory]
    [InlineData(Openable.SlideDirection.Forward, 180f, 0.6f, true)]
    [InlineData(Openable.SlideDirection.Forward, 0f, 0.2f, false)]     // 0.1 out, short of 0.15
    [InlineData(Openable.SlideDirection.Right, 90f, 0.6f, true)]
    [InlineData(Openable.SlideDirection.Up, 0f, 0.6f, true)]
    public void A_sliding_part_reports_once_when_released_past_its_open_position(Openable.SlideDirection direction, float bearing, float push, bool opens)
    {
        var w = new OpenableWorld();
        // The travel is left at its default of 0.35, so a push of 0.6 for 0.5 s gives about 0.3,
        // twice the open position.
        var part = w.Sliding(direction, o => { o.type = OpenableType.Drawer; o.openPosition = 0.15f; }, bearing);
        part.Grabbed();
        part.Grabbed();
        w.Slide(part, push, 0.5f);
        // The rail's space: 0 closed, up to the whole travel out, whichever way the rail is turned.
        Assert.InRange(part.OpenMeasure, 0.05f, 0.36f);
        // The parent's origin is the closed pose, so the straight distance from it exceeds the
        // measured travel only if the part has drifted sideways.
        Assert.True(Vector3.Distance(part.Transform.Parent!.Position, part.Transform.Position) - part.OpenMeasure < 0.01f,
            "the part moves along its slide only");

        part.Released();
        part.Released();
        Assert.Equal(opens ? new[] { OpenableType.Drawer } : Array.Empty<OpenableType>(), w.Reports);
    }

    [Fact]
    public void The_open_mark_changes_only_at_a_release_so_a_part_closed_by_its_spring_reports_again_only_after_a_closed_release()
    {
        var w = new OpenableWorld();
        var part = w.Hinged(o => { o.type = OpenableType.Cabinet; o.openThreshold = 30f; o.autoClose = true; o.closeDelay = 0.5f; });
        part.Grabbed();
        w.Swing(part, -120f, 0.5f);
        part.Released();
        // Half a second goes on the close delay, which leaves 2.5 s for the spring to bring the
        // part home.
        w.Seconds(3f);
        Assert.True(part.OpenMeasure < 3f, $"the spring shut it to {part.OpenMeasure}");
        // The part is shut, but no release has happened since it closed, so the mark still stands.
        // That is why the next opening adds no second report.
        Assert.True(part.IsOpen);

        part.Grabbed();
        w.Swing(part, -120f, 0.5f);
        part.Released();
        Assert.Single(w.Reports);

        part.Grabbed();
        // Turning back at 120 degrees a second for 0.6 s covers 72 degrees, more than the 60 it
        // was opened, so this release happens below the threshold and clears the mark.
        w.Swing(part, 120f, 0.6f);
        part.Released();
        Assert.False(part.IsOpen);
        part.Grabbed();
        w.Swing(part, -120f, 0.5f);
        part.Released();
        Assert.Equal(2, w.Reports.Count);
    }

    /// <summary>An auto-closing cabinet door opened to about 60 degrees, let go and perhaps grabbed again.</summary>
    [Theory]
    [InlineData("one release", 1, -1f, true)]
    [InlineData("grabbed again before the delay", 1, 1f, false)]
    [InlineData("two hands, grabbed again: the first call still runs", 2, 1f, true)]
    public void An_auto_closing_hinge_springs_shut_only_after_its_delay(string what, int releases, float grabAgainAt, bool closes)
    {
        var w = new OpenableWorld();
        var part = w.Hinged(o => { o.type = OpenableType.Cabinet; o.openThreshold = 30f; o.autoClose = true; o.closeDelay = 3f; });
        part.Grabbed();
        w.Swing(part, -120f, 0.5f);
        float opened = part.OpenMeasure;
        Assert.InRange(opened, 50f, 70f);
        // Two releases followed by a single new grab must still let the part close, while one
        // release followed by a grab must not.
        for (int i = 0; i < releases; i++) part.Released();
        // A negative time means the part is not grabbed again.
        if (grabAgainAt >= 0f)
        {
            w.Seconds(grabAgainAt);
            part.Grabbed();
            // The wait adds up to 2.8 s on both branches, for example 1 s and then 1.8 s, so the
            // next check falls just before the 3 s delay ends.
            w.Seconds(2.8f - grabAgainAt);
        }
        else w.Seconds(2.8f);
        Assert.True(MathF.Abs(part.OpenMeasure - opened) < 2f, $"{what}: it moved to {part.OpenMeasure} before the delay");
        // This brings the total to 6 s after the release, which gives the spring about 3 s to work
        // once the delay is over.
        w.Seconds(3.2f);
        if (closes) Assert.True(part.OpenMeasure < 3f, $"{what}: it stands at {part.OpenMeasure}");
        else Assert.True(MathF.Abs(part.OpenMeasure - opened) < 2f, $"{what}: it moved to {part.OpenMeasure}");
    }

    [Theory]
    [InlineData(Openable.OpenType.Rotation)]
    [InlineData(Openable.OpenType.Position)]   // a slide has no lock limits: the flag alone keeps it from counting
    public void A_locked_part_never_reports_until_it_is_unlocked(Openable.OpenType kind)
    {
        var w = new OpenableWorld();
        var part = kind == Openable.OpenType.Rotation
            ? w.Hinged(o => { o.type = OpenableType.Window; o.openThreshold = 30f; o.isLocked = true; })
            : w.Sliding(Openable.SlideDirection.Forward, o => { o.type = OpenableType.Drawer; o.openPosition = 0.15f; o.isLocked = true; });
        Assert.True(part.IsLocked);
        // Makes one whole attempt at opening: grab, push far enough to pass the mark, hold for
        // half a second, release. It runs the same way locked and unlocked, so only the lock can
        // explain a different result.
        void Pull()
        {
            part.Grabbed();
            if (kind == Openable.OpenType.Rotation) w.Swing(part, -120f, 0.5f); else w.Slide(part, 0.6f, 0.5f);
            w.Seconds(0.5f);
            part.Released();
        }

        Pull();
        // Only the hinge is held shut by its lock, so the slide's position is not checked here.
        if (kind == Openable.OpenType.Rotation) Assert.True(part.OpenMeasure < 3f, $"the locked hinge turned to {part.OpenMeasure}");
        Assert.Empty(w.Reports);
        Assert.False(part.IsOpen);

        part.Unlock();
        Assert.False(part.IsLocked);
        Pull();
        Assert.True(part.OpenMeasure >= part.OpenMark);
        // A list of exactly one entry also shows that the earlier locked pull was not reported
        // late.
        Assert.Equal(new[] { part.Type }, w.Reports);
    }

    [Fact]
    public void Locking_an_open_hinge_swings_it_back_to_the_pose_its_joint_was_made_in()
    {
        var w = new OpenableWorld();
        var oven = w.Hinged(o => { o.type = OpenableType.Cabinet; o.axis = Vector3.UnitX; o.openThreshold = 30f; },
            bearing: 0f, size: new Vector3(0.8f, 0.76f, 0.05f), gravity: true, mass: 2f, standsUp: true);
        w.Swing(oven, -120f, 0.5f);
        Assert.InRange(oven.OpenMeasure, 50f, 70f);

        // The leaf stands on its lower edge and leans outwards, so gravity pulls it further open
        // and the return has to come from the lock.
        oven.Lock();
        w.Seconds(3f);
        Assert.True(oven.OpenMeasure < 3f, $"locked, it stands at {oven.OpenMeasure}");
    }

    /// <summary>The pet flap: a leaf hanging from its top edge on an X hinge, free both ways, springing back after a release.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_pet_flap_swings_either_way_and_falls_shut(float way)
    {
        var w = new OpenableWorld();
        var flap = w.Hinged(o =>
        {
            o.type = OpenableType.Door;
            o.axis = Vector3.UnitX;
            (o.minAngle, o.maxAngle) = (-75f, 75f);
            o.openThreshold = 30f;
            o.autoClose = true;
            o.closeDelay = 0.5f;
            (o.springForce, o.springDamper) = (20f, 2f);
        }, bearing: 0f, size: new Vector3(0.5f, 0.8f, 0.02f), gravity: true, mass: 1f);
        flap.Grabbed();
        // The push would cover 100 degrees, so the flap runs into its 75 degree limit on whichever
        // side it is sent.
        w.Swing(flap, way * 200f, 0.5f);
        // The hinge angle keeps its sign and tells the two sides apart; OpenMeasure is positive on
        // both.
        Assert.Equal(MathF.Sign(way), MathF.Sign(flap.Hinge!.Angle));
        Assert.InRange(flap.OpenMeasure, 60f, 76f);
        flap.Released();
        Assert.Equal(new[] { OpenableType.Door }, w.Reports);

        w.Seconds(4f);
        Assert.True(flap.OpenMeasure < 3f, $"the flap hangs at {flap.OpenMeasure}");
    }

    /// <summary>A latching sash sliding up, let go at a local height; the latch is at 0.3.</summary>
    [Theory]
    [InlineData(0.45f, true)]
    [InlineData(0.3f, true)]    // exactly at the latch: gravity stays off
    [InlineData(0.2f, false)]
    public void A_latching_part_stays_where_it_is_let_go_at_or_above_its_latch(float height, bool stays)
    {
        var w = new OpenableWorld();
        var sash = w.Sliding(Openable.SlideDirection.Up, o =>
        {
            o.type = OpenableType.Window;
            o.shouldLatch = true;
            o.latchPoint = 0.3f;
            o.openPosition = 0.15f;
        }, bearing: 0f, gravity: true, travel: 0.5f);
        var body = sash.GetComponent<Hollowmere.Engine.Physics.Rigidbody>()!;
        // Gravity is on, so this first shows that the sash rests at its closed pose before it is
        // moved.
        w.Seconds(0.5f);
        Assert.InRange(sash.Transform.LocalPosition.Y, -0.01f, 0.01f);

        sash.Grabbed();
        Assert.True(body.UseGravity);
        // The height is set directly because a push could not land exactly on the latch at 0.3.
        // The velocity is then cleared so that the sash is let go at rest.
        sash.Transform.LocalPosition = new Vector3(0, height, 0);
        body.Velocity = Vector3.Zero;
        sash.Released();
        // Switching gravity off is what holds a latched sash up; below the latch gravity stays on
        // and the sash drops to zero.
        Assert.Equal(!stays, body.UseGravity);
        w.Seconds(1f);
        Assert.Equal(stays ? height : 0f, sash.Transform.LocalPosition.Y, 1);
    }
}
