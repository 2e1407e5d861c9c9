using System.Numerics;

namespace Hollowmere.Engine.Audio;

/// <summary>One sound start, as the audio log keeps it; its volume is taken after mute and listener volume, before distance.</summary>
public readonly record struct AudioPlayRecord(
    long Frame,
    double Time,
    AudioSource Source,
    AudioClip Clip,
    bool IsOneShot,
    bool Loop,
    float Volume,
    float SpatialBlend,
    Vector3 Position,
    float Pitch)
{
    public string ClipName => Clip.Name;
}
