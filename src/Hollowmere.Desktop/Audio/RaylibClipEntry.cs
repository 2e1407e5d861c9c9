using Hollowmere.Engine.Audio;
using Raylib_cs;

namespace Hollowmere.Desktop.Audio;

/// <summary>
/// One clip as raylib holds it: the sound loaded once, aliases of it for overlapping plays, and streams
/// for looping voices (a stream loops without a gap). Everything is loaded on first use.
/// </summary>
internal sealed class RaylibClipEntry
{
    private readonly List<Sound> sounds = new();
    private readonly List<bool> soundOwned = new();
    private readonly List<Music> streams = new();
    private readonly List<bool> streamOwned = new();
    private bool loadTried;

    public RaylibClipEntry(AudioClip clip) => Clip = clip;

    public AudioClip Clip { get; }

    /// <summary>Why raylib could not load the file, or null.</summary>
    public string? Failure { get; private set; }

    public bool Usable => Failure == null;

    public void EnsureLoaded()
    {
        if (loadTried) return;
        loadTried = true;
        if (Clip.Path == null || Clip.IsSilent)
        {
            Failure = Clip.LoadError ?? $"Sound '{Clip.Name}' has no file; it plays silently.";
            return;
        }
        var sound = Raylib.LoadSound(Clip.Path);
        if (!Raylib.IsSoundValid(sound))
        {
            Failure = $"Sound '{Clip.Name}': {Clip.Path} could not be decoded; it plays silently.";
            return;
        }
        sounds.Add(sound);
        soundOwned.Add(false);
    }

    public Sound SoundAt(int index) => sounds[index];
    public Music StreamAt(int index) => streams[index];

    /// <summary>A copy of the sound that is neither owned nor still ringing out, or -1 when all <paramref name="limit"/> are busy.</summary>
    public int AcquireSound(int limit)
    {
        if (!Usable || sounds.Count == 0) return -1;
        for (int i = 0; i < sounds.Count; i++)
        {
            if (soundOwned[i] || Raylib.IsSoundPlaying(sounds[i])) continue;
            soundOwned[i] = true;
            return i;
        }
        if (sounds.Count >= limit) return -1;
        sounds.Add(Raylib.LoadSoundAlias(sounds[0]));
        soundOwned.Add(true);
        return sounds.Count - 1;
    }

    public void ReleaseSound(int index) => soundOwned[index] = false;

    /// <summary>A looping stream of the clip, or -1 when the file cannot be streamed or all <paramref name="limit"/> are in use.</summary>
    public int AcquireStream(int limit)
    {
        if (!Usable || Clip.Path == null) return -1;
        for (int i = 0; i < streams.Count; i++)
        {
            if (streamOwned[i]) continue;
            streamOwned[i] = true;
            return i;
        }
        if (streams.Count >= limit) return -1;
        var music = Raylib.LoadMusicStream(Clip.Path);
        if (!Raylib.IsMusicValid(music)) return -1;
        music.Looping = true;
        streams.Add(music);
        streamOwned.Add(true);
        return streams.Count - 1;
    }

    public void ReleaseStream(int index)
    {
        Raylib.StopMusicStream(streams[index]);
        streamOwned[index] = false;
    }

    public void Unload()
    {
        for (int i = 0; i < streams.Count; i++)
        {
            Raylib.StopMusicStream(streams[i]);
            Raylib.UnloadMusicStream(streams[i]);
        }
        for (int i = sounds.Count - 1; i >= 0; i--)
        {
            Raylib.StopSound(sounds[i]);
            if (i > 0) Raylib.UnloadSoundAlias(sounds[i]);
            else Raylib.UnloadSound(sounds[i]);
        }
        streams.Clear();
        streamOwned.Clear();
        sounds.Clear();
        soundOwned.Clear();
    }
}
