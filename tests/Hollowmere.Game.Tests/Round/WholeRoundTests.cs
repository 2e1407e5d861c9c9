/*
 * Plays whole rounds through GameController, from the waiting area to the house and back, or until
 * the timer ends. Results cross the scene change in the controller's static members, because each
 * play scene builds a new GameController.
 */
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Round;

public class WholeRoundTests
{
    [Fact]
    public void A_round_from_the_bell_to_leaving_with_three_missions_carries_its_result_back()
    {
        using var world = new RoundWorld(RoundWorld.EventOnlyMissions).StartIn(1);
        world.Host.Advance(1.5f);
        world.Game.StartNewGame();
        world.Host.Advance(1.1f);
        Assert.Equal(2, world.Host.Scenes.ActiveScene.BuildIndex);
        world.Host.Advance(1.5f);

        // These missions do not count for one another, so exactly rows 0, 2 and 4 complete.
        world.CompleteRows(0, 2, 4);
        var ids = world.Hub.objectiveTrackerList.Select(r => r.Objective!.id).ToArray();
        // The same call that started the round from the waiting area ends it as Left when made in
        // the house.
        world.Game.StartNewGame();
        Assert.Equal(GameFinishType.Left, world.Game.FinishType);

        world.Game.GoToWaitingScene(1f);
        bool? carried = null;
        // Subscribes on the new scene's controller as soon as it is loaded, before later frames
        // let it announce the result.
        world.Host.Scenes.SceneLoaded += _ => GameController.Instance!.OnRoundCompleted += (_, v) => carried = v;
        world.Host.Advance(1.2f);
        Assert.Equal(1, world.Host.Scenes.ActiveScene.BuildIndex);
        Assert.True(carried);
        // The flag is cleared once announced, while the counts and mission arrays stay readable.
        Assert.False(GameController.RoundCompleted);
        Assert.Equal(3, GameController.MissionsCompleted);
        Assert.Equal(3, GameController.LivesLeft);
        Assert.Equal(ids, GameController.MissionsID);
        Assert.Equal(new[] { true, false, true, false, true }, GameController.DidMission);
    }

    [Fact]
    public void A_round_left_to_run_out_ends_by_time_after_900_seconds()
    {
        using var world = new RoundWorld().StartIn(2);
        // The timer is a float counted down by frame times, so it may drift by a frame or so over a round.
        world.Host.Advance(899f, 1f / 30f);
        Assert.False(world.Game.IsGameOver);
        world.Host.Advance(2f, 1f / 30f);
        Assert.True(world.Game.IsGameOver);
        Assert.Equal(GameFinishType.NoTime, world.Game.FinishType);
        Assert.True(GameController.RoundCompleted);
    }
}
