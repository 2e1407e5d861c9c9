namespace Hollowmere.Game;

/// <summary>The physics layers the game uses, as layer indices (not bit masks).</summary>
public static class LayerMaskUtility
{
    public const int Default = 0;

    /// <summary>An item held in the hand; the robot vacuum's off button while the vacuum sleeps.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>Everything the aiming ray accepts, and what released or dropped objects return to.</summary>
    public const int Interactable = 6;

    public const int Player = 8;

    /// <summary>A body carried in both hands.</summary>
    public const int NonInteractable = 10;
}
