namespace Hollowmere.Engine.Input;

/// <summary>The keyboard keys the game listens to; the front end maps physical keys onto these.</summary>
public enum Key
{
    W,
    A,
    S,
    D,
    Up,
    Down,
    Left,
    Right,
    Space,
    E,
    Alpha1,
    Alpha2,
    Escape,
    LeftShift,
    Q,
}
