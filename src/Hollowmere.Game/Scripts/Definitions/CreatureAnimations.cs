/*
 * Builds one animator controller per creature from keyed and cycled part rotations. Each method
 * starts its own builder, declares the states with their lengths in seconds, adds the transitions
 * that name those states, and returns the built machine, so no state is shared between calls.
 * CharacterAnimators registers these methods under the creatures' names. States and triggers are
 * linked only by their strings, so a renamed one must change in its transitions too.
 */
using System.Numerics;
using Hollowmere.Engine.Animation;
using static Hollowmere.Game.HumanPose;
using static Hollowmere.Game.RigParts;

namespace Hollowmere.Game;

/// <summary>State machines of the rat, the cockroach and the walking robot toy, posing the rigs of <see cref="CharacterRigs"/>.</summary>
internal static class CreatureAnimations
{
    public static AnimatorController Rat()
    {
        var b = new AnimatorControllerBuilder("Rat");
        b.State("Idle", 2f, loop: true)
            .Key(Head, 0f, R(0f)).Key(Head, 0.3f, R(-8f, 10f)).Key(Head, 0.6f, R(-4f, -10f)).Key(Head, 1f, R(0f))
            .Cycle(Tail, R(0f, 10f));
        // The body leans back 35 degrees while the head swings its yaw around a 25 degree forward
        // pitch, not around zero.
        b.State("Alert", 1f, loop: true)
            .Hold(Body, R(-35f), new Vector3(0f, 0.03f, -0.02f))
            .Cycle(Head, R(0f, 12f), 0f, R(25f))
            .Hold(LegFL, R(-50f)).Hold(LegFR, R(-50f)).Hold(Tail, R(20f));
        // Diagonal legs move together and the other pair follows half a loop later, 0.15 s; the
        // body bobs twice a loop, once per pair.
        b.State("Walk", 0.3f, loop: true, smooth: false)
            .Cycle(LegFL, R(35f)).Cycle(LegBR, R(35f)).Cycle(LegFR, R(35f), 0.5f).Cycle(LegBL, R(35f), 0.5f)
            .Cycle(Body, Vector3.Zero, 0.25f, default, new Vector3(0f, 0.004f, 0f), 2)
            .Cycle(Tail, R(0f, 15f)).Cycle(Head, R(4f), 0f, default, default, 2);
        // Key times are fractions of the state's length: 0.3 of 0.35 s puts the recoil at about
        // 0.1 s.
        b.State("Damage", 0.35f)
            .Key(Body, 0f, R(0f)).Key(Body, 0.3f, R(15f, 0f, 25f), new Vector3(0f, 0.01f, -0.02f)).Key(Body, 1f, R(0f))
            .Key(Head, 0f, R(0f)).Key(Head, 0.3f, R(20f)).Key(Head, 1f, R(0f));
        var death = b.State("Death", 1f)
            .Key(Body, 0f, R(0f)).Key(Body, 0.5f, R(0f, 0f, 100f), new Vector3(0f, -0.01f, 0f)).Key(Body, 1f, R(0f, 0f, 175f), new Vector3(0f, -0.01f, 0f));
        foreach (var leg in new[] { LegFL, LegFR, LegBL, LegBR }) death.Key(leg, 0f, R(0f)).Key(leg, 1f, R(-40f));

        b.TriggersToStates(0.15f, "Idle", "Alert", "Walk");
        b.OnTrigger("Death", "Death", 0.1f);
        // Damage starts only from these three states, so a dying rat is not pulled out of Death,
        // and the state returned to at the clip's end is one of them.
        b.OnTrigger("Damage", "Damage", 0.05f, "Idle", "Alert", "Walk");
        b.AtExitToPrevious("Damage", 1f, 0.1f);
        return b.Build();
    }

    public static AnimatorController Cockroach()
    {
        var b = new AnimatorControllerBuilder("Cockroach");
        // Two sets of three legs, L1 R2 L3 and R1 L2 R3, alternate half a loop (0.1 s) apart.
        b.State("Walk", 0.2f, loop: true, smooth: false)
            .Cycle(LegL1, R(0f, 25f)).Cycle(LegR2, R(0f, 25f)).Cycle(LegL3, R(0f, 25f))
            .Cycle(LegR1, R(0f, 25f), 0.5f).Cycle(LegL2, R(0f, 25f), 0.5f).Cycle(LegR3, R(0f, 25f), 0.5f)
            .Cycle(AntennaL, R(0f, 10f)).Cycle(AntennaR, R(0f, 10f), 0.5f);
        b.State("Idle", 1.5f, loop: true)
            .Cycle(AntennaL, R(20f, 15f)).Cycle(AntennaR, R(20f, 15f), 0.3f);
        b.State("Attack", 0.4f)
            .Key(Body, 0f, R(0f)).Key(Body, 0.4f, R(15f), new Vector3(0f, 0f, 0.012f)).Key(Body, 1f, R(0f))
            .Key(Head, 0f, R(0f)).Key(Head, 0.4f, R(25f)).Key(Head, 1f, R(0f));
        var death = b.State("Death", 0.8f)
            .Key(Body, 0f, R(0f)).Key(Body, 1f, R(0f, 0f, 180f), new Vector3(0f, 0.01f, 0f));
        // The left and right legs roll by opposite signs so that they fold as mirror images.
        foreach (var leg in new[] { LegL1, LegL2, LegL3 }) death.Key(leg, 0f, R(0f)).Key(leg, 1f, R(0f, 0f, -60f));
        foreach (var leg in new[] { LegR1, LegR2, LegR3 }) death.Key(leg, 0f, R(0f)).Key(leg, 1f, R(0f, 0f, 60f));

        b.TriggersToStates(0.1f, "Walk", "Idle");
        b.OnTrigger("Death", "Death", 0.08f);
        b.OnTrigger("Attack", "Attack", 0.05f, "Walk", "Idle");
        b.AtExitToPrevious("Attack", 1f, 0.08f);
        return b.Build();
    }

    public static AnimatorController RobotToy()
    {
        var b = new AnimatorControllerBuilder("RobotToy");
        b.State("Idle", 3f, loop: true)
            .Key(Head, 0f, R(0f)).Key(Head, 0.25f, R(0f, 30f)).Key(Head, 0.5f, R(0f)).Key(Head, 0.75f, R(0f, -30f)).Key(Head, 1f, R(0f));
        // Each arm shares the phase of the opposite leg: ArmR swings with LegL, and ArmL with LegR
        // half a loop later.
        b.State("Walk", 0.6f, loop: true, smooth: false)
            .Cycle(LegL, R(20f)).Cycle(LegR, R(20f), 0.5f)
            .Cycle(ArmL, R(25f), 0.5f).Cycle(ArmR, R(25f))
            .Cycle(Body, R(0f, 0f, 4f));
        b.TriggersToStates(0.15f, "Walk", "Idle");
        return b.Build();
    }
}
