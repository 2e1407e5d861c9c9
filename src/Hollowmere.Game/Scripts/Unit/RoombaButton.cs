using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>The off button on the robot vacuum: a tap puts it to sleep, and while it sleeps the button cannot be aimed at.</summary>
public sealed class RoombaButton : TappableProp
{
    private const string interactionText = "interactionUI.TapToTurnOff";
    private const string itemName = "Roomba";

    public Roomba? roomba;

    public override InteractionType InteractionType { get; set; } = InteractionType.Roomba;

    protected override void Start()
    {
        if (roomba != null) roomba.OnSleepChanged += Roomba_OnSleepChanged;
    }

    private void Roomba_OnSleepChanged(object? sender, EventArgs e)
        => GameObject.Layer = roomba!.TurnedOff ? LayerMaskUtility.IgnoreRaycast : LayerMaskUtility.Interactable;

    protected override void Act()
    {
        if (roomba == null || roomba.TurnedOff) return;
        roomba.TurnOff();
        Play(AudioName.Interact);
    }

    public override string GetInteractionText() => interactionText;
    public override string GetItemName() => itemName;
}
