namespace Hollowmere.Engine.Input;

/// <summary>What a key stands for on the on-screen controls.</summary>
public enum InputAction
{
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    LookUp,
    LookDown,
    LookLeft,
    LookRight,
    Jump,
    Interact,
    Slot1,
    Slot2,
    Back,
    Sprint,
    ToggleHands,
}
