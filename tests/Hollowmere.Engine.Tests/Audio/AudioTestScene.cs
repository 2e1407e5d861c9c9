/*
 * Sets up a host with its audio system and one source at the origin, and offers helpers to add
 * sources and listeners, advance time and count voices. Time is measured on the unscaled clock, so
 * stepping works even when the game clock stands still.
 */
using System.Numerics;
using Hollowmere.Engine.Audio;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Tests.Audio;

/// <summary>A fresh host with the audio model, a source and helpers to step it.</summary>
internal sealed class AudioTestScene
{
    public AudioTestScene()
    {
        // The host must come first: game objects are created without naming one.
        Host = new GameHost();
        Audio = AudioSystem.Of(Host);
        Source = AddSource("speaker", Vector3.Zero);
    }

    public GameHost Host { get; }
    public AudioSystem Audio { get; }
    public AudioSource Source { get; }

    public AudioSource AddSource(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.AddComponent<AudioSource>();
    }

    public AudioListener AddListener(Vector3 position, float yawDegrees = 0f)
    {
        var go = new GameObject("camera");
        // Positive yaw turns the facing from +Z towards +X, so at 90 degrees the listener's right
        // is -Z.
        go.Transform.SetPositionAndRotation(position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f));
        return go.AddComponent<AudioListener>();
    }

    public static AudioClip Clip(string name, float length) => new(name, length);

    /// <summary>Steps frames of <paramref name="dt"/> until the unscaled time reaches <paramref name="time"/>.</summary>
    public void StepUntil(double time, float dt = 0.01f)
    {
        while (Host.Clock.UnscaledTime + 1e-9 < time) Host.Step(dt);
    }

    public int VoicesOf(AudioClip clip)
    {
        int n = 0;
        foreach (var v in Audio.Voices)
            if (v.Clip == clip) n++;
        return n;
    }
}
