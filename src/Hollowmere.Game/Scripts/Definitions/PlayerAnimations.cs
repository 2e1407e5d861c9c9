/*
 * Builds the player's animator controller from poses keyed in code and the rules that switch
 * between them. Build first creates four states on one builder, then wires transitions that name
 * those states by the same strings, so renaming a state means changing both halves. Speed moves
 * the character among the three looping states, while a trigger starts the swing.
 */
using Hollowmere.Engine.Animation;
using static Hollowmere.Game.HumanPose;
using static Hollowmere.Game.RigParts;

namespace Hollowmere.Game;

/// <summary>
/// The small player character: idle, walk and run chosen by the float "Speed" (metres per second, set by the
/// character), and the "Attack" swing of the right arm, which returns to the state it interrupted.
/// </summary>
internal static class PlayerAnimations
{
    public const string SpeedParameter = "Speed";

    public static AnimatorController Build()
    {
        var b = new AnimatorControllerBuilder("Player");

        // The keys at 0 and 1 are the same default pose, so the loop closes without a jump.
        var idle = b.State("Idle", 3f, loop: true);
        new HumanPose().At(idle, 0f);
        new HumanPose { Torso = R(2f), Head = R(-2f), ArmL = R(0f, 0f, -3f), ArmR = R(0f, 0f, 3f) }.At(idle, 0.5f);
        new HumanPose().At(idle, 1f);

        Stride(b.State("Walk", 0.7f, loop: true, smooth: false), 28f, 20f, 24f, 0.01f)
            .Hold(Torso, R(4f)).Hold(ForearmL, R(-20f)).Hold(ForearmR, R(-20f));
        Stride(b.State("Run", 0.45f, loop: true, smooth: false), 45f, 35f, 40f, 0.02f)
            .Hold(Torso, R(12f)).Hold(ForearmL, R(-60f)).Hold(ForearmR, R(-60f));

        var attack = b.State("Attack", 0.45f);
        // The arm, forearm and torso tracks each end on the value they began with.
        attack.Key(ArmR, 0f, R(-20f)).Key(ArmR, 0.3f, R(-170f, 0f, 20f)).Key(ArmR, 0.6f, R(-40f, 0f, -10f)).Key(ArmR, 1f, R(-20f));
        attack.Key(ForearmR, 0f, R(-20f)).Key(ForearmR, 0.3f, R(-30f)).Key(ForearmR, 1f, R(-20f));
        attack.Key(Torso, 0f, R(0f)).Key(Torso, 0.3f, R(-5f, -20f)).Key(Torso, 0.6f, R(10f, 25f)).Key(Torso, 1f, R(0f));

        // A speed of 1.5 leads from Idle to Walk and stays there; 3 leads on to Run.
        b.When("Idle", "Walk", SpeedParameter, ConditionMode.Greater, 0.1f, 0.15f);
        b.When("Walk", "Idle", SpeedParameter, ConditionMode.Less, 0.1f, 0.2f);
        b.When("Walk", "Run", SpeedParameter, ConditionMode.Greater, 2.1f, 0.15f);
        b.When("Run", "Walk", SpeedParameter, ConditionMode.Less, 2.1f, 0.15f);
        b.When("Run", "Idle", SpeedParameter, ConditionMode.Less, 0.1f, 0.2f);
        b.OnTrigger("Attack", "Attack", 0.06f);
        b.TriggersToStates(0.15f, "Idle", "Walk", "Run");
        b.AtExitToPrevious("Attack", 1f, 0.12f);
        return b.Build();
    }
}
