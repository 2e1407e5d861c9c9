/*
 * Checks that teleports raise their event immediately but move the player only about one second
 * later, behind the fade. Each test starts in the house built by RoundWorld, triggers a teleport
 * and advances the clock in steps of 0.1 seconds.
 */
using System.Numerics;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Round;

public class TeleportTests
{
    [Theory]
    [InlineData("pipe")]
    [InlineData("flush")]
    [InlineData("hole")]
    public void A_teleport_counts_at_once_and_moves_the_player_one_second_into_the_fade(string how)
    {
        using var world = new RoundWorld().StartIn(2);
        world.Host.Advance(1.2f, 0.1f);
        var teleports = TeleportManager.Instance!;
        int events = 0;
        // Both events feed one counter, so a total of 1 also shows that a teleport does not raise
        // the two together.
        teleports.OnFlushedOut += (_, _) => events++;
        teleports.OnTravelledThroughMouseHole += (_, _) => events++;
        var before = world.Player.Position;
        Vector3 target = how switch
        {
            "pipe" => world.ToiletPosition,
            "flush" => teleports.flushedOutTransform!.Position,
            _ => teleports.mouseHoleList[1].Entrance!.Position,
        };
        // Read beforehand because arriving in the scene may already have reset the camera; only
        // the difference of one matters.
        int resets = world.Player.input!.CameraResets;
        switch (how)
        {
            case "pipe": teleports.EnterToilet(); break;
            case "flush": teleports.FlushOut(); break;
            default: teleports.Teleport(teleports.mouseHoleList[0]); break;
        }
        Assert.Equal(1, events);
        // After 0.9 seconds the player has not moved, and after 1.1 the move is done, which
        // brackets the one-second mark.
        world.Host.Advance(0.9f, 0.1f);
        Assert.Equal(before, world.Player.Position);
        world.Host.Advance(0.2f, 0.1f);
        Assert.Equal(target, world.Player.Position);
        Assert.Equal(resets + 1, world.Player.input.CameraResets);
        Assert.True(world.Fader.faderCG.Alpha > 0.9f);
    }

    [Fact]
    public void A_hole_paired_with_itself_sends_the_player_to_its_own_entrance()
    {
        using var world = new RoundWorld().StartIn(2);
        var hole = TeleportManager.Instance!.mouseHoleList[0];
        // Replaces the link to the second hole, so the exit is looked up on the hole itself.
        hole.connectedMouseHole = hole;
        TeleportManager.Instance.Teleport(hole);
        world.Host.Advance(1.1f, 0.1f);
        Assert.Equal(hole.Entrance!.Position, world.Player.Position);
    }
}
