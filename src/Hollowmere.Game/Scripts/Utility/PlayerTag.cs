namespace Hollowmere.Game;

/// <summary>The tag on the player's collider, by which zones, creatures and props recognise him.</summary>
public static class PlayerTag
{
    public const string Name = "Player";
}
