using Hollowmere.Engine.Content;

namespace Hollowmere.Game;

/// <summary>The game's sound clips, indexed by the value of <see cref="AudioName"/>.</summary>
public sealed class SoundSO : Asset
{
    // Clip names until the audio facility brings its own clip type.
    public string[] soundAudioClipArray = Array.Empty<string>();
}
