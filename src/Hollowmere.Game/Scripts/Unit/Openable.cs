using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>
/// A window, door, drawer or cabinet part that the hands can pull. For now it only knows whether a hand holds it;
/// swinging, latching and reporting openings come with the openables.
/// </summary>
public sealed class Openable : Component
{
    /// <summary>How many hands hold the part.</summary>
    public int HeldBy { get; private set; }

    /// <summary>A hand attached to the part.</summary>
    public void Grabbed() => HeldBy++;

    /// <summary>A hand let go of the part.</summary>
    public void Released() => HeldBy = Math.Max(0, HeldBy - 1);
}
