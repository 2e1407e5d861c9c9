/*
 * Selects how TouchState.Apply changes a finger; Press while held becomes Move.
 */
namespace Hollowmere.Engine.Input;

internal enum TouchEventKind
{
    Press,
    Move,
    Release,
    Cancel,
}
