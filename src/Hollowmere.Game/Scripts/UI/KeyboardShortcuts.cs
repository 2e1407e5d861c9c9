using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;

namespace Hollowmere.Game;

/// <summary>
/// The keyboard stands in for the on-screen buttons on a desktop: each key runs the very action of its button
/// (hands, sprint held, the two inventory cells).
/// </summary>
public sealed class KeyboardShortcuts : Component
{
    protected override void Update()
    {
        var input = InputSystem.Current;
        if (input == null) return;
        if (input.GetActionDown(InputAction.ToggleHands)) HandsController.Instance?.ToggleHands();
        if (input.GetActionDown(InputAction.Slot1)) SelectCell(0);
        if (input.GetActionDown(InputAction.Slot2)) SelectCell(1);
        var playerInput = PlayerController.Instance?.input;
        if (playerInput != null && (input.GetActionDown(InputAction.Sprint) || input.GetActionUp(InputAction.Sprint)))
            playerInput.ToggleSprint();
    }

    private static void SelectCell(int slot)
    {
        var inventory = InventoryManager.Instance;
        if (inventory == null || slot >= inventory.SlotCount) return;
        inventory.SelectSlot(slot, toggle: true, spawn: true);
        SoundController.Instance?.PlayAudioClip(AudioName.ButtonClick);
    }
}
