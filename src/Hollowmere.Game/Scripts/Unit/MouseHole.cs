using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>A hole in the skirting; tapping it sends the player to its paired hole.</summary>
public sealed partial class MouseHole : Component
{
    public Transform? entrance;
    public MouseHole? connectedMouseHole;

    public Transform? Entrance => entrance;
    public MouseHole? ConnectedMouseHole => connectedMouseHole;
}
