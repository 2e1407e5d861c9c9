namespace Hollowmere.Game;

/// <summary>
/// The one stacking rule that the inventory slots and the chest's stacks share: a stack takes units of its own item,
/// or of any item while empty, up to that item's stack limit; a stack taken down to nothing reads empty.
/// What each owner does around it (events, item effects, a chest stack leaving its list) stays with the owner.
/// </summary>
public static class ItemStacks
{
    /// <summary>The item's <see cref="ItemSO.maxItemCount"/>; 0, so nothing is stored, for an item the catalogue lacks.</summary>
    public static int Limit(int itemID) => IDManager.Instance?.GetItemFromID(itemID)?.maxItemCount ?? 0;

    public static bool IsEmpty(ItemStorageData stack) => stack.itemID == -1;

    /// <summary>Moves as many units of <paramref name="offered"/> into <paramref name="stack"/> as fit and returns that number; <paramref name="offered"/> itself is not changed.</summary>
    public static int Store(ItemStorageData stack, ItemStorageData offered)
    {
        if (!IsEmpty(stack) && stack.itemID != offered.itemID) return 0;
        int n = Math.Min(Limit(offered.itemID) - stack.quantity, offered.quantity);
        if (n <= 0) return 0;
        stack.itemID = offered.itemID;
        stack.quantity += n;
        return n;
    }

    /// <summary>
    /// Offers <paramref name="offered"/> to the stacks in list order, each taking what fits (<paramref name="stored"/> hears of each one
    /// that took units), and lowers its quantity by what was taken. Returns the index of the stack that took the last unit, or -1
    /// when units are left over (or there are no stacks); the units already stored stay stored.
    /// </summary>
    public static int StoreInOrder(IReadOnlyList<ItemStorageData> stacks, ItemStorageData offered, Action<int>? stored = null)
    {
        for (int i = 0; i < stacks.Count; i++)
        {
            int n = Store(stacks[i], offered);
            if (n > 0) stored?.Invoke(i);
            offered.quantity -= n;
            if (offered.quantity == 0) return i;
        }
        return -1;
    }

    /// <summary>Takes <paramref name="quantity"/> units off the stack; true when that emptied it (item -1, quantity 0, never negative).</summary>
    public static bool Take(ItemStorageData stack, int quantity)
    {
        stack.quantity -= quantity;
        if (stack.quantity > 0) return false;
        stack.itemID = -1;
        stack.quantity = 0;
        return true;
    }
}
