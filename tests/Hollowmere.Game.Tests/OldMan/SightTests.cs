/*
 * Tests the old man's line of sight by placing him and the player in the test house and asking
 * CanSeePlayer directly, once with the vision cone and once without. Cases supplies the positions
 * and obstacles, and At turns a bearing and a distance into a spot around him. A last test removes
 * his eyes and checks that his behaviour stays idle too.
 */
using System.Numerics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>His one ray to the player's aim point: range, cone, walls, furniture, a dead player and one being teleported.</summary>
public class SightTests
{
    private static readonly Vector3 OldManAt = new(3f, 0f, 1.5f);

    public enum Blocker { None, SofaBack, DeadPlayer, BeingFlushed }

    /// <summary>
    /// The angles in the names exceed the bearings passed to At because the ray starts at his
    /// raised eyes and slopes down to the player: 50 degrees on the floor becomes 57, and 70
    /// becomes 74. The pairs straddle the limits, 7.8 and 8.1 m around the 8 m range, 57 and 74
    /// around the 60 degree cone.
    /// </summary>
    public static TheoryData<string, Vector3, Blocker, bool, bool> Cases => new()
    {
        // name, player's feet, what is in the way, seen within the cone, seen without it
        { "ahead, 2.5 m", new(3f, 0f, 4f), Blocker.None, true, true },
        { "through the doorway, 7.8 m from his eyes", new(3f, 0f, 9.3f), Blocker.None, true, true },
        { "through the doorway, 8.1 m from his eyes", new(3f, 0f, 9.6f), Blocker.None, false, false },
        { "57 degrees off his facing", At(50f, 2.5f), Blocker.None, true, true },
        { "74 degrees off his facing", At(70f, 2.5f), Blocker.None, false, true },
        { "74 degrees off on the other side", At(-70f, 2.5f), Blocker.None, false, true },
        { "behind his back", At(180f, 1.2f), Blocker.None, false, true },
        { "behind the wall of the other room", new(1f, 0f, 8.5f), Blocker.None, false, false },
        { "crouched behind the sofa back", new(3f, 0f, 4f), Blocker.SofaBack, false, false },
        { "dead in plain view", new(3f, 0f, 4f), Blocker.DeadPlayer, false, false },
        { "in plain view, on his way down the flush", new(3f, 0f, 4f), Blocker.BeingFlushed, false, false },
    };

    private static Vector3 At(float bearingOffset, float distance)
        => OldManAt + Hollowmere.Engine.Core.MathUtil.FacingFromBearing(bearingOffset) * distance;

    [Theory]
    [MemberData(nameof(Cases))]
    public void HeSeesThePlayerOnlyWhereTheRayReachesHim(string name, Vector3 player, Blocker blocker, bool inCone, bool withoutCone)
    {
        // Bearing 0 faces him along +Z, so a player at the same X and a larger Z is straight
        // ahead.
        var house = new OldManHouse(OldManAt, 0f, player);
        if (blocker == Blocker.SofaBack) house.AddBox(2f, 3.3f, 4f, 3.5f, 0.9f);
        if (blocker == Blocker.DeadPlayer) house.Player.character!.isDead = true;
        // The flush is only started. No frame runs before the checks, so they fall while it is
        // under way.
        if (blocker == Blocker.BeingFlushed) new Hollowmere.Engine.Core.GameObject("Teleports").AddComponent<TeleportManager>().FlushOut();

        Assert.True(inCone == house.OldMan.CanSeePlayer(true), name);
        Assert.True(withoutCone == house.OldMan.CanSeePlayer(false), name);
    }

    [Fact]
    public void WithoutEyesOrAPlayerHeSeesNothing()
    {
        var house = new OldManHouse(OldManAt, 0f, new Vector3(3f, 0f, 4f), m => m.eyeLevel = null);
        // Two sighted frames are enough to start a chase, so still being idle after three with the
        // player 2.5 m ahead shows that nothing was seen.
        house.Step(3);

        Assert.False(house.OldMan.CanSeePlayer(false));
        Assert.Equal(OldMan.State.Idle, house.OldMan.CurrentState);
    }
}
