/*
 * A tap reaches Act through TappableProp.Interact and opens the shop by its shared controller;
 * without an instance nothing happens, and no sound is played here.
 */
namespace Hollowmere.Game;

/// <summary>Opens crafting.</summary>
public sealed class PotOfGold : TappableProp
{
    private const string interactionText = "interactionUI.TapToCraft";
    private const string itemName = "Pot Of Gold";

    public override InteractionType InteractionType { get; set; } = InteractionType.PotOfGold;
    protected override void Act() => ShopController.Instance?.Open();
    public override string GetInteractionText() => interactionText;
    public override string GetItemName() => itemName;
}
