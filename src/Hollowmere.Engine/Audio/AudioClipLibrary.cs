namespace Hollowmere.Engine.Audio;

/// <summary>
/// The sound files of a content folder, loaded once by name. Problems are reported once each through
/// <see cref="Report"/> (standard error unless replaced) and never stop the game.
/// </summary>
public sealed class AudioClipLibrary
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> reported = new(StringComparer.OrdinalIgnoreCase);

    public AudioClipLibrary(Action<string>? report = null)
    {
        Report = report ?? (message => Console.Error.WriteLine(message));
    }

    public Action<string> Report { get; set; }

    public int Count => clips.Count;
    public IEnumerable<AudioClip> Clips => clips.Values;

    /// <summary>Loads every *.wav of <paramref name="folder"/>; a missing folder is reported and leaves the library as it was.</summary>
    public AudioClipLibrary LoadFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            ReportOnce(folder, $"Sounds: the folder {folder} does not exist; the game runs without those sounds.");
            return this;
        }
        var files = Directory.GetFiles(folder, "*.wav");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files) Add(AudioClip.Load(file));
        return this;
    }

    public AudioClip Add(AudioClip clip)
    {
        clips[clip.Name] = clip;
        if (clip.LoadError != null) ReportOnce(clip.Name, clip.LoadError);
        return clip;
    }

    public bool TryGet(string name, out AudioClip clip) => clips.TryGetValue(name, out clip!);

    /// <summary>The clip of that name; an unknown name is reported once and gives a silent clip, so callers never check for null.</summary>
    public AudioClip Get(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        string message = $"Sound '{name}' is not among the loaded sounds; it plays silently.";
        ReportOnce(name, message);
        clip = new AudioClip(name, 0f);
        clips[name] = clip;
        return clip;
    }

    private void ReportOnce(string key, string message)
    {
        if (reported.Add(key)) Report(message);
    }
}
