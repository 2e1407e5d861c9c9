namespace Hollowmere.Game;

/// <summary>The click every screen button plays when its action has run.</summary>
internal static class ButtonSound
{
    public static void Click() => SoundController.Instance?.PlayAudioClip(AudioName.ButtonClick);
}
