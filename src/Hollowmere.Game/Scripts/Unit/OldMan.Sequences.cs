/*
 * Holds what he does in each activity and each disposal as fixed rows, which EnterActivity and
 * EnterDisposing pick through the two switches and hand to PlaySequence. The rows are static and
 * capture nobody, so each lambda takes the old man it acts on and looks up his spots only when
 * called. Activity rows walk with WalkTrigger and pass true; disposal rows walk with
 * HoldWalkTrigger and pass false. Step order matters, since a pose, a wait or the release of the
 * player sets up the step after it.
 */
using static Hollowmere.Game.OldManStep;

namespace Hollowmere.Game;

// His activities and disposals as tables: each row is the walk and the steps that one routine plays.
public sealed partial class OldMan
{
    public const string StandToSitTrigger = "StandToSit", SitToStandTrigger = "SitToStand", SittingTrigger = "Sitting";
    public const string SitToLieTrigger = "SitToLie", SleepTrigger = "Sleep", LieToSitTrigger = "LieToSit", UseToiletTrigger = "UseToilet";
    public const string ThrowTrigger = "Throw", DropTrigger = "Drop", OpenTrigger = "Open";

    /// <summary>Clip lengths his fixed waits match, in seconds.</summary>
    public const float StandToSitSeconds = 2.233f, SitToLieSeconds = 5.733f, LieToSitSeconds = 5.733f, SitToStandSeconds = 2.267f;
    /// <summary>
    /// Each is the wait before the next step, so changing ThrowSeconds also moves the moment
    /// DetachPlayer runs.
    /// </summary>
    public const float ThrowSeconds = 0.5f, DropSeconds = 2.5f, OpenSeconds = 2.4f;

    /// <summary>
    /// The fixed waits add up to 15.966 seconds, with the drawn rest in between. He passes through
    /// bedSitToLie on the way down and again on the way up, and Stand finally undoes the poses'
    /// moves.
    /// </summary>
    private static readonly OldManSequence bed = new(m => m.bedSpot, WalkTrigger, true,
        Face,
        Play(StandToSitTrigger, StandToSitSeconds),
        Pose(m => m.bedSitToLie, SitToLieTrigger, SitToLieSeconds),
        PoseAWhile(m => m.bedSleep, SleepTrigger),
        Pose(m => m.bedSitToLie, LieToSitTrigger, LieToSitSeconds),
        Play(SitToStandTrigger, SitToStandSeconds),
        Stand(m => m.bedSpot));

    /// <summary>
    /// SitToStand has no place of its own, so it plays where the sitting pose put him; only then
    /// does Stand return him to the spot.
    /// </summary>
    private static readonly OldManSequence sofa = new(m => m.sofaSpot, WalkTrigger, true,
        Face,
        Play(StandToSitTrigger, StandToSitSeconds),
        PoseAWhile(m => m.sofaSitting, SittingTrigger),
        Play(SitToStandTrigger, SitToStandSeconds),
        Stand(m => m.sofaSpot));

    private static readonly OldManSequence couch = new(m => m.couchSpot, WalkTrigger, true,
        Face,
        Play(StandToSitTrigger, StandToSitSeconds),
        PoseAWhile(m => m.couchSitting, SittingTrigger),
        Play(SitToStandTrigger, SitToStandSeconds),
        Stand(m => m.couchSpot));

    private static readonly OldManSequence toilet = new(m => m.toiletSpot, WalkTrigger, true,
        Face,
        Play(StandToSitTrigger, StandToSitSeconds),
        PoseAWhile(m => m.toiletSitting, UseToiletTrigger),
        Play(SitToStandTrigger, SitToStandSeconds),
        Stand(m => m.toiletSpot));

    private static readonly OldManSequence throwOut = new(m => m.doorDisposalSpot, HoldWalkTrigger, false,
        Face,
        Play(ThrowTrigger, ThrowSeconds),
        Do(m => m.DetachPlayer()),
        Do(m => m.ThrowPlayer()));

    /// <summary>
    /// Without a toiletFlush the last step does nothing, but the player has already been let go.
    /// </summary>
    private static readonly OldManSequence flushDown = new(m => m.toiletDisposalSpot, HoldWalkTrigger, false,
        Face,
        Play(DropTrigger, DropSeconds),
        Do(m => m.DetachPlayer()),
        Do(m => m.toiletFlush?.Interact(InteractType.Tap)));

    /// <summary>
    /// The player goes inside 4.9 seconds after the open trigger (2.4 + 2.5), and Trapped follows
    /// the teleport.
    /// </summary>
    private static readonly OldManSequence fridge = new(m => m.fridgeDisposalSpot, HoldWalkTrigger, false,
        Face,
        Play(OpenTrigger, OpenSeconds),
        Play(DropTrigger, DropSeconds),
        Do(m => m.DetachAndTeleportPlayer(m.fridgeInside)),
        Do(_ => PlayerController.Instance?.Trapped(TrapType.Cold)));

    private static readonly OldManSequence ovenTrap = new(m => m.ovenDisposalSpot, HoldWalkTrigger, false,
        Face,
        Play(OpenTrigger, OpenSeconds),
        Play(DropTrigger, DropSeconds),
        // Locked before the player is put inside, so he never stands in a swinging door.
        Do(m => m.oven?.Lock()),
        Do(m => m.DetachAndTeleportPlayer(m.ovenInside)),
        Do(_ => PlayerController.Instance?.Trapped(TrapType.Hot)));

    private static readonly OldManSequence washingMachine = new(m => m.washingMachineDisposalSpot, HoldWalkTrigger, false,
        Face,
        Play(OpenTrigger, OpenSeconds),
        Play(DropTrigger, DropSeconds),
        Do(m => m.DetachAndTeleportPlayer(m.washingMachineInside)),
        Do(_ => PlayerController.Instance?.Trapped(TrapType.Cold)));

    /// <summary>
    /// WalkingToToilet arrives through the default arm, and so would None or a newly added
    /// activity.
    /// </summary>
    private static OldManSequence ActivitySequence(Activity activity) => activity switch
    {
        Activity.WalkingToBed => bed,
        Activity.WalkingToSofa => sofa,
        Activity.WalkingToCouch => couch,
        _ => toilet,
    };

    /// <summary>
    /// WashingMachine takes the default arm; a new disposal type without its own arm would play
    /// that row too.
    /// </summary>
    private static OldManSequence DisposalSequence(DisposalType disposal) => disposal switch
    {
        DisposalType.Door => throwOut,
        DisposalType.Toilet => flushDown,
        DisposalType.Fridge => fridge,
        DisposalType.Oven => ovenTrap,
        _ => washingMachine,
    };
}
