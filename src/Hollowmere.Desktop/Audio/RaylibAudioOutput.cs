using Hollowmere.Engine.Audio;
using Hollowmere.Engine.Core;
using Raylib_cs;

namespace Hollowmere.Desktop.Audio;

/// <summary>
/// Plays the host's audio model through raylib. The window loop calls <see cref="Init"/> once after the
/// window opens, <see cref="Update"/> after every host step, and <see cref="Shutdown"/> before closing.
/// Without a sound device it says so once and every call does nothing.
/// </summary>
public sealed class RaylibAudioOutput
{
    /// <summary>Copies of one clip that may sound at once; a one-shot past this is skipped, never cutting one that plays.</summary>
    public const int MaxOverlapPerClip = 8;

    /// <summary>Looping voices of one clip that may sound at once.</summary>
    public const int MaxLoopsPerClip = 4;

    // A one-shot the model ends this close to its natural end is left to ring out rather than cut.
    private const double RingOutWindow = 0.1;

    private readonly Dictionary<AudioClip, RaylibClipEntry> clips = new();
    private readonly Dictionary<long, RaylibChannel> channels = new();
    private readonly List<long> ended = new();
    private readonly Stack<RaylibChannel> spare = new();
    private readonly Action<string> report;
    private bool initTried;
    private long frame;

    public RaylibAudioOutput(Action<string>? report = null)
    {
        this.report = report ?? (message => Console.Error.WriteLine(message));
    }

    /// <summary>True once the sound device is open.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Channels sounding now; for diagnostics.</summary>
    public int ChannelCount => channels.Count;

    /// <summary>Opens the sound device once. Returns whether sound will be heard.</summary>
    public bool Init()
    {
        if (initTried) return IsReady;
        initTried = true;
        try
        {
            AlsaMessages.Silence();
            // raylib's own warning about the device would repeat the one line said below.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            IsReady = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            IsReady = false;
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        if (!IsReady) report("Hollowmere: no audio device is available; the game runs without sound.");
        return IsReady;
    }

    /// <summary>Mirrors the model's voices after a host step: starts new ones, stops ended ones, sets volume, pan and pitch, feeds streams.</summary>
    public void Update(GameHost host)
    {
        if (!IsReady) return;
        frame++;
        double now = host.Clock.UnscaledTime;
        var model = host.GetSystem<AudioSystem>();
        if (model != null)
        {
            var voices = model.Voices;
            for (int i = 0; i < voices.Count; i++)
            {
                var voice = voices[i];
                if (!channels.TryGetValue(voice.Id, out var channel))
                {
                    channel = Start(voice, now);
                    channels.Add(voice.Id, channel);
                }
                channel.SeenFrame = frame;
                Apply(channel, voice);
            }
        }
        foreach (var pair in channels)
            if (pair.Value.SeenFrame != frame) ended.Add(pair.Key);
        for (int i = 0; i < ended.Count; i++)
        {
            var channel = channels[ended[i]];
            channels.Remove(ended[i]);
            Release(channel, now);
        }
        ended.Clear();
    }

    /// <summary>Stops everything, frees every sound and closes the device.</summary>
    public void Shutdown()
    {
        if (!IsReady) return;
        foreach (var channel in channels.Values) spare.Push(channel);
        channels.Clear();
        foreach (var entry in clips.Values) entry.Unload();
        clips.Clear();
        Raylib.CloseAudioDevice();
        IsReady = false;
    }

    private RaylibChannel Start(AudioVoice voice, double now)
    {
        var channel = spare.Count > 0 ? spare.Pop() : new RaylibChannel();
        channel.Reset(voice.Id);
        channel.Loop = voice.Loop;
        channel.EndTime = voice.EndTime;
        var entry = EntryOf(voice.Clip);
        if (!entry.Usable) return channel;
        channel.Entry = entry;
        if (voice.Loop)
        {
            channel.StreamIndex = entry.AcquireStream(MaxLoopsPerClip);
            if (channel.StreamIndex < 0) return channel;
            var music = entry.StreamAt(channel.StreamIndex);
            Raylib.PlayMusicStream(music);
            // A voice that began before the output saw it (music started while loading) picks up where the model is.
            double position = voice.PlaybackPosition(now);
            if (position > 0.05) Raylib.SeekMusicStream(music, (float)position);
        }
        else
        {
            channel.SoundIndex = entry.AcquireSound(MaxOverlapPerClip);
            if (channel.SoundIndex >= 0) Raylib.PlaySound(entry.SoundAt(channel.SoundIndex));
        }
        return channel;
    }

    private static void Apply(RaylibChannel channel, AudioVoice voice)
    {
        var entry = channel.Entry;
        if (entry == null) return;
        float volume = voice.OutputVolume;
        float pan = ToRaylibPan(voice.Pan);
        float pitch = voice.Pitch;
        bool volumeChanged = MathF.Abs(volume - channel.Volume) > 1e-4f || float.IsNaN(channel.Volume);
        bool panChanged = MathF.Abs(pan - channel.Pan) > 1e-4f || float.IsNaN(channel.Pan);
        bool pitchChanged = MathF.Abs(pitch - channel.Pitch) > 1e-4f || float.IsNaN(channel.Pitch);
        if (channel.StreamIndex >= 0)
        {
            var music = entry.StreamAt(channel.StreamIndex);
            if (volumeChanged) Raylib.SetMusicVolume(music, volume);
            if (panChanged) Raylib.SetMusicPan(music, pan);
            if (pitchChanged) Raylib.SetMusicPitch(music, pitch);
            Raylib.UpdateMusicStream(music);
        }
        else if (channel.SoundIndex >= 0)
        {
            var sound = entry.SoundAt(channel.SoundIndex);
            if (volumeChanged) Raylib.SetSoundVolume(sound, volume);
            if (panChanged) Raylib.SetSoundPan(sound, pan);
            if (pitchChanged) Raylib.SetSoundPitch(sound, pitch);
        }
        channel.Volume = volume;
        channel.Pan = pan;
        channel.Pitch = pitch;
    }

    private void Release(RaylibChannel channel, double now)
    {
        var entry = channel.Entry;
        if (entry != null)
        {
            if (channel.StreamIndex >= 0) entry.ReleaseStream(channel.StreamIndex);
            if (channel.SoundIndex >= 0)
            {
                if (channel.Loop || now < channel.EndTime - RingOutWindow) Raylib.StopSound(entry.SoundAt(channel.SoundIndex));
                entry.ReleaseSound(channel.SoundIndex);
            }
        }
        channel.Entry = null;
        spare.Push(channel);
    }

    private RaylibClipEntry EntryOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var entry)) return entry;
        entry = new RaylibClipEntry(clip);
        clips.Add(clip, entry);
        entry.EnsureLoaded();
        if (entry.Failure != null) report(entry.Failure);
        return entry;
    }

    /// <summary>The model pans -1 left .. 1 right; raylib 5.5 mixes its pan value into the left channel, so 1 is hard left.</summary>
    internal static float ToRaylibPan(float modelPan) => Math.Clamp(0.5f - 0.5f * modelPan, 0f, 1f);
}
