/*
 * Opens the shared storage screen through StorageController when acted on, and does nothing if
 * there is no controller; the prompt text and name are fixed.
 */
namespace Hollowmere.Game;

/// <summary>Opens the chest storage.</summary>
public sealed class Chest : TappableProp
{
    private const string interactionText = "interactionUI.TapToOpen";
    private const string itemName = "Chest";

    public override InteractionType InteractionType { get; set; } = InteractionType.Chest;
    protected override void Act() => StorageController.Instance?.Open();
    public override string GetInteractionText() => interactionText;
    public override string GetItemName() => itemName;
}
