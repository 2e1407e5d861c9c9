using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>
/// A walk to a spot and the steps played there: one of his household activities, which keep him off the floor's
/// navigation while they last, or one of the disposals of a caught player.
/// </summary>
internal sealed class OldManSequence(Func<OldMan, Transform?> spot, string walkTrigger, bool isActivity, params OldManStep[] steps)
{
    /// <summary>Where he walks to and which way he then faces.</summary>
    public Func<OldMan, Transform?> Spot { get; } = spot;

    public string WalkTrigger { get; } = walkTrigger;

    /// <summary>An activity marks him as placed off the floor and may be ended by a sighting; a disposal is not.</summary>
    public bool IsActivity { get; } = isActivity;

    public IReadOnlyList<OldManStep> Steps { get; } = steps;
}
