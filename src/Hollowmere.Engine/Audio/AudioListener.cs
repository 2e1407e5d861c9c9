using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Audio;

/// <summary>
/// The ears of the scene, normally on the camera: positional sounds are panned and attenuated from its
/// transform. With several enabled, the last one enabled is heard through.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>The current host's global volume 0..1 over every sound, the playing ones included.</summary>
    public static float Volume
    {
        get => AudioSystem.Of(GameHost.Current).ListenerVolume;
        set => AudioSystem.Of(GameHost.Current).ListenerVolume = value;
    }

    protected internal override void OnEnable() => AudioSystem.Of(GameObject.Host).AddListener(this);

    protected internal override void OnDisable() => AudioSystem.Of(GameObject.Host).RemoveListener(this);
}
