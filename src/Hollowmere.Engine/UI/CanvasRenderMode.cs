namespace Hollowmere.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the 3D view, laid out in reference units scaled to the window.</summary>
    ScreenSpaceOverlay,

    /// <summary>
    /// A flat panel in the world on its object's X-Y plane (labels on walls), read by someone looking along the
    /// object's forward axis; takes no touches.
    /// </summary>
    WorldSpace,
}
