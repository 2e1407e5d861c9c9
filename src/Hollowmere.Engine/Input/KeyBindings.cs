/*
 * Keeps one optional key per input action in an array indexed by the action's number; the
 * constructor sets defaults, Bind replaces them and KeyFor reads them.
 */
namespace Hollowmere.Engine.Input;

/// <summary>Which key stands for which on-screen control.</summary>
public sealed class KeyBindings
{
    /// <summary>
    /// Doubles as the index limit, so InputAction values must run from 0 without gaps.
    /// </summary>
    private static readonly int actionCount = Enum.GetValues<InputAction>().Length;
    private readonly Key?[] primary = new Key?[actionCount];

    public KeyBindings()
    {
        Bind(InputAction.MoveForward, Key.W);
        Bind(InputAction.MoveBack, Key.S);
        Bind(InputAction.MoveLeft, Key.A);
        Bind(InputAction.MoveRight, Key.D);
        Bind(InputAction.LookUp, Key.Up);
        Bind(InputAction.LookDown, Key.Down);
        Bind(InputAction.LookLeft, Key.Left);
        Bind(InputAction.LookRight, Key.Right);
        Bind(InputAction.Jump, Key.Space);
        Bind(InputAction.Interact, Key.E);
        Bind(InputAction.Slot1, Key.Alpha1);
        Bind(InputAction.Slot2, Key.Alpha2);
        Bind(InputAction.Back, Key.Escape);
        Bind(InputAction.Sprint, Key.LeftShift);
        Bind(InputAction.ToggleHands, Key.Q);
    }

    /// <summary>
    /// A null key unbinds the action; several actions may share one key.
    /// </summary>
    public void Bind(InputAction action, Key? key)
    {
        // As uint, -1 becomes 4294967295, so one comparison drops negative and too-large actions.
        if ((uint)action < (uint)actionCount) primary[(int)action] = key;
    }

    public Key? KeyFor(InputAction action) => (uint)action < (uint)actionCount ? primary[(int)action] : null;
}
