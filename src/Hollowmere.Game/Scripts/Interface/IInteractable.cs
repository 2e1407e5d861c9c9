namespace Hollowmere.Game;

/// <summary>How an object wants to be triggered, and how it was.</summary>
public enum InteractType
{
    Tap = 0,
    Hold = 1,
    Both = 2,

    /// <summary>Just spawned from the selected inventory slot into the hand; never a way of triggering by touch.</summary>
    Inventory = 3,
}

/// <summary>The kinds of targetable object; an interaction mode serves one kind.</summary>
public enum InteractionType
{
    Bell = 0,
    Flush = 1,
    Weapon = 2,
    Robot = 3,
    Roomba = 4,
    MouseHole = 5,
    PotOfGold = 6,
    Chest = 7,
    Boots = 8,
    Leprechaun = 9,
    SewagePipe = 10,
}

/// <summary>What every object the player can aim at and tap offers to the interaction controller.</summary>
public interface IInteractable
{
    InteractionType InteractionType { get; set; }

    /// <summary>The object has become the target: switch its highlight on.</summary>
    void StartInteraction();

    /// <summary>The object stops being the target, and also just before every <see cref="Interact"/>: highlight off.</summary>
    void StopInteraction();

    /// <summary>Performs the object's action; true when an interaction mode takes the object over.</summary>
    bool Interact(InteractType interactType);

    /// <summary>The localization key of the prompt, such as "interactionUI.TapToPickUp".</summary>
    string GetInteractionText();

    /// <summary>The display name, shown in the prompt without localization.</summary>
    string GetItemName();

    InteractType InteractType { get; }

    /// <summary>Removes the object from the world after its interaction mode has ended.</summary>
    void Discard();
}
