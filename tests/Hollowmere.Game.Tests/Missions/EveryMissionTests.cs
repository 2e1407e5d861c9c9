using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Missions;

/// <summary>Every mission of the content can be done in the real house by playing it through the input.</summary>
public class EveryMissionTests
{
    public static IEnumerable<object[]> Missions
        => MissionHouse.Content.AssetsOf<ObjectiveSO>().OrderBy(m => m.id).Select(m => new object[] { m.id, m.AssetId });

    [Theory]
    [MemberData(nameof(Missions))]
    public void A_mission_given_to_a_row_is_completed_by_playing_it_from_the_start_point(int id, string asset)
    {
        // A hunter stays only where the mission is about him; a play that needs a door the old man opens on his day
        // opens it as he does.
        using var game = new MissionHouse(seed: 14, MissionPlays.Plays.GetValueOrDefault(id)?.Hunter);
        var run = game.InTheHouse();
        var hub = ObjectiveManager.Instance!;
        var row = hub.objectiveTrackerList[0];
        row.Objective = MissionHouse.Content.GetAsset<ObjectiveSO>(asset);
        row.UpdateObjective();
        Assert.True(MissionPlays.Plays.ContainsKey(id), $"no play is known for mission {id}");

        MissionPlays.Plays[id].Run(run);
        run.Bot.Wait(0.2f);

        Assert.True(row.ObjectiveCompleted, $"mission {id} counted {row.CurrentCount} of {row.Objective!.count}");
        Assert.True(row.completedGO!.ActiveSelf);
        Assert.Equal(row.Objective.count, row.CurrentCount);
    }

    [Fact]
    public void The_house_draws_from_every_mission()
    {
        using var game = new MissionHouse(seed: 14);
        game.InTheHouse();
        var pool = ObjectiveManager.Instance!.objectiveList.Select(m => m.id).Order();
        Assert.Equal(MissionHouse.Content.AssetsOf<ObjectiveSO>().Select(m => m.id).Order(), pool);
        Assert.Equal(23, pool.Count());
    }
}
