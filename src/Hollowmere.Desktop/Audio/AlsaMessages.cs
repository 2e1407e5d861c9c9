using System.Runtime.InteropServices;

namespace Hollowmere.Desktop.Audio;

/// <summary>
/// Keeps the ALSA library's own complaints (a dozen "ALSA lib ..." lines when there is no sound card) off the
/// console; the game says in one line of its own that it runs without sound.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static bool silenced;

    /// <summary>Installs a handler that drops ALSA's messages; does nothing where libasound is not installed.</summary>
    public static void Silence()
    {
        if (silenced) return;
        silenced = true;
        // Loaded and kept loaded: the audio back end opens the same library, and the handler lives in it.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler)(&Drop);
    }

    // ALSA declares the handler variadic; the extra arguments are never read, so the fixed ones suffice.
    [UnmanagedCallersOnly]
    private static void Drop(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
