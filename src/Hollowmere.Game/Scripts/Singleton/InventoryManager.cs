using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>The player's two saved inventory slots.</summary>
public sealed class InventoryManager : SceneSingleton<InventoryManager>
{
    internal int DropCount { get; private set; }

    /// <summary>The selected slot, or -1 for none.</summary>
    public int SelectedSlotIndex { get; private set; } = -1;

    public event EventHandler<int>? OnSelectedSlotChanged;

    /// <summary>
    /// Selects a slot (-1 for none); a toggle on the selected slot deselects it. Ends the current interaction.
    /// Nothing changes during a climb. Spawning the slot's item into the hand comes with the inventory itself.
    /// </summary>
    public void SelectSlot(int slotIndex, bool toggle, bool spawn)
    {
        if (HandsController.Instance is { InClimb: true }) return;
        if (toggle && slotIndex == SelectedSlotIndex) slotIndex = -1;
        SelectedSlotIndex = slotIndex;
        OnSelectedSlotChanged?.Invoke(this, slotIndex);
        InteractionController.Instance?.EndCurrentInteraction();
    }

    /// <summary>Drops every item of the inventory at the player.</summary>
    public void DropAllItems()
    {
        InteractionController.Instance?.EndCurrentInteraction();
        DropCount++;
    }
}
