using System.Numerics;
using Hollowmere.Engine.Animation;

namespace Hollowmere.Game;

/// <summary>A whole-body pose of the humanoid rig (Euler degrees per part, an offset for the hips), keyed in one call.</summary>
internal readonly record struct HumanPose
{
    public Vector3 Hips { get; init; }
    public Vector3 HipsOffset { get; init; }
    public Vector3 Torso { get; init; }
    public Vector3 Head { get; init; }
    public Vector3 ArmL { get; init; }
    public Vector3 ArmR { get; init; }
    public Vector3 ForearmL { get; init; }
    public Vector3 ForearmR { get; init; }
    public Vector3 LegL { get; init; }
    public Vector3 LegR { get; init; }
    public Vector3 ShinL { get; init; }
    public Vector3 ShinR { get; init; }

    /// <summary>Both arms, forearms, legs or shins alike.</summary>
    public Vector3 Arms { init { ArmL = value; ArmR = value; } }
    public Vector3 Forearms { init { ForearmL = value; ForearmR = value; } }
    public Vector3 Legs { init { LegL = value; LegR = value; } }
    public Vector3 Shins { init { ShinL = value; ShinR = value; } }

    public StateBuilder At(StateBuilder s, float time) => s
        .Key(RigParts.Hips, time, Hips, HipsOffset).Key(RigParts.Torso, time, Torso).Key(RigParts.Head, time, Head)
        .Key(RigParts.ArmL, time, ArmL).Key(RigParts.ArmR, time, ArmR)
        .Key(RigParts.ForearmL, time, ForearmL).Key(RigParts.ForearmR, time, ForearmR)
        .Key(RigParts.LegL, time, LegL).Key(RigParts.LegR, time, LegR)
        .Key(RigParts.ShinL, time, ShinL).Key(RigParts.ShinR, time, ShinR);

    /// <summary>Pitch (forward lean of the torso and head, backward swing of a hanging limb), yaw, roll in degrees.</summary>
    public static Vector3 R(float pitch, float yaw = 0f, float roll = 0f) => new(pitch, yaw, roll);

    /// <summary>Legs striding, knees bending in the swing and arms swinging against the legs, over one state's loop.</summary>
    public static StateBuilder Stride(StateBuilder s, float legSwing, float kneeBend, float armSwing, float bob, bool arms = true)
    {
        s.Cycle(RigParts.LegL, R(-legSwing)).Cycle(RigParts.LegR, R(-legSwing), 0.5f)
            .Cycle(RigParts.ShinL, R(kneeBend), 0.25f, R(kneeBend)).Cycle(RigParts.ShinR, R(kneeBend), 0.75f, R(kneeBend))
            .Cycle(RigParts.Hips, Vector3.Zero, 0.25f, default, new Vector3(0f, bob, 0f), 2);
        if (arms) s.Cycle(RigParts.ArmL, R(armSwing)).Cycle(RigParts.ArmR, R(armSwing), 0.5f);
        return s;
    }
}
