using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Audio;

/// <summary>
/// Plays clips from an object's position. <see cref="Play"/> runs the source's own clip (one at a time, looping
/// if asked); <see cref="PlayOneShot"/> adds an overlapping voice that never cuts another. Disabling the source or
/// deactivating its object stops all of its voices, as returning a pooled source does.
/// </summary>
public sealed class AudioSource : Component
{
    [SceneField] private AudioClip? clip;
    [SceneField] private float volume = 1f;
    [SceneField] private float pitch = 1f;
    [SceneField] private bool loop;
    [SceneField] private bool mute;
    [SceneField] private float spatialBlend;
    [SceneField] private bool playOnAwake = true;
    [SceneField] private float minDistance = 1f;
    [SceneField] private float maxDistance = 500f;
    private AudioVoice? mainVoice;

    /// <summary>The clip <see cref="Play"/> runs. Changing it stops the clip playing now; one-shots go on.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            StopMain();
        }
    }

    /// <summary>0..1; applies at once to the voices playing.</summary>
    public float Volume { get => volume; set => volume = Clamp01(value); }

    /// <summary>Playback speed 0.05..3, taken when a voice starts; it scales the voice's duration.</summary>
    public float Pitch { get => pitch; set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.05f, 3f); }

    /// <summary>Whether <see cref="Play"/> loops; turning it off lets the sounding pass finish.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (mainVoice != null) Model.SetLoop(mainVoice, value);
        }
    }

    /// <summary>Silences every voice of this source while they keep running, so unmuting resumes them where they are.</summary>
    public bool Mute { get => mute; set => mute = value; }

    /// <summary>0 plain (heard the same everywhere) .. 1 fully positional.</summary>
    public float SpatialBlend { get => spatialBlend; set => spatialBlend = Clamp01(value); }

    /// <summary>Plays <see cref="Clip"/> whenever the source becomes enabled in an active object.</summary>
    public bool PlayOnAwake { get => playOnAwake; set => playOnAwake = value; }

    /// <summary>Distance within which a positional voice is at full volume.</summary>
    public float MinDistance { get => minDistance; set => minDistance = Math.Max(0.01f, value); }

    /// <summary>Distance past which a positional voice grows no quieter.</summary>
    public float MaxDistance { get => maxDistance; set => maxDistance = Math.Max(minDistance, value); }

    /// <summary>True while any voice of this source plays, its own clip or a one-shot.</summary>
    public bool IsPlaying => PlayingVoices > 0;

    internal int PlayingVoices { get; set; }

    private AudioSystem Model => AudioSystem.Of(GameObject.Host);

    /// <summary>Starts <see cref="Clip"/> from its beginning, restarting it if it plays; one-shots are left alone.
    /// Does nothing without a clip or while the source is disabled or inactive.</summary>
    public void Play()
    {
        if (clip == null || !IsActiveAndEnabled) return;
        StopMain();
        mainVoice = Model.Start(this, clip, oneShot: false, loop, 1f);
    }

    /// <summary>Ends every voice of this source, one-shots included.</summary>
    public void Stop()
    {
        if (PlayingVoices == 0) return;
        Model.StopAll(this);
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once over whatever already plays, at the source's volume times
    /// <paramref name="volumeScale"/>. Does nothing without a clip or while the source is disabled or inactive.</summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip == null || !IsActiveAndEnabled) return;
        Model.Start(this, oneShotClip, oneShot: true, loop: false, float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale));
    }

    internal void OnVoiceEnded(AudioVoice voice)
    {
        if (ReferenceEquals(voice, mainVoice)) mainVoice = null;
    }

    private void StopMain()
    {
        if (mainVoice != null) Model.Stop(mainVoice);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
