/*
 * Tests the openable parts of the real house content by letting them rest, opening a door by
 * script, walking the player through the pet flap and pulling parts open with the hands. Each test
 * loads its own house, finds parts by id through Part and steps the host at 60 frames a second.
 * The Design table lists the expected parts and serves both as the cases of the first test and as
 * the expected total in the second. The player tests work through the keyboard and the hands
 * controller, so movement, grabbing and mission counting are exercised together.
 */
using System.Numerics;
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Physics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Openables;

/// <summary>The doors, flap, windows, drawers and cabinets of the real house content.</summary>
public class HouseOpenableTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case and disposes it afterwards, so
    /// no test sees a door that another one opened.
    /// </summary>
    private readonly Hands.ContentHouse house = new();

    internal GameHost House() => house.Load();

    /// <summary>
    /// The space after the id ends the match, so D1 would not find a part named D10. No match fails
    /// with the id in the message; two matches make SingleOrDefault throw.
    /// </summary>
    internal static Openable Part(GameHost host, string id) =>
        host.FindComponents<Openable>().SingleOrDefault(o => o.GameObject.Name.StartsWith(id + " ", StringComparison.Ordinal))
        ?? throw new Xunit.Sdk.XunitException($"the house has no openable {id}");

    /// <summary>
    /// Columns: id, type, how it opens, locked at the start, and whether a Door component drives
    /// it. F1 counts as a door by type but is neither locked nor driven by one.
    /// </summary>
    public static TheoryData<string, OpenableType, Openable.OpenType, bool, bool> Design => new()
    {
        { "D0", OpenableType.Door, Openable.OpenType.Rotation, true, true },
        { "D1", OpenableType.Door, Openable.OpenType.Rotation, true, true },
        { "D2", OpenableType.Door, Openable.OpenType.Rotation, true, true },
        { "D3", OpenableType.Door, Openable.OpenType.Rotation, true, true },
        { "F1", OpenableType.Door, Openable.OpenType.Rotation, false, false },
        { "W1", OpenableType.Window, Openable.OpenType.Rotation, false, false },
        { "W2", OpenableType.Window, Openable.OpenType.Rotation, false, false },
        { "W3", OpenableType.Window, Openable.OpenType.Rotation, false, false },
        { "W4", OpenableType.Window, Openable.OpenType.Rotation, false, false },
        { "DR1", OpenableType.Drawer, Openable.OpenType.Position, false, false },
        { "DR2", OpenableType.Drawer, Openable.OpenType.Position, false, false },
        { "DR3", OpenableType.Drawer, Openable.OpenType.Position, false, false },
        { "DR4", OpenableType.Drawer, Openable.OpenType.Position, false, false },
        { "DR5", OpenableType.Drawer, Openable.OpenType.Position, false, false },
        { "DR6", OpenableType.Drawer, Openable.OpenType.Position, false, false },
        { "CB1", OpenableType.Cabinet, Openable.OpenType.Rotation, false, false },
        { "CB2", OpenableType.Cabinet, Openable.OpenType.Rotation, false, false },
        { "CB3", OpenableType.Cabinet, Openable.OpenType.Rotation, false, false },
        { "CB4", OpenableType.Cabinet, Openable.OpenType.Rotation, false, false },
        { "OV", OpenableType.Cabinet, Openable.OpenType.Rotation, false, false },
    };

    [Theory]
    [MemberData(nameof(Design))]
    public void Every_designed_part_is_a_graspable_body_on_its_joint_with_a_real_open_mark_and_rests_shut(
        string id, OpenableType type, Openable.OpenType kind, bool locked, bool door)
    {
        var host = House();
        var part = Part(host, id);
        // Two seconds let the joints and contacts settle, so a part that is pushed open by its
        // surroundings shows up in the checks below.
        host.Advance(2f, 1 / 60f);
        Assert.Equal(type, part.Type);
        Assert.Equal(kind, part.openType);
        Assert.Equal(locked, part.IsLocked);
        Assert.True(part.OpenMark > 0f, $"{id} counts every release as an opening");
        Assert.Equal(HandsController.PickableTag, part.GameObject.Tag);
        Assert.Equal(LayerMaskUtility.Interactable, part.GameObject.Layer);
        var body = part.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        // A rotating part must have a hinge and a sliding one a slide joint; OpenMeasure follows
        // the same split, in degrees or in metres.
        if (kind == Openable.OpenType.Rotation) Assert.NotNull(part.Hinge);
        else Assert.NotNull(part.SlideJoint);
        // A Door counts only when it points back at this same part, so a component wired to
        // another leaf fails the locked doors' rows.
        Assert.Equal(door, part.GetComponent<Door>() is { openable: not null } d && d.openable == part);

        // Left alone, nothing in the house pushes it open or shakes it.
        Assert.True(part.OpenMeasure < (kind == Openable.OpenType.Rotation ? 1f : 0.01f), $"{id} stands open at {part.OpenMeasure}");
        Assert.True(body.Velocity.Length() < 0.01f && body.AngularVelocity.Length() < 0.01f, $"{id} still moves");
    }

    [Fact]
    public void The_house_holds_the_openings_the_missions_count_and_nothing_else_openable()
    {
        var host = House();
        var parts = host.FindComponents<Openable>();
        // The total comes from the table, so adding a part to the house means adding its row as
        // well.
        Assert.Equal(Design.Count(), parts.Count);
        // Six drawers, four cabinets and the OV part, which is typed as a cabinet.
        Assert.Equal(11, parts.Count(p => p.Type is OpenableType.Drawer or OpenableType.Cabinet));
        Assert.Equal(4, parts.Count(p => p.Type == OpenableType.Window));
    }

    [Fact]
    public void The_old_man_opens_a_locked_house_door_in_one_swing_and_it_stays_open()
    {
        var host = House();
        host.Advance(0.5f, 1 / 60f);
        var leaf = Part(host, "D1");
        var door = leaf.GetComponent<Door>()!;
        Assert.False(door.IsOpen);
        door.Open();
        host.Advance(1.5f, 1 / 60f);
        Assert.True(door.IsOpen);
        Assert.InRange(leaf.Hinge!.Angle, -91f, -80f);
        // The same swing seen in world space: -90 degrees wraps to 270, and the 10 degrees allowed
        // below match the hinge's upper limit of -80.
        Assert.InRange(MathUtil.Wrap360(leaf.Transform.EulerAngles.Y), 270f - 10f, 271f);
    }

    [Theory]
    [InlineData(0f, -0.7f, 1f)]     // in from the garden: the flap swings up into the hall, over the shoe bench
    [InlineData(180f, 0.7f, -1f)]   // out again: it swings the other way
    public void The_player_walks_through_the_pet_flap_either_way_and_it_falls_shut_behind_him(float yaw, float z, float way)
    {
        var host = House();
        host.Step(1 / 60f);
        var flap = Part(host, "F1");
        var player = PlayerController.Instance!;
        // Yaw 0 faces +Z and 180 faces -Z, so in both cases he starts 0.7 m from the flap's line
        // and looks towards it.
        player.Transform.SetPositionAndRotation(new Vector3(9.3f, 0, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad));
        host.FindComponent<FollowCamera>()!.ResetAngle(false);
        host.Advance(0.5f, 1 / 60f);

        var keys = host.GetSystem<InputSystem>()!.Keyboard;
        keys.Press(Key.W);
        // Holds the angle of greatest size with its sign, since the direction of the swing matters
        // too. It is sampled on each frame because the flap falls back once he is through.
        float widest = 0f;
        for (int i = 0; i < 90; i++)
        {
            host.Step(1 / 60f);
            if (MathF.Abs(flap.Hinge!.Angle) > MathF.Abs(widest)) widest = flap.Hinge.Angle;
        }
        keys.Release(Key.W);
        // He must end on the opposite side, more than 1 m beyond the line, so stopping in the
        // opening or being pushed back fails.
        Assert.True(MathF.Sign(player.Position.Z) == -MathF.Sign(z) && MathF.Abs(player.Position.Z) > 1f, $"the player stopped at {player.Position}");
        // Pushed from the garden the flap's lower edge swings north, into the hall: a turn about +X that reads negative.
        Assert.True(-way * widest > 80f, $"the flap swung to {widest}");
        // Nobody's hand let go of it, so no spring is at work: it hangs shut again by its own weight.
        host.Advance(3f, 1 / 60f);
        // The flap swings over 80 degrees earlier in the test, so being within 5 degrees after
        // three seconds shows it really came back.
        Assert.True(MathF.Abs(flap.Hinge!.Angle) < 5f, $"the flap stays open at {flap.Hinge.Angle}");
    }

    /// <summary>
    /// The player stands before a part facing it, raises the hands onto it, walks back a step with the move key and
    /// lowers the hands: the part's mission row counts one.
    /// </summary>
    [Theory]
    [InlineData("DR1", 2.625f, 1.05f, 0f, 0.6f, 1, "1/3")]      // a sideboard drawer at the height of the grab ray
    [InlineData("W4", 12.75f, 0.55f, -50f, 1.2f, 2, "1/2")]     // a dining-room window, looked up at from the floor
    public void The_real_hands_pull_a_house_part_open_and_its_mission_counts_it(string id, float x, float z, float pitch, float walkBack,
        int mission, string counter)
    {
        var host = House();
        var hub = ObjectiveManager.Instance!;
        host.Step(1 / 60f);
        // The first tracker row is pointed at the mission under test and refreshed, so the count
        // starts from that mission whatever the row showed before.
        var row = hub.objectiveTrackerList[0];
        row.Objective = hub.objectiveList.First(o => o.id == mission);
        row.UpdateObjective();

        var part = Part(host, id);
        var player = PlayerController.Instance!;
        // Half a turn makes him face -Z, towards the part, so that walking backwards later pulls
        // it towards +Z.
        player.Transform.SetPositionAndRotation(new Vector3(x, 0, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        var view = host.FindComponent<FollowCamera>()!;
        view.ResetAngle(false);
        // Rotate takes a change, not a target, so the current pitch is subtracted: from 10
        // degrees, reaching -50 takes a turn of -60.
        view.Rotate(0, pitch - view.Pitch);
        host.Advance(0.5f, 1 / 60f);

        var hands = HandsController.Instance!;
        hands.ToggleHands();
        host.Advance(0.2f, 1 / 60f);
        var body = part.GetComponent<Rigidbody>()!;
        // Both hands must have closed on something before he walks; the message names what each
        // one holds, which helps when a neighbouring part was grabbed instead.
        Assert.True(hands.HandsFull, $"the hands hold {hands.leftHand!.HeldBody?.GameObject.Name} and {hands.rightHand!.HeldBody?.GameObject.Name}");
        Assert.Same(body, hands.leftHand!.HeldBody);

        var keys = host.GetSystem<InputSystem>()!.Keyboard;
        keys.Press(Key.S);
        // walkBack is a time in seconds, not a distance: the drawer needs 0.6 s of walking and the
        // window 1.2 s.
        host.Advance(walkBack, 1 / 60f);
        keys.Release(Key.S);
        host.Advance(0.3f, 1 / 60f);
        Assert.True(part.OpenMeasure >= part.OpenMark, $"{id} came only to {part.OpenMeasure}");
        // Already past its mark but still held, the part has not been counted: the count belongs
        // to the release.
        Assert.Equal(0, row.CurrentCount);

        // The second toggle lowers the hands and lets go. IsOpen, the count and its text are
        // checked with no frame in between, so the release has to update them within the call.
        hands.ToggleHands();
        Assert.True(part.IsOpen);
        Assert.Equal(1, row.CurrentCount);
        Assert.Equal(counter, row.objectiveCountText!.Value);
        Assert.Equal(LayerMaskUtility.Interactable, part.GameObject.Layer);
        host.Advance(2f, 1 / 60f);
        // A part that springs or slides back below its mark after the release fails here, even
        // though it was counted.
        Assert.True(part.OpenMeasure >= part.OpenMark, $"let go, {id} went back to {part.OpenMeasure}");
        float rest = part.OpenMeasure;
        host.Advance(0.5f, 1 / 60f);
        // The tolerance scales with the kind of part: a mark below 1, as for a drawer measured in
        // metres, allows 5 mm, while a mark of 30 degrees would allow 0.15 degrees over the half
        // second.
        Assert.True(MathF.Abs(part.OpenMeasure - rest) < 0.005f * MathF.Max(1f, part.OpenMark), $"let go, {id} still moves from {rest} to {part.OpenMeasure}");
        // Compares the part's up axis with the world's, so a joint that lets it tip while being
        // pulled is caught.
        Assert.True(MathUtil.Angle(Vector3.UnitY, part.Transform.Up) < 1f, $"let go, {id} leans {part.Transform.Up}");
    }

    public void Dispose() => house.Dispose();
}
