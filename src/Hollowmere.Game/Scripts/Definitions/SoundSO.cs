using Hollowmere.Engine.Audio;
using Hollowmere.Engine.Content;

namespace Hollowmere.Game;

/// <summary>The game's sound clips, indexed by the value of <see cref="AudioName"/>.</summary>
public sealed class SoundSO : Asset
{
    public AudioClip[] soundAudioClipArray = Array.Empty<AudioClip>();
}
