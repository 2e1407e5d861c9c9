using System.Collections.Concurrent;
using Hollowmere.Engine.Content;

namespace Hollowmere.Engine.Audio;

/// <summary>Lets content name sound clips ("Bell") for AudioClip fields; the clips are the WAV files of content/sounds.</summary>
public static class AudioContent
{
    private static readonly ConcurrentDictionary<string, AudioClipLibrary> libraries = new(StringComparer.Ordinal);
    private static int registered;

    /// <summary>Installs the content conversion once per process; call before loading content.</summary>
    public static void Register()
    {
        if (Interlocked.Exchange(ref registered, 1) == 1) return;
        ValueConverter.Register<AudioClip>((node, db) =>
        {
            if (node.Kind != ContentNodeKind.String) throw new ContentException(node, $"expected a sound clip name, found {node}");
            if (db == null) throw new ContentException(node, "sound clips can only be named where content is loaded");
            var library = LibraryFor(db.Root);
            return library.TryGet(node.Text!, out var clip)
                ? clip
                : throw new ContentException(node, $"unknown sound clip \"{node.Text}\" (no file sounds/{node.Text}.wav)");
        });
    }

    /// <summary>The clips of one content folder, loaded on first use.</summary>
    public static AudioClipLibrary LibraryFor(string contentRoot)
        => libraries.GetOrAdd(contentRoot, root => new AudioClipLibrary().LoadFolder(Path.Combine(root, "sounds")));
}
