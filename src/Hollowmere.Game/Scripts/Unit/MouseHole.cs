/*
 * A tap's action hands this hole to TeleportManager and then plays the interaction sound; the hole
 * holds the references for the trip but moves nobody itself.
 */
using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>A hole in the skirting; tapping it sends the player to its paired hole.</summary>
public sealed class MouseHole : TappableProp
{
    private const string interactionText = "interactionUI.TapToEnter";
    private const string itemName = "Mouse Hole";

    public Transform? entrance;
    public MouseHole? connectedMouseHole;

    public Transform? Entrance => entrance;
    public MouseHole? ConnectedMouseHole => connectedMouseHole;

    public override InteractionType InteractionType { get; set; } = InteractionType.MouseHole;

    protected override void Act()
    {
        // Passes the tapped hole, not its pair. Without a manager the call is skipped, yet the
        // sound still plays.
        TeleportManager.Instance?.Teleport(this);
        Play(AudioName.Interact);
    }

    public override string GetInteractionText() => interactionText;
    public override string GetItemName() => itemName;
}
