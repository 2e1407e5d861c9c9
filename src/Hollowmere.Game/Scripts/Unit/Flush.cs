namespace Hollowmere.Game;

/// <summary>Flushes the player out through the toilet; the old man's disposal taps it too.</summary>
public sealed class Flush : TappableProp
{
    private const string interactionText = "interactionUI.TapToFlush";
    private const string itemName = "Flush";

    public override InteractionType InteractionType { get; set; } = InteractionType.Flush;

    protected override void Act()
    {
        TeleportManager.Instance?.FlushOut();
        PlayHere(AudioName.Flush);
    }

    public override string GetInteractionText() => interactionText;
    public override string GetItemName() => itemName;
}
