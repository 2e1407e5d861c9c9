namespace Hollowmere.Game;

/// <summary>The game's sound clips; the value is the index into <see cref="SoundSO.soundAudioClipArray"/>.</summary>
public enum AudioName
{
    ButtonClick = 0,
    Interact = 1,
    Error = 2,
    Hit = 3,
    Pop = 4,
    Bell = 5,
    Money = 6,
    Flush = 7,
    Objective = 8,
    Swoosh = 9,
}
