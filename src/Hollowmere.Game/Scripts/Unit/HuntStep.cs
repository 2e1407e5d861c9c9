namespace Hollowmere.Game;

/// <summary>Where one frame of a biting creature's hunt leaves it.</summary>
public enum HuntStep
{
    Stay = 0,
    Attack = 1,
    Chase = 2,
    GiveUp = 3,
}
