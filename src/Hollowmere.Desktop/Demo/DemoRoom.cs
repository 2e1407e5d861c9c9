/*
 * Builds the demo's whole scene in one call: shared ambient light, sun, camera, furnished room,
 * bell, player and lamp. Create makes a group for each compound object and adds boxes and
 * primitives to it in the group's own coordinates, with Fireplace and Sofa doing this for their
 * pieces. The floor's top is at y = 0, and the room spans x 0 to 8 and z 0 to 7, so a part stands
 * on the floor when its centre is at half its height. The returned DemoMotion already holds the
 * bell, while its two bars stay null until a caller assigns them.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Rendering;
using static Hollowmere.Desktop.Demo.Build;

namespace Hollowmere.Desktop.Demo;

/// <summary>
/// A sitting room in the house's colours, open to the south where the camera stands: west is on the left,
/// east on the right, the fireplace on the north wall. Sized in metres like the house.
/// </summary>
internal static class DemoRoom
{
    public static DemoMotion Create()
    {
        // Ambient light is written to the shared current settings, not to an object of the room,
        // so it outlives anything built here.
        var settings = RenderSettings.Current;
        settings.AmbientColor = Hex(0x6C7A8C);
        settings.AmbientIntensity = 0.35f;

        var sun = new GameObject("Sun");
        // The vector is the sun's forward axis: steeply down, and a little to the east and north,
        // away from the camera's side.
        sun.Transform.Rotation = MathUtil.LookRotation(new Vector3(0.35f, -0.8f, 0.48f));
        sun.AddComponent<DirectionalLight>();

        var cam = new GameObject("Main Camera");
        cam.Transform.Position = new Vector3(4f, 2.3f, -1.2f);
        // The target shares the camera's x, so the view runs straight north and drops 1.75 m over
        // 4.6 m, about 21 degrees downwards.
        cam.Transform.LookAt(new Vector3(4f, 0.55f, 3.4f));
        cam.AddComponent<Camera>().FieldOfView = 58f;

        // Walls, floor and furniture hang under this transform; the sun, camera, lamp and player
        // do not, so moving the room would leave them behind.
        var room = Group("LivingRoom", Vector3.Zero).Transform;
        // The floor only receives shadows; keeping it out of the sun's map saves a full-screen pass.
        for (int i = 0; i < 10; i++)
            Box(room, "plank", new Vector3(0.8f, 0.1f, 7f), i % 2 == 0 ? 0x9C6B45u : 0x8E6040u, new Vector3(0.4f + 0.8f * i, -0.05f, 3.5f)).CastShadows = false;
        // Walls are 0.15 m thick and centred 0.075 m outside the floor's edge, which puts their
        // inner faces exactly at z = 7, x = 0 and x = 8.
        Box(room, "wall north", new Vector3(8.3f, 2.6f, 0.15f), 0xE9D8B8, new Vector3(4f, 1.3f, 7.075f));
        Box(room, "wall west", new Vector3(0.15f, 2.6f, 7f), 0xE9D8B8, new Vector3(-0.075f, 1.3f, 3.5f));
        Box(room, "wall east", new Vector3(0.15f, 2.6f, 7f), 0xE9D8B8, new Vector3(8.075f, 1.3f, 3.5f));
        Box(room, "skirting north", new Vector3(8f, 0.12f, 0.03f), 0x6B4A33, new Vector3(4f, 0.06f, 6.99f));
        Box(room, "rug", new Vector3(3f, 0.02f, 2f), 0xB5533C, new Vector3(4f, 0.01f, 3.4f)).CastShadows = false;

        Fireplace(room);
        Sofa(Group("Sofa", new Vector3(1.1f, 0, 3.4f), 90f, room).Transform, 0x7A3E3A, 2.0f);
        // The two bearings, 90 and 270, are half a turn apart, so the sofa and the armchair face
        // each other across the rug.
        Sofa(Group("Armchair", new Vector3(6.9f, 0, 3.4f), 270f, room).Transform, 0x5E7A4A, 0.9f);

        var table = Group("Table", new Vector3(4f, 0, 4.6f), 0, room).Transform;
        Box(table, "top", new Vector3(1.1f, 0.05f, 0.6f), 0x6A4128, new Vector3(0, 0.42f, 0));
        foreach (var (x, z) in new[] { (-0.5f, -0.25f), (0.5f, -0.25f), (-0.5f, 0.25f), (0.5f, 0.25f) })
            Box(table, "leg", new Vector3(0.05f, 0.4f, 0.05f), 0x6A4128, new Vector3(x, 0.2f, z));
        // The table top's surface is at 0.42 + 0.025 = 0.445, so the jar, 0.22 high, is centred at
        // 0.555 and the apple, 0.1 high, at 0.495.
        Shape(table, "jar", PrimitiveShape.Cylinder, new Vector3(0.16f, 0.22f, 0.16f), Hex(0xBFE3F0, 0.6f), new Vector3(0.25f, 0.555f, 0));
        Shape(table, "apple", PrimitiveShape.Sphere, new Vector3(0.1f, 0.1f, 0.1f), Hex(0xD94A3A), new Vector3(-0.2f, 0.495f, 0.05f));

        var crates = Group("Crates", new Vector3(7.2f, 0, 6.1f), 20f, room).Transform;
        Box(crates, "crate", new Vector3(0.6f, 0.6f, 0.6f), 0xA0703F, new Vector3(0, 0.3f, 0));
        // Stacked on the larger crate, whose top is at 0.6: half of 0.4 added to that gives 0.8.
        Box(crates, "crate small", new Vector3(0.4f, 0.4f, 0.4f), 0xB8844E, new Vector3(0.05f, 0.8f, 0.02f));
        Box(room, "shelf", new Vector3(1.0f, 1.6f, 0.3f), 0x6E4B33, new Vector3(1.0f, 0.8f, 6.75f));
        // The ball lies on the rug, not the floor: the rug's surface at 0.02 plus a radius of 0.15
        // gives 0.17.
        Shape(room, "ball", PrimitiveShape.Sphere, new Vector3(0.3f, 0.3f, 0.3f), Hex(0x4AA3DF), new Vector3(3.1f, 0.17f, 2.9f));
        Shape(room, "stool", PrimitiveShape.Cylinder, new Vector3(0.35f, 0.4f, 0.35f), Hex(0x8C6A4A), new Vector3(5.2f, 0.2f, 5.6f));

        // The group's origin is at the foot of the post, so DemoMotion's rotation tilts post and
        // bell together about the floor.
        var bell = Group("Bell", new Vector3(5.6f, 0, 2.2f), 0, room);
        Shape(bell.Transform, "post", PrimitiveShape.Cylinder, new Vector3(0.08f, 0.9f, 0.08f), Hex(0x6B4A33), new Vector3(0, 0.45f, 0));
        Shape(bell.Transform, "bell", PrimitiveShape.Sphere, new Vector3(0.24f, 0.24f, 0.24f), Hex(0xC9A227), new Vector3(0, 0.98f, 0));
        bell.AddComponent<Outline>();

        Gnome.Create(new Vector3(4f, 0, 1.6f), 160f);
        var lamp = new GameObject("Lamp");
        lamp.Transform.Position = new Vector3(4f, 2.4f, 3.5f);
        var l = lamp.AddComponent<PointLight>();
        l.Color = Hex(0xFFD9A0);
        l.Intensity = 0.9f;
        l.Range = 7f;

        // DemoMotion skips null targets, so the bell sways even if the bars are never set.
        var motion = new GameObject("Demo motion").AddComponent<DemoMotion>();
        motion.Bell = bell.Transform;
        return motion;
    }

    private static void Fireplace(Transform room)
    {
        var f = Group("Fireplace", new Vector3(4f, 0, 6.8f), 0, room).Transform;
        Box(f, "bricks", new Vector3(1.6f, 1.2f, 0.4f), 0x9A4A32, new Vector3(0, 0.6f, 0));
        // Stands 0.025 m proud of the bricks' front face at z = -0.2; flush with it, the two
        // surfaces would flicker against each other.
        Box(f, "opening", new Vector3(0.8f, 0.6f, 0.05f), 0x2A1A14, new Vector3(0, 0.35f, -0.2f));
        Box(f, "mantel", new Vector3(1.9f, 0.1f, 0.5f), 0x6B4A33, new Vector3(0, 1.25f, -0.05f));
        var outer = Shape(f, "flame", PrimitiveShape.Cone, new Vector3(0.35f, 0.4f, 0.2f), Hex(0xFF8A1E), new Vector3(0, 0.25f, -0.24f));
        outer.Emission = 1f;
        outer.CastShadows = false;
        // The core is centred 0.06 m nearer the room than the outer flame, otherwise the larger
        // cone would hide it.
        var inner = Shape(f, "flame core", PrimitiveShape.Cone, new Vector3(0.18f, 0.25f, 0.1f), Hex(0xFFD34D), new Vector3(0, 0.18f, -0.3f));
        inner.Emission = 1f;
        inner.CastShadows = false;
        // Placed 0.4 m in front of the bricks so that the light is not inside them.
        var fire = Group("fire light", new Vector3(0, 0.5f, -0.6f), 0, f).AddComponent<PointLight>();
        fire.Color = Hex(0xFF8A3D);
        fire.Range = 4f;
    }

    /// <summary>
    /// Builds a seat of any width facing local +z, with its back at -z. The arms are added outside
    /// the given width: 2.0 gives arms centred at -1.1 and 1.1 and 2.4 m overall.
    /// </summary>
    private static void Sofa(Transform s, uint rgb, float width)
    {
        Box(s, "seat", new Vector3(width, 0.42f, 0.85f), rgb, new Vector3(0, 0.21f, 0));
        Box(s, "back", new Vector3(width, 0.5f, 0.22f), rgb, new Vector3(0, 0.62f, -0.32f));
        Box(s, "arm left", new Vector3(0.2f, 0.6f, 0.85f), rgb, new Vector3(-width * 0.5f - 0.1f, 0.3f, 0));
        Box(s, "arm right", new Vector3(0.2f, 0.6f, 0.85f), rgb, new Vector3(width * 0.5f + 0.1f, 0.3f, 0));
        Box(s, "cushion", new Vector3(width - 0.1f, 0.1f, 0.7f), 0xE6E0D0, new Vector3(0, 0.47f, 0.05f));
    }
}
