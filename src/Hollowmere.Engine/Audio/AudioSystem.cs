using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Audio;

/// <summary>
/// The host's sound model: which voices play now, the listener and its volume, and a log of every start.
/// Voices end at the start of the first frame at or past their end time (unscaled, as sound is real time);
/// volumes, positions and pans are refreshed at the end of every frame, where a front end reads them.
/// Works the same with or without a sound device.
/// </summary>
public sealed class AudioSystem : HostSystem
{
    private const double EndTolerance = 1e-6;

    private readonly List<AudioVoice> voices = new();
    private readonly Stack<AudioVoice> spareVoices = new();
    private readonly List<AudioListener> listeners = new();
    private long nextVoiceId = 1;
    private float listenerVolume = 1f;

    /// <summary>After the game's own systems, so the end-of-frame refresh sees the frame's last moves.</summary>
    public override int Order => 900;

    /// <summary>The host's audio system, added on first use so that game code never finds it missing.</summary>
    public static AudioSystem Of(GameHost host) => host.GetSystem<AudioSystem>() ?? host.AddSystem(new AudioSystem());

    /// <summary>The voices playing now, in start order. Read it; do not keep the voices past the frame.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>Every sound start, including those at volume 0.</summary>
    public AudioPlayLog Log { get; } = new();

    /// <summary>Global volume 0..1 applied to every voice, taking effect on voices already playing.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The enabled listener heard through, the last one enabled; null when there is none.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>Enabled listeners; for tests and tools.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>The unscaled time sound runs on.</summary>
    public double Now => Host.Clock.UnscaledTime;

    internal AudioVoice Start(AudioSource source, AudioClip clip, bool oneShot, bool loop, float volumeScale)
    {
        var voice = spareVoices.Count > 0 ? spareVoices.Pop() : new AudioVoice();
        voice.Id = nextVoiceId++;
        voice.Source = source;
        voice.Clip = clip;
        voice.IsOneShot = oneShot;
        voice.Loop = loop && clip.Length > 0;
        voice.Pitch = source.Pitch;
        voice.StartTime = Now;
        voice.Duration = voice.Loop ? double.PositiveInfinity : clip.Length / voice.Pitch;
        voice.VolumeScale = volumeScale;
        Refresh(voice);
        voices.Add(voice);
        source.PlayingVoices++;
        Log.Add(new AudioPlayRecord(Host.FrameCount, Now, source.GameObject.Name, clip, oneShot, voice.Loop, voice.Volume,
            voice.SpatialBlend, voice.Position, voice.Pitch));
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        int at = voices.IndexOf(voice);
        if (at >= 0) RemoveAt(at);
    }

    /// <summary>Ends every voice of <paramref name="source"/>.</summary>
    internal void StopAll(AudioSource source)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Source == source) RemoveAt(i);
    }

    internal void SetLoop(AudioVoice voice, bool loop)
    {
        if (voice.Clip.Length <= 0 || voice.Loop == loop) return;
        voice.Loop = loop;
        if (loop)
        {
            voice.Duration = double.PositiveInfinity;
            return;
        }
        // The pass that is sounding is allowed to finish.
        double passLength = voice.Clip.Length / voice.Pitch;
        double passes = Math.Max(1, Math.Ceiling((Now - voice.StartTime) / passLength - EndTolerance));
        voice.Duration = passes * passLength;
    }

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    public override void BeginFrame()
    {
        double now = Now;
        for (int i = voices.Count - 1; i >= 0; i--)
            if (now + EndTolerance >= voices[i].EndTime) RemoveAt(i);
    }

    public override void EndFrame()
    {
        for (int i = 0; i < voices.Count; i++) Refresh(voices[i]);
    }

    private void Refresh(AudioVoice voice)
    {
        var source = voice.Source;
        voice.Volume = source.Mute ? 0f : listenerVolume * source.Volume * voice.VolumeScale;
        voice.SpatialBlend = source.SpatialBlend;
        voice.Position = source.Transform.Position;
        var listener = Listener;
        if (listener == null || voice.SpatialBlend <= 0f)
        {
            // With no listener a positional sound is heard as a plain one rather than lost.
            voice.Attenuation = 1f;
            voice.Pan = 0f;
            return;
        }
        var t = listener.Transform;
        (voice.Attenuation, voice.Pan) = AudioSpatial.Evaluate(voice.Position, t.Position, t.Right,
            voice.SpatialBlend, source.MinDistance, source.MaxDistance);
    }

    private void RemoveAt(int index)
    {
        var voice = voices[index];
        voices.RemoveAt(index);
        voice.Source.PlayingVoices--;
        voice.Source.OnVoiceEnded(voice);
        voice.Source = null!;
        voice.Clip = null!;
        spareVoices.Push(voice);
    }

    public override void OnComponentDestroyed(Component component)
    {
        if (component is AudioSource source) StopAll(source);
        else if (component is AudioListener listener) RemoveListener(listener);
    }
}
