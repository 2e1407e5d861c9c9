namespace Hollowmere.Engine.UI;

/// <summary>How a filled image cuts away the part beyond its fill amount.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A pie cut round the centre, from the top, clockwise unless told otherwise.</summary>
    Radial360,
}
