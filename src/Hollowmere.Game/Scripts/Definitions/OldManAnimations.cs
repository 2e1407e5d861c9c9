using System.Numerics;
using Hollowmere.Engine.Animation;
using static Hollowmere.Game.HumanPose;
using static Hollowmere.Game.RigParts;

namespace Hollowmere.Game;

/// <summary>
/// The old man's states, one per trigger his sequences set. Lengths match the waits of those sequences, so each
/// one-shot ends as the next trigger comes. Sitting states lower the hips to a 0.45 m seat over a root on the floor;
/// sleep lies on a mattress with the root on its top. He is put at each seat as its state starts, so the sitting down
/// and standing up clips step back and forth by <see cref="SeatDepth"/> and the states that follow a move start
/// without a blend: the figure never jumps.
/// </summary>
internal static class OldManAnimations
{
    /// <summary>How far behind his standing spot a seat lies, as the house places them (0.65 to 0.75 m).</summary>
    public const float SeatDepth = 0.7f;

    /// <summary>Where the mattress root lies seen from the bed's edge: 0.15 m to his left, 0.55 up, 0.6 behind.</summary>
    private static readonly Vector3 MattressFromEdge = new(-0.15f, 0.55f, -0.6f);

    private static readonly HumanPose Stand = new();
    private static readonly HumanPose Hold = new() { Arms = R(-75f), Forearms = R(-25f), Torso = R(-4f) };
    private static readonly HumanPose Sit = new() { HipsOffset = new(0f, -0.45f, 0f), Legs = R(-90f), Shins = R(90f), Torso = R(-5f), Arms = R(-30f), Forearms = R(-35f) };
    // Leaning in over a newspaper held low in both hands.
    private static readonly HumanPose ToiletSit = Sit with { Torso = R(22f), Head = R(18f), Arms = R(-50f, 0f, 0f), ArmL = R(-50f, 0f, 8f), ArmR = R(-50f, 0f, -8f), Forearms = R(-75f) };
    private static readonly HumanPose Crouch = new() { HipsOffset = new(0f, -0.22f, -0.05f), Legs = R(-50f), Shins = R(70f), Torso = R(30f), Arms = R(-25f) };
    private static readonly HumanPose Asleep = new() { Hips = R(-90f, 180f), HipsOffset = new(0f, -0.83f, 0f), ArmL = R(0f, 0f, -10f), ArmR = R(0f, 0f, 10f) };
    private static readonly HumanPose Dead = new() { Hips = R(-90f), HipsOffset = new(0f, -0.83f, -0.45f), ArmL = R(0f, 0f, -70f), ArmR = R(0f, 0f, 70f), LegL = R(0f, 0f, -10f), LegR = R(0f, 0f, 10f), Head = R(0f, 20f) };

    public static AnimatorController Build()
    {
        var b = new AnimatorControllerBuilder("OldMan");

        var idle = b.State("Idle", 4f, loop: true);
        Stand.At(idle, 0f);
        (Stand with { Torso = R(2f), Head = R(2f), ArmL = R(0f, 0f, -3f), ArmR = R(0f, 0f, 3f), HipsOffset = new(0f, -0.004f, 0f) }).At(idle, 0.5f);
        Stand.At(idle, 1f);

        var look = b.State("LookAround", 4f, loop: true);
        look.Key(Head, 0f, R(0f)).Key(Head, 0.25f, R(0f, 55f)).Key(Head, 0.5f, R(0f)).Key(Head, 0.75f, R(0f, -55f)).Key(Head, 1f, R(0f));
        look.Key(Torso, 0f, R(0f)).Key(Torso, 0.25f, R(0f, 15f)).Key(Torso, 0.5f, R(0f)).Key(Torso, 0.75f, R(0f, -15f)).Key(Torso, 1f, R(0f));

        var walk = Stride(b.State("Walk", 1.1f, loop: true, smooth: false), 25f, 18f, 20f, 0.012f);
        walk.Hold(Torso, R(5f)).Hold(ForearmL, R(-15f)).Hold(ForearmR, R(-15f));

        var holdWalk = Stride(b.State("HoldWalk", 1.1f, loop: true, smooth: false), 22f, 16f, 0f, 0.01f, arms: false);
        holdWalk.Hold(Torso, Hold.Torso).Hold(ArmL, Hold.ArmL).Hold(ArmR, Hold.ArmR).Hold(ForearmL, Hold.ForearmL).Hold(ForearmR, Hold.ForearmR);

        var die = b.State("Die", 1.5f);
        Stand.At(die, 0f);
        (Stand with { Hips = R(-20f), HipsOffset = new(0f, -0.3f, -0.1f), Arms = R(-40f) }).At(die, 0.4f);
        Dead.At(die, 1f);

        var pick = b.State("Pick", 1.2f);
        Stand.At(pick, 0f);
        new HumanPose { Torso = R(55f), Head = R(10f), Arms = R(-70f), Forearms = R(-10f), HipsOffset = new(0f, -0.1f, -0.08f), Legs = R(-20f), Shins = R(40f) }.At(pick, 0.45f);
        Hold.At(pick, 1f);

        var back = new Vector3(0f, 0f, -SeatDepth);
        Sequence(b.State("StandToSit", 2.233f), Stand, Crouch with { HipsOffset = Crouch.HipsOffset + back * 0.45f }, Sit with { HipsOffset = Sit.HipsOffset + back });
        Breathing(b.State("Sitting", 5f, loop: true), Sit);
        var onBed = Asleep with { HipsOffset = Asleep.HipsOffset + MattressFromEdge };
        var turningIn = Sit with { Hips = R(-35f, 90f), HipsOffset = new(-0.08f, -0.3f, -0.3f), Legs = R(-60f), Shins = R(40f), Arms = R(-10f) };
        Sequence(b.State("SitToLie", 5.733f), Sit, turningIn, onBed);
        Breathing(b.State("Sleep", 5f, loop: true), Asleep);
        Sequence(b.State("LieToSit", 5.733f), onBed, turningIn, Sit);
        var toilet = b.State("UseToilet", 5f, loop: true);
        // From the sitting pose he leans in to read, and now and then sits back to turn a page.
        Sit.At(toilet, 0f);
        ToiletSit.At(toilet, 0.15f);
        (ToiletSit with { Head = R(24f, 8f) }).At(toilet, 0.55f);
        ToiletSit.At(toilet, 0.85f);
        Sit.At(toilet, 1f);
        Sequence(b.State("SitToStand", 2.267f), Sit, Crouch with { HipsOffset = Crouch.HipsOffset - back * 0.5f }, Stand with { HipsOffset = -back });

        var thrown = b.State("Throw", 0.8f);
        Hold.At(thrown, 0f);
        new HumanPose { Arms = R(-20f), Forearms = R(-10f), Torso = R(-12f) }.At(thrown, 0.35f);
        new HumanPose { Arms = R(-140f), Forearms = R(-10f), Torso = R(18f) }.At(thrown, 0.65f);
        new HumanPose { Arms = R(-90f) }.At(thrown, 1f);

        var drop = b.State("Drop", 2.5f);
        Hold.At(drop, 0f);
        new HumanPose { Torso = R(40f), Arms = R(-95f), Forearms = R(-10f), HipsOffset = new(0f, -0.05f, -0.05f) }.At(drop, 0.5f);
        new HumanPose { Torso = R(20f), Arms = R(-60f) }.At(drop, 0.8f);
        Stand.At(drop, 1f);

        var open = b.State("Open", 2.4f);
        Stand.At(open, 0f);
        new HumanPose { ArmR = R(-85f), ForearmR = R(-10f), Torso = R(10f) }.At(open, 0.25f);
        new HumanPose { ArmR = R(-60f, 0f, 45f), ForearmR = R(-30f), Torso = R(5f, 25f), Head = R(0f, 15f) }.At(open, 0.6f);
        Stand.At(open, 1f);

        // Moved to his seat, spot or mattress as these start: no blend, or the figure would slide there twice.
        b.OnTrigger("Idle", "Idle", 0f, "SitToStand");
        b.TriggersToStates(0.25f, "Idle", "LookAround", "Walk", "HoldWalk", "Pick", "StandToSit", "Throw", "Drop", "Open");
        b.OnTrigger("Die", "Die", 0.15f);
        // The sitting and lying steps follow each other; a trigger out of order waits for its state.
        b.OnTrigger("Sitting", "Sitting", 0f, "StandToSit");
        b.OnTrigger("UseToilet", "UseToilet", 0f, "StandToSit");
        b.OnTrigger("SitToLie", "SitToLie", 0f, "StandToSit", "Sitting");
        b.OnTrigger("Sleep", "Sleep", 0f, "SitToLie");
        b.OnTrigger("LieToSit", "LieToSit", 0f, "Sleep");
        b.OnTrigger("SitToStand", "SitToStand", 0.3f, "StandToSit", "Sitting", "UseToilet", "LieToSit");
        b.AtExit("Throw", "Idle", 1f, 0.3f);
        b.AtExit("Drop", "Idle", 1f, 0.3f);
        return b.Build();
    }

    private static void Sequence(StateBuilder s, HumanPose from, HumanPose middle, HumanPose to)
    {
        from.At(s, 0f);
        middle.At(s, 0.5f);
        to.At(s, 1f);
    }

    private static void Breathing(StateBuilder s, HumanPose pose)
    {
        pose.At(s, 0f);
        (pose with { Torso = pose.Torso + R(2f), Head = pose.Head + R(-1.5f) }).At(s, 0.5f);
        pose.At(s, 1f);
    }
}
