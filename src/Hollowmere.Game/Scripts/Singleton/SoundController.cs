using System.Numerics;
using Hollowmere.Engine.Audio;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Pooling;

namespace Hollowmere.Game;

/// <summary>Plays the game's sound effects by name, shared or at a place in the world, and mutes music and effects.</summary>
public sealed class SoundController : PersistentService<SoundController>
{
    public Template? audioSourceTemplate;
    public AudioSource? soundAudioSource;
    public AudioSource? musicAudioSource;
    public SoundSO? sounds;

    private static bool SoundOn => SaveController.Instance?.Settings.Sound ?? true;

    public void PlayAudioClip(AudioName name)
    {
        if (!SoundOn || soundAudioSource == null) return;
        var clip = ClipOf(name);
        if (clip != null) soundAudioSource.PlayOneShot(clip);
    }

    public void PlayAudioClip3D(AudioName name, Vector3 position)
        => PlayPooled(name, template => Pool.Spawn(template, position, Quaternion.Identity), spatialBlend: null);

    public void PlayAudioClip3D(AudioName name, Transform parent, float spatialBlend)
        => PlayPooled(name, template => Pool.Spawn(template, parent), spatialBlend);

    /// <summary>A one-shot from a pooled source, which goes back to the pool one clip length later.</summary>
    private void PlayPooled(AudioName name, Func<Template, GameObject> spawn, float? spatialBlend)
    {
        if (!SoundOn || audioSourceTemplate == null) return;
        var clip = ClipOf(name);
        if (clip == null) return;
        var go = spawn(audioSourceTemplate);
        var source = go.GetComponent<AudioSource>();
        if (source != null)
        {
            // The positional form keeps the blend the pool hands over.
            if (spatialBlend is float blend) source.SpatialBlend = blend;
            source.PlayOneShot(clip);
        }
        Pool.Despawn(go, clip.Length);
    }

    public void SetMusicAudio(bool on)
    {
        if (musicAudioSource != null) musicAudioSource.Mute = !on;
    }

    public void SetSoundAudio(bool on)
    {
        if (soundAudioSource != null) soundAudioSource.Mute = !on;
    }

    private AudioClip? ClipOf(AudioName name)
    {
        var clips = sounds?.soundAudioClipArray;
        int index = (int)name;
        return clips != null && index >= 0 && index < clips.Length ? clips[index] : null;
    }
}
