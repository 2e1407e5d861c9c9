/*
 * Checks the rules of a round: the minute display, the three endings, lives and respawning, the
 * bell and the trip to the waiting area. RoundWorld supplies a host with the scene already
 * started, where StartIn(2) is the house and StartIn(1) the waiting area. Tests move time by
 * setting Timer or advancing the host, then read the live controller and its static results. Those
 * statics are filled in when the round ends and carry the outcome to the next scene, so deaths
 * after that point do not change them.
 */
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Round;

public class GameControllerTests
{
    /// <summary>
    /// The expected values are the ceiling of timer / 60: 840.01 gives 14.0002 and so 15, while
    /// -59.9 gives -0.998 and so 0. Only at -60 does the result turn negative.
    /// </summary>
    [Theory]
    [InlineData(900f, 15)]
    [InlineData(840.01f, 15)]
    [InlineData(840f, 14)]
    [InlineData(60f, 1)]
    [InlineData(0.01f, 1)]
    [InlineData(0f, 0)]
    [InlineData(-59.9f, 0)]
    [InlineData(-60f, -1)]
    public void Minutes_left_are_rounded_up(float timer, int minutes)
    {
        using var world = new RoundWorld().StartIn(2);
        world.Game.Timer = timer;
        Assert.Equal(minutes, world.Game.GetTimer());
    }

    [Fact]
    public void The_warning_shows_once_at_300_seconds_and_the_round_ends_below_zero()
    {
        using var world = new RoundWorld().StartIn(2);
        Assert.Equal("15", world.Game.levelTimerText!.Value);
        // The clock now stands at 900 - 0.02 - 600 = 299.98 s, just under the warning mark, and
        // still rounds up to 5 minutes.
        world.Host.Advance(600f, 0.5f);
        Assert.Equal(new[] { "notificationUI.FiveMinutesLeft" }, world.Notifications);
        Assert.Equal("5", world.Game.levelTimerText.Value);
        // The first frame of the scene already took 0.02 s off the clock.
        world.Host.Advance(299.5f, 0.5f);
        Assert.False(world.Game.IsGameOver);
        // Before this step 0.48 s is left, so the round is still on. The step takes the clock to
        // about -0.02 s, which ends the round and is shown as 0.
        world.Host.Step(0.5f);
        Assert.True(world.Game.IsGameOver);
        Assert.Equal(GameFinishType.NoTime, world.Game.FinishType);
        Assert.Equal("0", world.Game.levelTimerText.Value);
        Assert.Equal(new[] { "notificationUI.FiveMinutesLeft", "notificationUI.OutOfTime" }, world.Notifications);
        // The clock must stop with the round, or the time left would go on falling after the
        // result is fixed.
        float frozen = world.Game.Timer;
        world.Host.Advance(5f, 0.5f);
        Assert.Equal(frozen, world.Game.Timer);
    }

    [Fact]
    public void One_long_frame_past_both_marks_shows_only_out_of_time()
    {
        using var world = new RoundWorld().StartIn(2);
        world.Game.Timer = 301f;
        // The clock jumps from 301 to -1 in one frame, crossing 300 and 0 together, and the
        // five-minute warning must not appear beside the final message.
        world.Host.Step(302f);
        Assert.Equal(new[] { "notificationUI.OutOfTime" }, world.Notifications);
    }

    /// <summary>
    /// The columns are the way the round ends, the expected finish type, the missions completed
    /// beforehand and the lives left.
    /// </summary>
    public static TheoryData<string, GameFinishType, int, int> Endings => new()
    {
        { "time", GameFinishType.NoTime, 0, 3 },
        { "lives", GameFinishType.NoLives, 1, 0 },
        { "bell", GameFinishType.Left, 3, 3 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Each_ending_sets_its_finish_type_and_carries_the_result(string how, GameFinishType finish, int missions, int lives)
    {
        using var world = new RoundWorld(RoundWorld.EventOnlyMissions).StartIn(2);
        var hub = world.Hub;
        // Completes the first rows in order, so DidMission must be true exactly for indexes below
        // missions. The bell case needs its three, or the bell would be refused.
        world.CompleteRows(Enumerable.Range(0, missions).ToArray());
        int gameOvers = 0;
        world.Game.OnGameOver += (_, _) => gameOvers++;
        switch (how)
        {
            case "time": world.Game.Timer = 0.01f; world.Host.Step(0.1f); break;
            case "lives":
                for (int i = 0; i < 3; i++)
                {
                    Kill(world);
                    // Waits out the fade and respawn, so that the next kill meets a living player
                    // and costs another life.
                    world.Host.Advance(4.1f, 0.1f);
                }
                break;
            case "bell": world.Game.StartNewGame(); break;
        }
        Assert.Equal(1, gameOvers);
        Assert.Equal(finish, world.Game.FinishType);
        Assert.True(GameController.RoundCompleted);
        Assert.Equal(missions, GameController.MissionsCompleted);
        Assert.Equal(lives, GameController.LivesLeft);
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(hub.objectiveTrackerList[i].Objective!.id, GameController.MissionsID[i]);
            Assert.Equal(i < missions, GameController.DidMission[i]);
        }
    }

    private static void Kill(RoundWorld world) => world.Player.cc!.TakeDamage(new vDamage(999));

    [Fact]
    public void A_death_with_lives_left_respawns_after_the_fade()
    {
        using var world = new RoundWorld().StartIn(2);
        world.Host.Advance(1.1f, 0.1f);
        world.Player.Transform.Position = new System.Numerics.Vector3(3, 0, 3);
        var hands = HandsController.Instance!;
        var inventory = InventoryManager.Instance!;
        // Gives the player something to lose: on death slot 0 must be empty and the crate must lie
        // in the world.
        inventory.AddItemToFirstAvailableSlot(new ItemStorageData { itemID = RoundWorld.CrateItemID, quantity = 1 });
        int handsBefore = hands.HandsDownCount;
        Kill(world);
        Assert.Equal(2, world.Game.CurrentLives);
        Assert.True(inventory.IsSlotEmpty(0));
        Assert.NotNull(world.Host.Find("Crate"));
        Assert.Equal(handsBefore + 1, hands.HandsDownCount);
        Assert.Equal("Death", world.Player.input!.CameraState);
        // The respawn runs in stages: the fade starts about 3 s after death, the player revives
        // under the black panel at about 4 s, and the panel is clear at about 5 s. The checks fall
        // just after each stage, at 3.05, 4.05 and 5.1 s.
        world.Host.Advance(3.05f, 0.05f);
        Assert.True(world.Fader.GameObject.ActiveSelf);
        Assert.True(world.Player.cc!.isDead);
        world.Host.Advance(1.0f, 0.05f);
        Assert.False(world.Player.cc.isDead);
        Assert.Equal(world.StartPosition, world.Player.Position);
        Assert.Equal("Strafing", world.Player.input.CameraState);
        world.Host.Advance(1.05f, 0.05f);
        Assert.False(world.Fader.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_death_in_the_waiting_area_costs_nothing()
    {
        using var world = new RoundWorld().StartIn(1);
        var inventory = InventoryManager.Instance!;
        inventory.AddItemToFirstAvailableSlot(new ItemStorageData { itemID = RoundWorld.CrateItemID, quantity = 1 });
        Kill(world);
        Assert.Equal(3, world.Game.CurrentLives);
        Assert.False(inventory.IsSlotEmpty(0));
        // A direct call is ignored here as well, since no round is running in the waiting area.
        world.Game.GameOver();
        Assert.False(world.Game.IsGameOver);
    }

    [Fact]
    public void A_death_after_game_over_still_costs_a_life_but_does_not_end_the_round_again()
    {
        using var world = new RoundWorld().StartIn(2);
        // Ends the round by the clock first, with all three lives left. The counter is attached
        // only afterwards, so it would catch a second ending.
        world.Game.Timer = 0.01f;
        world.Host.Step(0.1f);
        int gameOvers = 0;
        world.Game.OnGameOver += (_, _) => gameOvers++;
        Kill(world);
        Assert.Equal(2, world.Game.CurrentLives);
        world.Host.Advance(4.1f, 0.1f);
        Assert.False(world.Player.cc!.isDead);
        Kill(world);
        world.Host.Advance(4.1f, 0.1f);
        Kill(world);
        Assert.Equal(0, world.Game.CurrentLives);
        Assert.Contains("notificationUI.OutOfLives", world.Notifications);
        Assert.Equal(0, gameOvers);
        // The death handler sets the finish type before the game-over call that then does nothing.
        Assert.Equal(GameFinishType.NoLives, world.Game.FinishType);
        // The carried result keeps the three lives held when time ran out, although CurrentLives
        // has since dropped to 0.
        Assert.Equal(3, GameController.LivesLeft);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_bell_in_the_house_needs_three_missions(int completed, bool ends)
    {
        using var world = new RoundWorld(RoundWorld.EventOnlyMissions).StartIn(2);
        world.CompleteRows(Enumerable.Range(0, completed).ToArray());
        // Completing rows raises notifications of its own, which would spoil the exact comparison
        // below.
        world.Notifications.Clear();
        world.Game.StartNewGame();
        Assert.Equal(ends, world.Game.IsGameOver);
        Assert.Equal(ends ? Array.Empty<string>() : new[] { "notificationUI.CompleteThreeMissions" }, world.Notifications);
    }

    [Fact]
    public void Going_to_the_waiting_scene_fades_then_loads_after_the_delay()
    {
        using var world = new RoundWorld().StartIn(2);
        world.Host.Advance(1.2f, 0.1f);
        world.Game.GoToWaitingScene(2f);
        // Halfway through the 2 s delay the screen is already black but the house is still loaded.
        // The scene changes only once the full delay has passed.
        world.Host.Advance(1.0f, 0.1f);
        Assert.Equal(1f, world.Fader.faderCG.Alpha, 3);
        Assert.Equal(2, world.Host.Scenes.ActiveScene.BuildIndex);
        world.Host.Advance(1.05f, 0.1f);
        Assert.Equal(1, world.Host.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void The_first_visit_to_the_waiting_area_reports_no_finished_round_and_saves()
    {
        using var world = new RoundWorld();
        world.Host.Scenes.LoadSceneNow(0);
        world.Host.Step(0.02f);
        // With the old save gone, the file found at the end must have been written on entering the
        // waiting area.
        SaveController.Instance!.TryDeleteSaveFile();
        world.Host.Scenes.LoadSceneNow(1);
        var reported = new List<bool>();
        // The report comes in the first step after loading, so the handler has to be attached
        // between LoadSceneNow and Step.
        GameController.Instance!.OnRoundCompleted += (_, v) => reported.Add(v);
        world.Host.Step(0.02f);
        Assert.Equal(new[] { false }, reported);
        Assert.True(File.Exists(Path.Combine(world.SaveFolder, "save.json")));
    }
}
