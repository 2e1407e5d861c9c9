using System.Numerics;
using Hollowmere.Engine.Animation;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Tests.Animation;

internal static class AnimFixture
{
    public const float Frame = 1f / 60f;

    /// <summary>A character of the built-in kind on its own rig.</summary>
    public static Animator BuiltIn(string preset)
    {
        var root = new GameObject(preset);
        switch (preset)
        {
            case "Rat": CharacterRigs.Rat(root.Transform); break;
            case "Cockroach": CharacterRigs.Cockroach(root.Transform); break;
            case "RobotToy": CharacterRigs.RobotToy(root.Transform); break;
            default: CharacterRigs.Humanoid(root.Transform, preset == "Player" ? 0.7f : 1.8f); break;
        }
        var animator = root.AddComponent<Animator>();
        animator.Preset = preset;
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
