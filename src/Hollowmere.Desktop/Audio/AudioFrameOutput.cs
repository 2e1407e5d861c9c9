using Hollowmere.Desktop.Setup;
using Hollowmere.Engine.Core;

namespace Hollowmere.Desktop.Audio;

/// <summary>Plays the host's sounds through the sound device, once the window is open.</summary>
public sealed class AudioFrameOutput : IFrameOutput
{
    private readonly RaylibAudioOutput output = new();
    private bool active;

    public void Attach(GameHost host, bool hasWindow)
    {
        // Headless runs and screenshots stay silent.
        if (!hasWindow) return;
        active = output.Init();
    }

    public void AfterStep(GameHost host, float frameDelta)
    {
        if (active) output.Update(host);
    }

    public void Dispose()
    {
        if (active) output.Shutdown();
        active = false;
    }
}
