/*
 * Pins down the values of a new ItemStorageData, the independence of a copy, and comparison by
 * reference.
 */
namespace Hollowmere.Game.Tests.Definitions;

public class ItemStorageDataTests
{
    [Fact]
    public void A_new_stack_is_empty()
    {
        var stack = new ItemStorageData();
        Assert.Equal((-1, 0), (stack.itemID, stack.quantity));
    }

    [Fact]
    public void A_copy_keeps_both_values_and_is_independent_of_its_source()
    {
        var source = new ItemStorageData { itemID = 3, quantity = 2 };
        var copy = new ItemStorageData(source);
        Assert.Equal((3, 2), (copy.itemID, copy.quantity));

        // Writes go both ways, first to the copy and then to the source, so shared state would
        // show whichever object held it.
        copy.itemID = 4;
        copy.quantity = 9;
        Assert.Equal((3, 2), (source.itemID, source.quantity));
        source.quantity = 1;
        Assert.Equal(9, copy.quantity);
    }

    [Fact]
    public void Two_stacks_with_equal_values_are_still_different_records()
    {
        // The chest removes stacks by reference; value equality would remove the wrong one.
        var a = new ItemStorageData { itemID = 1, quantity = 2 };
        // List.Remove takes out the first element equal to its argument. If a and b compared equal
        // by value, a would go and b would remain, failing the Same check.
        var b = new ItemStorageData(a);
        var list = new List<ItemStorageData> { a, b };
        list.Remove(b);
        Assert.Same(a, Assert.Single(list));
    }
}
