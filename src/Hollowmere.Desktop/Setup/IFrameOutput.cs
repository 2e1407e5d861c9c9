using Hollowmere.Engine.Core;

namespace Hollowmere.Desktop.Setup;

/// <summary>
/// Something the front end drives once a frame beside the picture, such as the audio output. Every implementation
/// in this assembly with a public parameterless constructor is created at start-up, in name order.
/// </summary>
public interface IFrameOutput : IDisposable
{
    /// <summary>Once, after the host is configured and (unless <paramref name="hasWindow"/> is false) the window is open.</summary>
    void Attach(GameHost host, bool hasWindow);

    /// <summary>Every frame, right after the host's step and before drawing, on the main thread.</summary>
    void AfterStep(GameHost host, float frameDelta);
}
