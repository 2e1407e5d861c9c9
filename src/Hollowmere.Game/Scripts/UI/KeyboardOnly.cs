using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;

namespace Hollowmere.Game;

/// <summary>A key cap on a button (Q, E, Shift, 1, 2): shown only where a keyboard stands in for the touch controls.</summary>
public sealed class KeyboardOnly : Component
{
    protected override void Awake() => GameObject.SetActive(InputSystem.Current is { HasKeyboard: true });
}
