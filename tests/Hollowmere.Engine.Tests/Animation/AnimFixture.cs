using System.Numerics;
using Hollowmere.Engine.Animation;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Tests.Animation;

internal static class AnimFixture
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// A one-armed puppet's machine: "Idle", "Walk" and "Sit" by triggers of their names; "Lie" only from "Sit";
    /// "Run" while the float "Speed" is above 2 in "Walk"; the one-shot "Wave" (0.5 s, from Idle or Walk) returns to
    /// what it interrupted; the one-shot "Bow" (0.8 s, from any state) ends in "Idle".
    /// </summary>
    public static AnimatorController Puppet()
    {
        var b = new AnimatorControllerBuilder("Puppet");
        b.State("Idle", 2f, loop: true).Hold("Arm", Vector3.Zero);
        b.State("Walk", 1f, loop: true).Cycle("Arm", new Vector3(30f, 0f, 0f));
        b.State("Run", 0.5f, loop: true).Cycle("Arm", new Vector3(60f, 0f, 0f));
        b.State("Sit", 1f, loop: true).Hold("Arm", new Vector3(30f, 0f, 0f));
        b.State("Lie", 1f, loop: true).Hold("Arm", new Vector3(90f, 0f, 0f));
        b.State("Wave", 0.5f).Key("Arm", 0f, Vector3.Zero).Key("Arm", 0.5f, new Vector3(-150f, 0f, 0f)).Key("Arm", 1f, Vector3.Zero);
        b.State("Bow", 0.8f).Key("Arm", 0f, Vector3.Zero).Key("Arm", 1f, new Vector3(20f, 0f, 0f));
        b.TriggersToStates(0.2f, "Idle", "Walk", "Sit");
        b.OnTrigger("Lie", "Lie", 0.2f, "Sit");
        b.OnTrigger("Wave", "Wave", 0.05f, "Idle", "Walk");
        b.OnTrigger("Bow", "Bow", 0.1f);
        b.When("Walk", "Run", "Speed", ConditionMode.Greater, 2f, 0.15f);
        b.When("Run", "Walk", "Speed", ConditionMode.Less, 2f, 0.15f);
        b.AtExitToPrevious("Wave", 1f, 0.1f);
        b.AtExit("Bow", "Idle", 1f, 0.2f);
        return b.Build();
    }

    /// <summary>A puppet with an "Arm" part whose animator names "Puppet" in the host's library.</summary>
    public static Animator PuppetOn(GameHost host)
    {
        var library = AnimatorLibrary.Of(host);
        if (!library.Contains("Puppet")) library.Add("Puppet", Puppet);
        var root = new GameObject("Puppet");
        var part = new GameObject("Arm");
        part.Transform.SetParent(root.Transform, false);
        var animator = root.AddComponent<Animator>();
        animator.Preset = "Puppet";
        return animator;
    }

    /// <summary>
    /// One part "Arm" pitched 0 in "Down", 90 in "Up", 45 in "Half"; triggers of the same names, blends of
    /// <paramref name="blend"/> seconds; "Up" also only from "Down" by the trigger "Raise".
    /// </summary>
    public static Animator Arm(float blend, out Transform arm)
    {
        var b = new AnimatorControllerBuilder("Arm");
        b.State("Down", 1f, loop: true).Hold("Arm", Vector3.Zero);
        b.State("Up", 1f, loop: true).Hold("Arm", new Vector3(90f, 0f, 0f));
        b.State("Half", 1f, loop: true).Hold("Arm", new Vector3(45f, 0f, 0f));
        b.TriggersToStates(blend, "Down", "Up", "Half");
        b.OnTrigger("Raise", "Up", blend, "Down");
        var root = new GameObject("Puppet");
        var part = new GameObject("Arm");
        part.Transform.SetParent(root.Transform, false);
        part.Transform.LocalPosition = new Vector3(0.2f, 1f, 0f);
        arm = part.Transform;
        var animator = root.AddComponent<Animator>();
        animator.Controller = b.Build();
        return animator;
    }

    /// <summary>Pitch in degrees of a rotation about X alone.</summary>
    public static float Pitch(Quaternion q) => 2f * MathF.Atan2(q.X, q.W) * MathUtil.Rad2Deg;
}
