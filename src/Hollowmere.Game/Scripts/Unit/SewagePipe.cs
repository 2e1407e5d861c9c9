/*
 * A tap asks TeleportManager to bring the player into the toilet, then plays a sound.
 */
namespace Hollowmere.Game;

/// <summary>Brings the player back into the toilet.</summary>
public sealed class SewagePipe : TappableProp
{
    private const string interactionText = "interactionUI.TapToEnter";
    private const string itemName = "Sewage Pipe";

    public override InteractionType InteractionType { get; set; } = InteractionType.SewagePipe;

    protected override void Act()
    {
        TeleportManager.Instance?.EnterToilet();
        // Sounds from the pipe's position, not the player's, and plays even if no TeleportManager
        // exists.
        PlayHere(AudioName.Pop);
    }

    public override string GetInteractionText() => interactionText;
    public override string GetItemName() => itemName;
}
