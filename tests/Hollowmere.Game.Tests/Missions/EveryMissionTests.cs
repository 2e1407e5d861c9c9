using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Missions;

/// <summary>Every mission of the content can be done in the real house by playing it through the input.</summary>
public class EveryMissionTests
{
    private static IEnumerable<object[]> Missions(bool waiting)
        => MissionHouse.Content.AssetsOf<ObjectiveSO>()
            .Where(m => MissionPlays.WaitingForCreatures.Contains(m.id) == waiting)
            .OrderBy(m => m.id)
            .Select(m => new object[] { m.id, m.AssetId });

    public static IEnumerable<object[]> Playable => Missions(waiting: false);
    public static IEnumerable<object[]> Waiting => Missions(waiting: true);

    [Theory]
    [MemberData(nameof(Playable))]
    public void A_mission_given_to_a_row_is_completed_by_playing_it_from_the_start_point(int id, string asset)
    {
        // The old man stays only where the mission is about him; a play that needs a door he opens on his day opens it
        // as he does.
        using var game = new MissionHouse(seed: 14, withOldMan: id == 9);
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

    [Theory(Skip = "the house holds no cockroach or rat yet: missions 8 and 22 need one to kill")]
    [MemberData(nameof(Waiting))]
    public void A_creature_mission_is_completed_by_killing_its_creature(int id, string asset)
    {
        Assert.Fail($"mission {id} ({asset}) has no play yet");
    }

    [Fact]
    public void The_house_draws_from_every_mission_but_those_waiting_for_their_creatures()
    {
        using var game = new MissionHouse(seed: 14, withOldMan: false);
        game.InTheHouse();
        var pool = ObjectiveManager.Instance!.objectiveList.Select(m => m.id).Order();
        var expected = MissionHouse.Content.AssetsOf<ObjectiveSO>().Select(m => m.id)
            .Where(id => !MissionPlays.WaitingForCreatures.Contains(id)).Order();
        Assert.Equal(expected, pool);
        Assert.All(ObjectiveManager.Instance.objectiveTrackerList, r => Assert.DoesNotContain(r.Objective!.id, MissionPlays.WaitingForCreatures));
    }
}
