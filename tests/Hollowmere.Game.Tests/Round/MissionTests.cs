/*
 * Checks how missions are drawn and which world reports or collected items advance them. The
 * matching tests replace the objective of row 0 with a chosen id from 1 to 23, send a single
 * report and read that row's CurrentCount. Two tables hold the expected pairs, one for events and
 * one for items, and the negative pairs are tested as well as the positive ones. The last tests
 * follow a row to its target and check its texts, its tick and the hub's total.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Round;

public class MissionTests
{
    [Fact]
    public void The_draw_gives_five_rows_five_different_missions()
    {
        // Repeats the draw in twenty fresh worlds, because a duplicate may turn up in only some of
        // them.
        for (int round = 0; round < 20; round++)
        {
            using var world = new RoundWorld(missionCount: 5).StartIn(2);
            var ids = world.Hub.objectiveTrackerList.Select(r => r.Objective!.id).ToList();
            Assert.Equal(5, ids.Distinct().Count());
        }
    }

    public static TheoryData<int, string, bool> Matching()
    {
        var data = new TheoryData<int, string, bool>();
        // Every report against every mission kind: it counts exactly where the mission asks for it.
        string[] reports = { "drawer", "cabinet", "window", "door", "kitchen", "bedroom", "flush", "pipe", "roach", "human", "rat", "hole" };
        // Lists the mission ids each report must advance. Drawer and cabinet share mission 1,
        // flush and pipe share mission 7, and door and bedroom advance none.
        var counts = new Dictionary<string, int[]>
        {
            ["drawer"] = new[] { 1 }, ["cabinet"] = new[] { 1 }, ["window"] = new[] { 2 }, ["door"] = Array.Empty<int>(),
            ["kitchen"] = new[] { 4 }, ["bedroom"] = Array.Empty<int>(), ["flush"] = new[] { 7 }, ["pipe"] = new[] { 7 },
            ["roach"] = new[] { 8 }, ["human"] = new[] { 9 }, ["rat"] = new[] { 22 }, ["hole"] = new[] { 23 },
        };
        // Gives 12 reports x 23 ids = 276 cases; for flush, only the case with id 7 expects a
        // count.
        foreach (var report in reports)
            for (int id = 1; id <= 23; id++)
                data.Add(id, report, counts[report].Contains(id));
        return data;
    }

    [Theory]
    [MemberData(nameof(Matching))]
    public void World_reports_count_only_for_their_mission(int missionId, string report, bool counts)
    {
        using var world = new RoundWorld(missionCount: 5, missionTarget: 3).StartIn(2);
        var row = world.Hub.objectiveTrackerList[0];
        // Replaces whatever was drawn for this row. The target of 3 keeps the row open after one
        // report, so the test sees plain counting and not completion.
        row.Objective = new ObjectiveSO { id = missionId, count = 3 };
        var hub = world.Hub;
        var teleports = TeleportManager.Instance!;
        switch (report)
        {
            case "drawer": hub.OpenableOpened(OpenableType.Drawer); break;
            case "cabinet": hub.OpenableOpened(OpenableType.Cabinet); break;
            case "window": hub.OpenableOpened(OpenableType.Window); break;
            case "door": hub.OpenableOpened(OpenableType.Door); break;
            case "kitchen": hub.EnteredArea(AreaType.Kitchen); break;
            case "bedroom": hub.EnteredArea(AreaType.Bedroom); break;
            case "flush": teleports.FlushOut(); break;
            case "pipe": teleports.EnterToilet(); break;
            case "roach": hub.KilledRoach(); break;
            case "human": hub.HurtHuman(); break;
            case "rat": hub.KilledRat(); break;
            case "hole": teleports.Teleport(teleports.mouseHoleList[0]); break;
        }
        Assert.Equal(counts ? 1 : 0, row.CurrentCount);
    }

    /// <summary>
    /// Each property of an item is matched on its own, so one item can serve several missions. The
    /// first row counts for 10 as a bottle, 11 as a drink, 15 as glass and 17 for the kitchen.
    /// </summary>
    public static TheoryData<CollectibleType, ConsumableType, AreaType, OtherType, int[]> Items => new()
    {
        { CollectibleType.Glass, ConsumableType.Drink, AreaType.Kitchen, OtherType.Bottle, new[] { 10, 11, 15, 17 } },
        { CollectibleType.Metal, ConsumableType.Food, AreaType.Bathroom, OtherType.None, new[] { 3, 6, 12 } },
        { CollectibleType.Organic, ConsumableType.NonConsumable, AreaType.Hall, OtherType.None, new[] { 21 } },
        { CollectibleType.Wood, ConsumableType.NonConsumable, AreaType.Bedroom, OtherType.None, new[] { 13, 18 } },
        { CollectibleType.Paper, ConsumableType.NonConsumable, AreaType.LivingRoom, OtherType.None, new[] { 14, 19 } },
        { CollectibleType.Cloth, ConsumableType.NonConsumable, AreaType.DiningRoom, OtherType.None, new[] { 16, 20 } },
        { CollectibleType.Plastic, ConsumableType.NonConsumable, AreaType.Hall, OtherType.None, new[] { 5, 21 } },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void A_collected_item_counts_for_every_mission_its_kinds_match(CollectibleType type, ConsumableType consumable, AreaType area, OtherType other, int[] missions)
    {
        for (int id = 1; id <= 23; id++)
        {
            // A new world for each id keeps the row's count and CollectedCount starting from zero.
            using var world = new RoundWorld(missionCount: 5, missionTarget: 5).StartIn(2);
            var row = world.Hub.objectiveTrackerList[0];
            row.Objective = new ObjectiveSO { id = id, count = 5 };
            var item = new GameObject("item").AddComponent<Collectible>();
            (item.type, item.consumableType, item.areaType, item.otherType) = (type, consumable, area, other);
            world.Hub.CollectStuff(item, default);
            // Compares two truths, so it fails both when a wanted item is not counted and when an
            // unwanted one is. The message names the id, since the loop hides it.
            Assert.True((row.CurrentCount == 1) == missions.Contains(id), $"mission {id}");
            // The hub's own tally goes up even when the item suits no mission on row 0.
            Assert.Equal(1, world.Hub.CollectedCount);
        }
    }

    [Fact]
    public void A_row_counts_to_its_target_then_ticks_and_ignores_more()
    {
        using var world = new RoundWorld(missionCount: 5, missionTarget: 3).StartIn(2);
        var row = world.Hub.objectiveTrackerList[0];
        row.Objective = new ObjectiveSO { id = 8, count = 3 };
        // Refreshes the row's text after the objective was swapped, giving a 0/3 starting point.
        row.UpdateObjective();
        Assert.Equal("0/3", row.objectiveCountText!.Value);
        var seen = new List<string>();
        // The fourth report goes beyond the target of 3: the text must stay at 3/3 and the
        // completion notice must not be repeated.
        for (int i = 0; i < 4; i++)
        {
            world.Hub.KilledRoach();
            seen.Add(row.objectiveCountText.Value);
        }
        Assert.Equal(new[] { "1/3", "2/3", "3/3", "3/3" }, seen);
        Assert.True(row.ObjectiveCompleted);
        Assert.True(row.completedGO!.ActiveSelf);
        Assert.False(row.objectiveCountText.GameObject.ActiveSelf);
        Assert.Single(world.Notifications, "notificationUI.ObjectiveCompleted");
    }

    [Fact]
    public void A_single_event_mission_shows_no_counter_and_the_hub_counter_passes_three()
    {
        using var world = new RoundWorld(missionCount: 5, missionTarget: 1).StartIn(2);
        foreach (var row in world.Hub.objectiveTrackerList)
        {
            Assert.False(row.objectiveCountText!.GameObject.ActiveSelf);
            // With the same mission on all five rows, one report completes them together. The hub
            // then reads 5/3, because its total is not capped at the three needed.
            row.Objective = new ObjectiveSO { id = 9, count = 1 };
        }
        world.Hub.HurtHuman();
        Assert.Equal(5, world.Hub.GetObjectiveCompletedCount());
        Assert.Equal("5/3", world.Hub.missionCountText!.Value);
        Assert.Equal(5, world.Notifications.Count(n => n == "notificationUI.ObjectiveCompleted"));
    }
}
