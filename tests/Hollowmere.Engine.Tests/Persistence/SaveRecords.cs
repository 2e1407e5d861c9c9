/*
 * Sample records for the persistence tests; SaveStore writes their public fields, and the initial
 * values remain where an entry supplies none.
 */
namespace Hollowmere.Engine.Tests.Persistence;

public sealed class StackRecord
{
    public int itemID = -1;
    public int quantity;
}

public sealed class ProgressRecord
{
    public bool IsNew = true;
    public int Day = 1;
    public int Coins;
    public float Sensitivity = 0.15f;
    public List<StackRecord> InventoryList = new();

    /// <summary>Not a field: the store leaves it out.</summary>
    public int Derived => Day * 10;
}
