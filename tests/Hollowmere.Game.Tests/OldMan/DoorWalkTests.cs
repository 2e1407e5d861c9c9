using System.Numerics;
using Hollowmere.Game;
using State = Hollowmere.Game.OldMan.State;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>The walk's door test: a locked door his eyes meet along his way is opened; any other is walked through or by.</summary>
public class DoorWalkTests
{
    /// <summary>He stands in the south room and, at the end of his idle wait, walks north through the doorway to the spot.</summary>
    private static (OldManHouse House, Door Door) WalkingNorth(bool locked, Vector3? from = null, Vector3? spot = null)
    {
        Door door = null!;
        var house = new OldManHouse(from ?? new Vector3(3f, 0f, 3f), 0f, OldManHouse.Away, m =>
        {
            OldManHouse.ActivityAt(m, spot ?? new Vector3(3f, 0f, 11f), 0f);
            m.idleMinDuration = m.idleMaxDuration = 0.2f;
            door = Furnishing.DoorInTheDoorway(locked);
        });
        return (house, door);
    }

    [Fact]
    public void ALockedDoorAheadIsOpenedWhileHeStandsThenHeWalksOn()
    {
        var (house, door) = WalkingNorth(locked: true);
        var man = house.OldMan;
        Assert.True(house.RunUntil(() => house.LastTrigger == OldMan.OpenTrigger, 6f));
        var eyes = man.eyeLevel!.Position;
        var stoodAt = man.Transform.Position;

        // Met within the ray's 1.5 m of his eyes, straight ahead along his walk: the leaf's face is 2 cm south of the wall line.
        Assert.InRange(OldManHouse.WallZ - 0.02f - eyes.Z, 1.5f - 0.05f, 1.5f);
        Assert.True(door.IsOpen);
        Assert.True(house.Agent.IsStopped);
        float openedAt = (float)house.Host.Clock.Time;
        house.Advance(1.05f);
        Assert.InRange(door.Transform.LocalEulerAngles.Y, 268f, 272f);

        var log = house.Record(3f, () => house.LastTrigger == OldMan.WalkTrigger);
        Assert.InRange(log[^1].At - openedAt, OldMan.DoorOpenWait - 0.001f, OldMan.DoorOpenWait + 1.5f * OldManHouse.Frame);
        Assert.Equal(stoodAt, log[^1].Where);
        Assert.False(house.Agent.IsStopped);

        Assert.True(house.RunUntil(() => man.InActivity, 10f));
        // Passed once, it is skipped from then on.
        Assert.Single(house.Animator.TriggerLog, t => t == OldMan.OpenTrigger);
    }

    [Theory]
    [InlineData(false, "shut again by the player after he opened it")]
    [InlineData(true, "opened by him on an earlier walk")]
    public void ADoorThatIsNotLockedIsWalkedThroughWithoutStopping(bool openedEarlier, string name)
    {
        var (house, door) = WalkingNorth(locked: openedEarlier);
        if (openedEarlier) door.Open();
        var log = house.Record(15f, () => house.OldMan.InActivity);

        Assert.True(house.OldMan.InActivity, name);
        Assert.DoesNotContain(log, e => e.Trigger == OldMan.OpenTrigger);
        Assert.False(door.openable!.IsLocked);
        // Straight through at his walking speed: 7.5 m at 1.2 m/s plus the start and the braking.
        Assert.InRange(log[^1].At - log[0].At, 7.5f / 1.2f, 7.5f / 1.2f + 1f);
    }

    [Fact]
    public void ALockedDoorBesideHisWayIsLeftShut()
    {
        // Along the south side of the wall, the doorway passing at his left hand.
        var (house, door) = WalkingNorth(locked: true, from: new Vector3(5.4f, 0f, 6.3f), spot: new Vector3(0.6f, 0f, 6.3f));
        var log = house.Record(10f, () => house.OldMan.InActivity);

        Assert.True(house.OldMan.InActivity);
        Assert.DoesNotContain(log, e => e.Trigger == OldMan.OpenTrigger);
        Assert.False(door.IsOpen);
    }
}
