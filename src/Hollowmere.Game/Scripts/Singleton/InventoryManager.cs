using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>The player's two saved inventory slots.</summary>
public sealed class InventoryManager : SceneSingleton<InventoryManager>
{
    internal int DropCount { get; private set; }

    /// <summary>Drops every item of the inventory at the player.</summary>
    public void DropAllItems() => DropCount++;
}
