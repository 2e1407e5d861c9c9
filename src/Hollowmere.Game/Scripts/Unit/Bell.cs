namespace Hollowmere.Game;

/// <summary>Starts a round in the waiting area and ends it early in the house.</summary>
public sealed class Bell : TappableProp
{
    private const string interactionTextInRound = "interactionUI.TapToStart";
    private const string interactionTextInWaiting = "interactionUI.TapToReturn";
    private const string itemName = "Bell";

    public override InteractionType InteractionType { get; set; } = InteractionType.Bell;

    protected override void Act()
    {
        GameController.Instance?.StartNewGame();
        PlayHere(AudioName.Bell);
    }

    // The two keys' names run opposite to where they show, as they always have.
    public override string GetInteractionText()
        => GameController.Instance?.InWaitingArea == true ? interactionTextInRound : interactionTextInWaiting;

    public override string GetItemName() => itemName;
}
