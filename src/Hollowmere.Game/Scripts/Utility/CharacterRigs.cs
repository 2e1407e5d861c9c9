using System.Numerics;
using Hollowmere.Engine.Core;
using static Hollowmere.Game.RigParts;

namespace Hollowmere.Game;

/// <summary>
/// Builds the empty pivot objects (named as in <see cref="RigParts"/>) under a character's root, at rest, so that a
/// character's state machine (see <see cref="CharacterAnimators"/>) can pose them; visual primitives then hang under each pivot.
/// </summary>
public static class CharacterRigs
{
    /// <summary>Hips, torso, head, arms with forearms and legs with shins for a walker of the given height.</summary>
    public static void Humanoid(Transform root, float height)
    {
        float h = height;
        var hips = Part(root, Hips, new Vector3(0f, 0.53f * h, 0f));
        var torso = Part(hips, Torso, new Vector3(0f, 0.03f * h, 0f));
        Part(torso, Head, new Vector3(0f, 0.32f * h, 0f));
        var armL = Part(torso, ArmL, new Vector3(-0.12f * h, 0.28f * h, 0f));
        var armR = Part(torso, ArmR, new Vector3(0.12f * h, 0.28f * h, 0f));
        Part(armL, ForearmL, new Vector3(0f, -0.17f * h, 0f));
        Part(armR, ForearmR, new Vector3(0f, -0.17f * h, 0f));
        var legL = Part(hips, LegL, new Vector3(-0.055f * h, -0.02f * h, 0f));
        var legR = Part(hips, LegR, new Vector3(0.055f * h, -0.02f * h, 0f));
        Part(legL, ShinL, new Vector3(0f, -0.25f * h, 0f));
        Part(legR, ShinR, new Vector3(0f, -0.25f * h, 0f));
    }

    /// <summary>A rat about 0.25 m long: body, head, tail and four legs.</summary>
    public static void Rat(Transform root)
    {
        var body = Part(root, Body, new Vector3(0f, 0.05f, 0f));
        Part(body, Head, new Vector3(0f, 0.01f, 0.08f));
        Part(body, Tail, new Vector3(0f, 0f, -0.08f));
        Part(body, LegFL, new Vector3(-0.025f, -0.025f, 0.045f));
        Part(body, LegFR, new Vector3(0.025f, -0.025f, 0.045f));
        Part(body, LegBL, new Vector3(-0.025f, -0.025f, -0.045f));
        Part(body, LegBR, new Vector3(0.025f, -0.025f, -0.045f));
    }

    /// <summary>A cockroach about 6 cm long: body, head with two antennae, three legs a side.</summary>
    public static void Cockroach(Transform root)
    {
        var body = Part(root, Body, new Vector3(0f, 0.015f, 0f));
        var head = Part(body, Head, new Vector3(0f, 0f, 0.025f));
        Part(head, AntennaL, new Vector3(-0.004f, 0.003f, 0.006f));
        Part(head, AntennaR, new Vector3(0.004f, 0.003f, 0.006f));
        float[] z = { 0.012f, 0f, -0.012f };
        string[] left = { LegL1, LegL2, LegL3 }, right = { LegR1, LegR2, LegR3 };
        for (int i = 0; i < 3; i++)
        {
            Part(body, left[i], new Vector3(-0.008f, -0.004f, z[i]));
            Part(body, right[i], new Vector3(0.008f, -0.004f, z[i]));
        }
    }

    /// <summary>A wind-up robot about 0.25 m tall: body, head, two arms, two legs.</summary>
    public static void RobotToy(Transform root)
    {
        var body = Part(root, Body, new Vector3(0f, 0.1f, 0f));
        Part(body, Head, new Vector3(0f, 0.07f, 0f));
        Part(body, ArmL, new Vector3(-0.055f, 0.045f, 0f));
        Part(body, ArmR, new Vector3(0.055f, 0.045f, 0f));
        Part(body, LegL, new Vector3(-0.025f, -0.02f, 0f));
        Part(body, LegR, new Vector3(0.025f, -0.02f, 0f));
    }

    private static Transform Part(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        return go.Transform;
    }
}
