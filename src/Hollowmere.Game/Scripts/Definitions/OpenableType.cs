namespace Hollowmere.Game;

/// <summary>The kinds of openable: windows, doors, drawers and cabinets.</summary>
public enum OpenableType
{
    Window = 0,
    Door = 1,
    Drawer = 2,
    Cabinet = 3,
}
