namespace Hollowmere.Game;

/// <summary>Offers the rewarded ad for the starter kit: a tap opens the watch-an-ad dialog.</summary>
public sealed class StarterKitLeprechaun : TappableProp
{
    private const string interactionText = "interactionUI.TapToInteract";
    private const string itemName = "Leprechaun";

    public WatchAdForStarterKitUI? watchAdForStarterKitUI;

    public override InteractionType InteractionType { get; set; } = InteractionType.Leprechaun;

    protected override void Act()
    {
        watchAdForStarterKitUI?.Show();
        Play(AudioName.Interact);
    }

    public override string GetInteractionText() => interactionText;
    public override string GetItemName() => itemName;
}
