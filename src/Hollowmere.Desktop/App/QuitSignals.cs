using System.Runtime.InteropServices;

namespace Hollowmere.Desktop.App;

/// <summary>
/// SIGTERM and SIGINT ask the game to quit the way closing its window does, so that its quit handlers (the save)
/// run on the main thread; a second signal takes its usual course and ends the process at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile bool requested;

    private QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Without signal handling the system's default (an unsaved end) is all there is.
            }
        }
    }

    /// <summary>True once a quit signal came; the frame loop stops at its next check.</summary>
    public bool Requested => requested;

    public static QuitSignals Listen() => new();

    private void OnSignal(PosixSignalContext context)
    {
        if (requested) return;
        requested = true;
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
