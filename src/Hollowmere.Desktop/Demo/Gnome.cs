/*
 * Assembles the player figure from primitives under one root group and returns that root.
 * Positions are local, with y = 0 at the soles and the face towards +z, so the caller's position
 * is where the feet stand and the bearing turns the whole figure.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Rendering;
using static Hollowmere.Desktop.Demo.Build;

namespace Hollowmere.Desktop.Demo;

/// <summary>The small bearded player, 0.70 m tall, built from primitives as the style sheet describes.</summary>
internal static class Gnome
{
    public static GameObject Create(Vector3 position, float bearing)
    {
        var root = Group("Player", position, bearing);
        var t = root.Transform;
        const uint coat = 0x3E7B3A, skin = 0xF2C6A0, boots = 0x4A3426;
        // The sign mirrors each limb across x = 0, so one set of numbers makes both sides.
        foreach (float side in new[] { -1f, 1f })
        {
            Box(t, "boot", new Vector3(0.08f, 0.06f, 0.12f), boots, new Vector3(side * 0.055f, 0.03f, 0.015f));
            Shape(t, "leg", PrimitiveShape.Capsule, new Vector3(0.09f, 0.17f, 0.09f), Hex(0x2A2A2A), new Vector3(side * 0.055f, 0.13f, 0));
            // The tilt swings the arm's lower end outwards: half its length, 0.11, at 12 degrees
            // moves it 0.023 to about x = 0.188, y = 0.222, where the hand is placed. Change the
            // arm and the hand must follow.
            Shape(t, "arm", PrimitiveShape.Capsule, new Vector3(0.07f, 0.22f, 0.07f), Hex(coat), new Vector3(side * 0.165f, 0.33f, 0), new Vector3(0, 0, side * 12f));
            Shape(t, "hand", PrimitiveShape.Sphere, new Vector3(0.09f, 0.09f, 0.09f), Hex(skin), new Vector3(side * 0.19f, 0.21f, 0.01f));
        }
        Shape(t, "body", PrimitiveShape.Capsule, new Vector3(0.28f, 0.32f, 0.25f), Hex(coat), new Vector3(0, 0.31f, 0));
        Shape(t, "belt", PrimitiveShape.Cylinder, new Vector3(0.29f, 0.03f, 0.26f), Hex(0x2A2A2A), new Vector3(0, 0.25f, 0));
        // Centred on the belt's front edge, 0.26 / 2 = 0.13, so half of its depth shows.
        Box(t, "buckle", new Vector3(0.05f, 0.04f, 0.02f), 0xE8C547, new Vector3(0, 0.25f, 0.13f));
        Shape(t, "head", PrimitiveShape.Sphere, new Vector3(0.2f, 0.2f, 0.2f), Hex(skin), new Vector3(0, 0.5f, 0));
        Shape(t, "beard", PrimitiveShape.Sphere, new Vector3(0.22f, 0.2f, 0.18f), Hex(0xD9822B), new Vector3(0, 0.43f, 0.045f));
        Shape(t, "nose", PrimitiveShape.Sphere, new Vector3(0.05f, 0.05f, 0.05f), Hex(0xE8A88A), new Vector3(0, 0.5f, 0.1f));
        Shape(t, "brim", PrimitiveShape.Cylinder, new Vector3(0.26f, 0.02f, 0.26f), Hex(0xB8322A), new Vector3(0, 0.59f, 0));
        // The cone's base, 0.66 - 0.06 = 0.60, meets the top of the brim.
        Shape(t, "hat", PrimitiveShape.Cone, new Vector3(0.18f, 0.12f, 0.18f), Hex(0xB8322A), new Vector3(0, 0.66f, 0));
        root.AddComponent<MaterialParams>();
        return root;
    }
}
