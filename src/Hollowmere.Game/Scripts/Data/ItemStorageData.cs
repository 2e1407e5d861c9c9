namespace Hollowmere.Game;

/// <summary>
/// One stack of items in an inventory slot or in the chest; saved under its field names.
/// A plain class, not a value record: the inventory and the chest share these by reference and edit them in place.
/// </summary>
public sealed class ItemStorageData
{
    /// <summary>The <see cref="ItemSO.ID"/> of the stack's item; -1 marks an empty stack.</summary>
    public int itemID = -1;

    /// <summary>How many items the stack holds.</summary>
    public int quantity;

    /// <summary>An empty stack.</summary>
    public ItemStorageData()
    {
    }

    /// <summary>A new, independent record with the same item and quantity.</summary>
    public ItemStorageData(ItemStorageData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        itemID = other.itemID;
        quantity = other.quantity;
    }

    public override string ToString() => itemID == -1 ? "empty" : $"item {itemID} x{quantity}";
}
