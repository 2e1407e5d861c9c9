using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>The scene's catalogue of every item and mission, looked up by id.</summary>
public sealed class IDManager : SceneSingleton<IDManager>
{
    /// <summary>Every item of the game; set in the scene.</summary>
    public List<ItemSO> itemList = new();

    /// <summary>Every mission of the game; set in the scene.</summary>
    public List<ObjectiveSO> objectiveList = new();

    private readonly HashSet<(bool item, int id)> reported = new();

    /// <summary>Where an id that a screen shows but the catalogue lacks is said, once per id; standard error unless replaced.</summary>
    public Action<string> Report { get; set; } = line => Console.Error.WriteLine(line);

    /// <summary>
    /// The item a screen shows for <paramref name="itemID"/>, or null: an id no item has (a save from another version) is
    /// said once, naming <paramref name="shownBy"/>, and the screen shows nothing for it. The empty id -1 is never said.
    /// </summary>
    public ItemSO? ItemShownBy(string shownBy, int itemID)
    {
        var item = GetItemFromID(itemID);
        if (item == null && itemID != -1 && reported.Add((true, itemID)))
            Report($"Hollowmere: {shownBy} holds item id {itemID}, which the catalogue does not know; it is left empty.");
        return item;
    }

    /// <summary>The mission a screen shows for <paramref name="id"/>, or null with the unknown id said once, as <see cref="ItemShownBy"/>.</summary>
    public ObjectiveSO? ObjectiveShownBy(string shownBy, int id)
    {
        var objective = GetObjective(id);
        if (objective == null && reported.Add((false, id)))
            Report($"Hollowmere: {shownBy} names mission id {id}, which the catalogue does not know; it is left empty.");
        return objective;
    }

    /// <summary>The first item of <see cref="itemList"/> whose <see cref="ItemSO.ID"/> is <paramref name="itemID"/>, or null.</summary>
    public ItemSO? GetItemFromID(int itemID)
    {
        for (int i = 0; i < itemList.Count; i++)
        {
            var item = itemList[i];
            if (item != null && item.ID == itemID) return item;
        }
        return null;
    }

    /// <summary>The first mission of <see cref="objectiveList"/> whose <see cref="ObjectiveSO.id"/> is <paramref name="id"/>, or null.</summary>
    public ObjectiveSO? GetObjective(int id)
    {
        for (int i = 0; i < objectiveList.Count; i++)
        {
            var objective = objectiveList[i];
            if (objective != null && objective.id == id) return objective;
        }
        return null;
    }
}
