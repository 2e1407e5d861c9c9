/*
 * Stack changes go through ItemStacks on the entries of one slot list, after which the item
 * effects are worked out again and OnInventoryUpdated carries the slot's index. Selection runs
 * separately: SelectSlot ends the running interaction mode, then has ItemGenerator spawn the item
 * and InteractionController take it as its target. Awake must settle which list is used before the
 * other methods touch it.
 */
using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>
/// The player's two inventory slots, the saved progression's records shared by reference: storing, removing,
/// selecting (and spawning the selected item into the hand), dropping everything at a death, and item effects.
/// </summary>
public sealed class InventoryManager : SceneSingleton<InventoryManager>
{
    public const int SpeedItemID = 3;
    public const int JumpItemID = 4;
    public const float ItemEffectMultiplier = 1.5f;

    private List<ItemStorageData> inventoryList = new();
    /// <summary>
    /// Made once in the constructor, so each StoreInOrder call reuses one delegate; passing the
    /// method itself would allocate a new one each time.
    /// </summary>
    private readonly Action<int> slotFilled;

    public InventoryManager() => slotFilled = SlotFilled;

    /// <summary>
    /// -1 means no selection. Setting this directly raises no event and spawns nothing, unlike
    /// SelectSlot.
    /// </summary>
    public int SelectedSlotIndex { get; set; } = -1;
    public int SlotCount { get; set; } = 2;
    public IReadOnlyList<ItemStorageData> Slots => inventoryList;

    public event EventHandler<int>? OnSelectedSlotChanged;
    public event EventHandler<int>? OnInventoryUpdated;

    protected override void Awake()
    {
        base.Awake();
        var progression = SaveController.Instance?.Progression;
        if (progression != null && progression.InventoryList.Count > 0)
        {
            // The saved list is adopted whole, so its length, not SlotCount, decides how many
            // slots there are.
            inventoryList = progression.InventoryList;
            return;
        }
        for (int i = 0; i < SlotCount; i++) inventoryList.Add(new ItemStorageData());
        if (progression != null) progression.InventoryList = inventoryList;
    }

    protected override void Start() => CheckForItemEffects();

    /// <summary>Stores what fits of the stack into one slot and returns how many units it took; the stack itself is not changed.</summary>
    public int AddItemToSlot(int slotIndex, ItemStorageData itemToStore)
    {
        int n = ItemStacks.Store(inventoryList[slotIndex], itemToStore);
        if (n > 0) SlotFilled(slotIndex);
        return n;
    }

    /// <summary>Stores as much of the stack as fits, slot by slot; the slot that took the last unit, or -1.</summary>
    public int AddItemToFirstAvailableSlot(ItemStorageData itemToStore) => ItemStacks.StoreInOrder(inventoryList, itemToStore, slotFilled);

    private void SlotFilled(int slotIndex)
    {
        // Effects come first here, so listeners run with the new multipliers; RemoveItemFromSlot
        // raises the event before it updates them.
        CheckForItemEffects();
        OnInventoryUpdated?.Invoke(this, slotIndex);
    }

    public void RemoveItemFromSlot(int slotIndex, int quantity)
    {
        // The range test comes before IsSlotEmpty, which would throw on an index such as the -1
        // passed when nothing is selected.
        if (slotIndex < 0 || slotIndex >= inventoryList.Count || IsSlotEmpty(slotIndex)) return;
        ItemStacks.Take(inventoryList[slotIndex], quantity);
        OnInventoryUpdated?.Invoke(this, slotIndex);
        CheckForItemEffects();
    }

    public void RemoveItemFromSelectedSlotAndReselect(int quantity)
    {
        RemoveItemFromSlot(SelectedSlotIndex, quantity);
        int s = SelectedSlotIndex;
        // With 3 units and 1 taken, the slot is selected again and can spawn its next unit; with
        // the last unit taken, toggling the same index turns the selection to -1.
        if (s >= 0 && s < inventoryList.Count && IsSlotEmpty(s)) SelectSlot(s, toggle: true, spawn: true);
        else SelectSlot(s, toggle: false, spawn: true);
    }

    public void SelectSlot(int slotIndex, bool toggle, bool spawn)
    {
        if (HandsController.Instance?.InClimb == true) return;
        if (toggle && slotIndex == SelectedSlotIndex) slotIndex = -1;
        SelectedSlotIndex = slotIndex;
        OnSelectedSlotChanged?.Invoke(this, slotIndex);
        // Must precede the spawn: it discards the object of the active mode, which after the
        // hand-over below could be the new item.
        InteractionController.Instance?.EndCurrentInteraction();
        if (!spawn || slotIndex < 0 || slotIndex >= inventoryList.Count || IsSlotEmpty(slotIndex)) return;
        var item = GetItemSOFromSlot(slotIndex);
        if (item == null || !item.shouldSpawnFromInventory) return;
        var spawned = ItemGenerator.Instance?.SpawnItem(item.ID, PlayerPosition, System.Numerics.Quaternion.Identity);
        var interactable = spawned?.GetComponent<IInteractable>();
        var interaction = InteractionController.Instance;
        if (interactable == null || interaction == null) return;
        // Interact acts on the current target, so the target is set first; if the item refuses the
        // interaction, Interact clears the target again.
        interaction.SetInteractable(interactable);
        interaction.Interact(InteractType.Inventory);
    }

    /// <summary>Empties every slot into the world at the player; the selection stays as it was.</summary>
    public void DropAllItems()
    {
        InteractionController.Instance?.EndCurrentInteraction();
        // Both bounds matter, since a saved list may be shorter or longer than SlotCount.
        for (int i = 0; i < SlotCount && i < inventoryList.Count; i++)
        {
            var slot = inventoryList[i];
            if (slot.quantity <= 0) continue;
            // Read before the removal, which alters this same entry.
            int id = slot.itemID, q = slot.quantity;
            RemoveItemFromSlot(i, q);
            for (int k = 0; k < q; k++)
            {
                var dropped = ItemGenerator.Instance?.SpawnItem(id, PlayerPosition, System.Numerics.Quaternion.Identity);
                if (dropped != null) ItemPhysics.MakeLoose(dropped);
            }
        }
    }

    public void CheckForItemEffects()
    {
        var player = PlayerController.Instance;
        if (player == null) return;
        // Multipliers are reset before the scan, so an effect lasts only while some slot carries
        // its id; the quantity is not looked at.
        player.ResetSpeedMultiplier();
        player.ResetJumpMultiplier();
        foreach (var slot in inventoryList)
        {
            if (slot.itemID == SpeedItemID) player.SetSpeedMultiplier(ItemEffectMultiplier);
            else if (slot.itemID == JumpItemID) player.SetJumpMultiplier(ItemEffectMultiplier);
        }
    }

    public bool IsSlotEmpty(int slotIndex) => ItemStacks.IsEmpty(inventoryList[slotIndex]);

    public int GetEmptySlotCount()
    {
        int count = 0;
        foreach (var slot in inventoryList)
            if (slot.quantity == 0) count++;
        return count;
    }

    public ItemSO? GetItemSOFromSlot(int slotIndex) => IDManager.Instance?.GetItemFromID(inventoryList[slotIndex].itemID);

    public ItemStorageData GetItemStorageDataFromSlot(int slotIndex) => inventoryList[slotIndex];

    private static System.Numerics.Vector3 PlayerPosition => PlayerController.Instance?.Position ?? System.Numerics.Vector3.Zero;
}
