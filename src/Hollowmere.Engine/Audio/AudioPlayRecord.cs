using System.Numerics;

namespace Hollowmere.Engine.Audio;

/// <summary>
/// One sound start, as the audio log keeps it; its volume is taken after mute and listener volume, before distance.
/// It names the source's object rather than holding it, so the log never keeps an unloaded scene reachable.
/// </summary>
public readonly record struct AudioPlayRecord(
    long Frame,
    double Time,
    string SourceName,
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
