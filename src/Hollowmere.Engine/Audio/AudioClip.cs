using Hollowmere.Engine.Content;

namespace Hollowmere.Engine.Audio;

/// <summary>
/// A sound as the game knows it: a name, a length and the content file the front end plays.
/// Only the file's header is read here; a clip that failed to load is silent and 0 s long.
/// </summary>
public sealed class AudioClip : Asset
{
    public AudioClip(string name, float lengthSeconds, string? path = null, int sampleRate = 44100, int channels = 1)
    {
        if (lengthSeconds < 0 || float.IsNaN(lengthSeconds)) lengthSeconds = 0;
        Name = name;
        Length = lengthSeconds;
        Path = path;
        SampleRate = sampleRate;
        Channels = channels;
        AssetId = name;
    }

    public string Name { get; }

    /// <summary>Playing time in seconds at pitch 1.</summary>
    public float Length { get; }

    /// <summary>The file the front end loads, or null for a clip that only exists in the model.</summary>
    public string? Path { get; }

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Why the file could not be read, or null when it loaded.</summary>
    public string? LoadError { get; private init; }

    /// <summary>True when there is nothing to hear: a failed load or an empty file.</summary>
    public bool IsSilent => Length <= 0 || LoadError != null;

    /// <summary>
    /// Reads the WAV header of <paramref name="path"/>. Never throws for bad content: a missing or unreadable
    /// file gives a silent clip of length 0 whose <see cref="LoadError"/> says what went wrong.
    /// </summary>
    public static AudioClip Load(string path)
    {
        string name = System.IO.Path.GetFileNameWithoutExtension(path);
        if (!File.Exists(path)) return Silent(name, path, $"Sound '{name}': the file {path} does not exist; it plays silently.");
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096);
            if (!WavHeaderReader.TryRead(stream, out var info, out string why))
                return Silent(name, path, $"Sound '{name}': {path} cannot be used because {why}; it plays silently.");
            return new AudioClip(name, (float)info.LengthSeconds, path, info.SampleRate, info.Channels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Silent(name, path, $"Sound '{name}': {path} cannot be read ({e.Message}); it plays silently.");
        }
    }

    private static AudioClip Silent(string name, string path, string error)
        => new(name, 0f, path) { LoadError = error };

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
