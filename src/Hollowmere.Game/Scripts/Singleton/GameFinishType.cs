namespace Hollowmere.Game;

/// <summary>How the last round ended.</summary>
public enum GameFinishType
{
    NoLives = 0,
    NoTime = 1,
    Left = 2,
}
