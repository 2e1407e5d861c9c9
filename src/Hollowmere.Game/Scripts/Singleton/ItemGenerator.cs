using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Pooling;

namespace Hollowmere.Game;

/// <summary>Spawns item objects from the object pool, by item id or by template.</summary>
public sealed class ItemGenerator : SceneSingleton<ItemGenerator>
{
    public GameObject? SpawnItem(int itemID, Vector3 position, Quaternion rotation)
    {
        var template = IDManager.Instance?.GetItemFromID(itemID)?.item;
        return template == null ? null : SpawnItem(template, position, rotation);
    }

    public GameObject SpawnItem(Template item, Vector3 position, Quaternion rotation) => Pool.Spawn(item, position, rotation);
}
