using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>
/// One step of the old man's scripted sequences, played in this order: put him at a place, set a trigger, make a
/// call, turn him to the sequence's spot, then wait. Any part may be left out.
/// </summary>
internal readonly record struct OldManStep(
    Func<OldMan, Transform?>? Place = null,
    string? Trigger = null,
    Action<OldMan>? Call = null,
    bool Turn = false,
    float Wait = 0f,
    bool WaitAWhile = false)
{
    /// <summary>Stands idle and turns to face the spot's direction (just over a second).</summary>
    public static OldManStep Face => new(Trigger: OldMan.IdleTrigger, Turn: true);

    /// <summary>Sets a trigger and waits the length of its clip.</summary>
    public static OldManStep Play(string trigger, float seconds) => new(Trigger: trigger, Wait: seconds);

    /// <summary>Moves him to a place, sets a trigger and waits.</summary>
    public static OldManStep Pose(Func<OldMan, Transform?> place, string trigger, float seconds) => new(place, trigger, Wait: seconds);

    /// <summary>Moves him to a place and sets a trigger for the activity's drawn duration.</summary>
    public static OldManStep PoseAWhile(Func<OldMan, Transform?> place, string trigger) => new(place, trigger, WaitAWhile: true);

    /// <summary>Puts him back at a place without a trigger.</summary>
    public static OldManStep Stand(Func<OldMan, Transform?> place) => new(place);

    public static OldManStep Do(Action<OldMan> call) => new(Call: call);
}
