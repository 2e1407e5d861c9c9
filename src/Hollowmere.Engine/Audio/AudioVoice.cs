using System.Numerics;

namespace Hollowmere.Engine.Audio;

/// <summary>
/// One sound that is playing now: a source's clip or one of its one-shots. The audio system owns voices and
/// refreshes them at the end of every frame; the front end mirrors them and never changes them.
/// </summary>
public sealed class AudioVoice
{
    /// <summary>Unique for the life of the host; a front end keys its channels by it.</summary>
    public long Id { get; internal set; }

    public AudioSource Source { get; internal set; } = null!;
    public AudioClip Clip { get; internal set; } = null!;

    /// <summary>True for a one-shot, false for the source's own clip started by Play.</summary>
    public bool IsOneShot { get; internal set; }

    /// <summary>Runs until stopped, restarting the clip at its end.</summary>
    public bool Loop { get; internal set; }

    /// <summary>Unscaled host time at which the voice started; sound runs in real time.</summary>
    public double StartTime { get; internal set; }

    /// <summary>Seconds from the start to the end; infinite while looping.</summary>
    public double Duration { get; internal set; }

    public double EndTime => StartTime + Duration;

    /// <summary>Playback speed, fixed when the voice starts.</summary>
    public float Pitch { get; internal set; }

    /// <summary>The one-shot's volume scale (1 for the source's own clip).</summary>
    public float VolumeScale { get; internal set; }

    /// <summary>Loudness before distance: 0 when the source is muted, else listener volume × source volume × scale.</summary>
    public float Volume { get; internal set; }

    /// <summary>0 plain, 1 fully positional, as the source has it now.</summary>
    public float SpatialBlend { get; internal set; }

    /// <summary>World position of the source, refreshed every frame.</summary>
    public Vector3 Position { get; internal set; }

    /// <summary>Distance gain 0..1 blended by <see cref="SpatialBlend"/> (1 for plain sounds).</summary>
    public float Attenuation { get; internal set; } = 1f;

    /// <summary>Stereo placement from -1 (left of the listener) to 1 (right), blended by <see cref="SpatialBlend"/>.</summary>
    public float Pan { get; internal set; }

    /// <summary>What the front end should play at: <see cref="Volume"/> × <see cref="Attenuation"/>.</summary>
    public float OutputVolume => Volume * Attenuation;

    public bool IsPositional => SpatialBlend > 0f;

    /// <summary>Seconds played by <paramref name="now"/>, wrapped into the clip while looping.</summary>
    public double PlaybackPosition(double now)
    {
        double elapsed = Math.Max(0, now - StartTime) * Pitch;
        if (Loop && Clip.Length > 0) return elapsed % Clip.Length;
        return Math.Min(elapsed, Clip.Length);
    }

    public override string ToString() => $"#{Id} {Clip.Name}{(IsOneShot ? " one-shot" : "")}{(Loop ? " loop" : "")} on {Source}";
}
