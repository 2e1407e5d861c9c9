using Hollowmere.Engine.Content;

namespace Hollowmere.Game;

/// <summary>An item definition, authored in content and only read at run time.</summary>
public sealed class ItemSO : Asset
{
    /// <summary>The item's id, as stored in <see cref="ItemStorageData.itemID"/>.</summary>
    public int ID;

    /// <summary>What is spawned into the world for one unit of the item.</summary>
    public Template? item;

    /// <summary>Display name, shown as it is in every language.</summary>
    public string itemName = "";

    /// <summary>Localization key of the item's description.</summary>
    public string itemDescription = "";

    // A sprite name until the screen widgets bring their own sprite type.
    public string itemIcon = "";

    /// <summary>Price in coins at the crafting pot.</summary>
    public int cost;

    /// <summary>How many units one slot or chest stack holds.</summary>
    public int maxItemCount;

    /// <summary>Whether selecting a slot that holds the item spawns it into the hand.</summary>
    public bool shouldSpawnFromInventory = true;
}
