namespace Hollowmere.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the 3D view, laid out in reference units scaled to the window.</summary>
    ScreenSpaceOverlay,

    /// <summary>A flat panel placed in the world at its object's transform (labels on walls); takes no touches.</summary>
    WorldSpace,
}
