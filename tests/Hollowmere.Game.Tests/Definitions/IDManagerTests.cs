/*
 * Checks how IDManager finds items and missions by id in its two scene lists. The tests build a
 * fresh catalogue through NewCatalogue, mostly assign small in-memory lists, and compare the name
 * that comes back, with null standing for no match. Duplicate ids, unknown ids, null entries and
 * lists left as the component created them are covered.
 */
using Hollowmere.Engine.Core;

namespace Hollowmere.Game.Tests.Definitions;

public class IDManagerTests
{
    private static ItemSO Item(int id, string name) => new() { ID = id, itemName = name };
    private static ObjectiveSO Mission(int id, string key) => new() { id = id, objective = key };

    /// <summary>
    /// The host is built only for its side effects, so its reference is dropped; it comes first so
    /// that the component is created with this test's own host in place.
    /// </summary>
    private static IDManager NewCatalogue()
    {
        _ = new GameHost();
        return new GameObject("IDManager").AddComponent<IDManager>();
    }

    [Fact]
    public void The_catalogue_registers_itself_as_the_scene_instance()
    {
        // No frame is stepped here, so Instance must already be set when AddComponent returns.
        var ids = NewCatalogue();
        Assert.Same(ids, IDManager.Instance);
    }

    /// <summary>
    /// The list under test holds ids 1, 2 and 2, so id 2 must stop at "Pan", while -1, 0 and 7 must
    /// yield null. The first column is the failure message.
    /// </summary>
    public static TheoryData<string, int, string?> ItemLookups => new()
    {
        { "the only match", 1, "Club" },
        { "the earlier of two with the same id", 2, "Pan" },
        { "empty-stack id", -1, null },
        { "id no asset has", 7, null },
        { "default id of an unset asset", 0, null },
    };

    [Theory]
    [MemberData(nameof(ItemLookups))]
    public void GetItemFromID_returns_the_first_item_in_list_order_or_none(string because, int id, string? expected)
    {
        var ids = NewCatalogue();
        ids.itemList = new List<ItemSO> { Item(1, "Club"), Item(2, "Pan"), Item(2, "Second pan") };
        Assert.True(expected == ids.GetItemFromID(id)?.itemName, because);
    }

    public static TheoryData<string, int, string?> MissionLookups => new()
    {
        { "the only match", 4, "missions.Mission04" },
        { "the earlier of two with the same id", 7, "first" },
        { "id outside 1..23", 24, null },
        { "negative id", -1, null },
    };

    [Theory]
    [MemberData(nameof(MissionLookups))]
    public void GetObjective_returns_the_first_mission_in_list_order_or_none(string because, int id, string? expected)
    {
        var ids = NewCatalogue();
        ids.objectiveList = new List<ObjectiveSO> { Mission(4, "missions.Mission04"), Mission(7, "first"), Mission(7, "second") };
        Assert.True(expected == ids.GetObjective(id)?.objective, because);
    }

    [Fact]
    public void A_missing_entry_in_a_scene_list_is_skipped_not_a_crash()
    {
        var ids = NewCatalogue();
        // The null entry stands first, so a lookup that dereferenced it would throw before
        // reaching the match.
        ids.itemList = new List<ItemSO> { null!, Item(1, "Club") };
        ids.objectiveList = new List<ObjectiveSO> { null!, Mission(3, "metal") };
        Assert.Equal("Club", ids.GetItemFromID(1)?.itemName);
        Assert.Equal("metal", ids.GetObjective(3)?.objective);
        Assert.Null(ids.GetItemFromID(2));
    }

    [Fact]
    public void Empty_lists_find_nothing()
    {
        var ids = NewCatalogue();
        Assert.Null(ids.GetItemFromID(1));
        Assert.Null(ids.GetObjective(1));
    }
}
