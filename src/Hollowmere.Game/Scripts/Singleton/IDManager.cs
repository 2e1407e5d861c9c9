using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>The scene's catalogue of every item and mission, looked up by id.</summary>
public sealed class IDManager : SceneSingleton<IDManager>
{
    /// <summary>Every item of the game; set in the scene.</summary>
    public List<ItemSO> itemList = new();

    /// <summary>Every mission of the game; set in the scene.</summary>
    public List<ObjectiveSO> objectiveList = new();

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
