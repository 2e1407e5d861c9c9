/*
 * Builds each level template in a fresh host and checks what the engine then reports about it. The
 * cases go through LevelContent.Instantiate, which adds physics and steps one frame, so the
 * colliders are in before tags or rays are queried. From there the tests count tagged colliders,
 * compare the poses of named points and of the sun, or cast short rays at openings and walls.
 * Cases share the loaded template database but not the host, so they can run in any order.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Engine.Tests.Content;

/// <summary>The static level templates: the collection area, the placement points, open doorways and solid walls.</summary>
public class LevelContentTests
{
    [Theory]
    [InlineData("house/shell", 1)]
    [InlineData("house/navigation", 0)]
    [InlineData("waiting/shell", 0)]
    public void Only_the_collection_area_is_ground(string template, int expected)
    {
        // The count is of colliders on tagged objects, not of the objects themselves, so a tagged
        // object without a collider adds nothing to it.
        var host = LevelContent.Instantiate(template);
        int colliders = 0;
        var found = new List<Collider>();
        foreach (var go in host.FindAllWithTag("Ground"))
        {
            // One list serves every object, so it is emptied before each fill; entries left from
            // the previous object would be counted again.
            found.Clear();
            go.GetComponents(found);
            colliders += found.Count;
        }
        Assert.Equal(expected, colliders);
        // The name is looked up only where a collider is expected. The count above has then proved
        // that a tagged object exists, so the result cannot be null here.
        if (expected > 0) Assert.Equal("CollectionArea", host.FindWithTag("Ground")!.Name);
    }

    /// <summary>
    /// Each row gives a template, an object name, its world position as x, y, z and its bearing in
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData("house/shell", "StartPoint", 8.0f, 0f, -4.6f, 0f)]
    [InlineData("house/shell", "BellPoint", 6.4f, 0f, -1.6f, 0f)]
    [InlineData("house/shell", "ToiletTransform", 9.2f, 0.45f, 11.5f, 180f)]
    [InlineData("house/shell", "FlushedOutTransform", 9.0f, 0f, 13.4f, 90f)]
    [InlineData("house/shell", "bedSleep", 2.5f, 0.55f, 10.75f, 0f)]
    [InlineData("house/shell", "washingMachineInside", 9.575f, 0.16f, 8.95f, 270f)]
    [InlineData("house/shell", "Spawn C1", 15.0f, 0f, 7.3f, 270f)]
    [InlineData("house/shell", "Item 15 Book", 5.72f, 0.45f, 5f, 0f)]
    [InlineData("house/shell", "Item 34 Walking Stick", 6.9f, 0f, 1.3f, 0f)]
    [InlineData("waiting/shell", "StartPoint", 4.0f, 0f, 1.6f, 0f)]
    [InlineData("waiting/shell", "ChestPoint", 1.6f, 0f, 6.6f, 180f)]
    [InlineData("waiting/shell", "StarterKitPoint", 6.4f, 0.3f, 6.0f, 210f)]
    public void Points_stand_where_the_design_puts_them(string template, string name, float x, float y, float z, float bearing)
    {
        var host = LevelContent.Instantiate(template);
        var t = LevelContent.Point(host, name).Transform;
        Assert.True(Vector3.Distance(new Vector3(x, y, z), t.Position) < 1e-3f, $"{name} at {t.Position}");
        // Bearings turn from +Z towards +X: 0 faces +Z, 90 gives (1, 0, 0) and 270 gives (-1, 0,
        // 0). Comparing direction vectors rather than angles avoids a false mismatch between, say,
        // 0 and 360 degrees.
        float b = bearing * MathF.PI / 180f;
        Assert.True(Vector3.Distance(new Vector3(MathF.Sin(b), 0, MathF.Cos(b)), t.Forward) < 1e-3f, $"{name} faces {t.Forward}");
    }

    [Fact]
    public void The_sun_shines_along_the_design_direction()
    {
        var host = LevelContent.Instantiate("house/shell");
        var sun = host.FindComponent<DirectionalLight>()!;
        // The design vector is about 0.996 long while a forward vector has length one. Left as it
        // is, the difference of about 0.004 would exceed the tolerance of 0.001.
        var expected = Vector3.Normalize(new Vector3(0.35f, -0.80f, 0.48f));
        Assert.True(Vector3.Distance(expected, sun.Transform.Forward) < 1e-3f, $"sun forward {sun.Transform.Forward}");
        // The number of point lights is exact, so adding or removing a lamp in the house shell
        // means changing it here too.
        Assert.Equal(6, host.FindComponents<PointLight>().Count);
    }

    /// <summary>
    /// Each row holds a template, a label used only in failure messages, the ray's origin and
    /// direction, and whether the way is open. Directions are unit axes, so the reach in the test
    /// is a true distance.
    /// </summary>
    public static TheoryData<string, string, Vector3, Vector3, bool> Rays => new()
    {
        // Every opening of the design lets a ray through from one side to the other.
        { "house/shell", "D0 front door", new(8.0f, 1f, -0.6f), Vector3.UnitZ, true },
        { "house/shell", "D1 Hall-LivingRoom", new(6.6f, 1f, 3.0f), -Vector3.UnitX, true },
        { "house/shell", "D2 Hall-Bedroom", new(6.6f, 1f, 7.25f), -Vector3.UnitX, true },
        { "house/shell", "D3 Hall-Bathroom", new(8.0f, 1f, 7.4f), Vector3.UnitZ, true },
        { "house/shell", "A1 Hall-Kitchen", new(9.4f, 1f, 6.75f), Vector3.UnitX, true },
        { "house/shell", "A2 Hall-DiningRoom", new(9.4f, 1f, 2.5f), Vector3.UnitX, true },
        { "house/shell", "A3 DiningRoom-Kitchen", new(13.0f, 1f, 4.9f), Vector3.UnitZ, true },
        { "house/shell", "F1 pet flap", new(9.3f, 0.4f, -0.6f), Vector3.UnitZ, true },
        { "house/shell", "W1 window", new(3.0f, 1.45f, -0.6f), Vector3.UnitZ, true },
        { "house/shell", "W2 window", new(-0.6f, 1.45f, 9.3f), Vector3.UnitX, true },
        { "house/shell", "W3 window", new(16.6f, 1.6f, 8.8f), -Vector3.UnitX, true },
        { "house/shell", "W4 window", new(13.0f, 1.45f, -0.6f), Vector3.UnitZ, true },
        // Beside, above and below the openings, and elsewhere, the walls stop it.
        { "house/shell", "beside D1", new(6.6f, 1f, 2.25f), -Vector3.UnitX, false },
        { "house/shell", "over D1", new(6.6f, 2.4f, 3.0f), -Vector3.UnitX, false },
        { "house/shell", "over A3", new(13.0f, 2.4f, 4.9f), Vector3.UnitZ, false },
        { "house/shell", "beside D0", new(7.3f, 1f, -0.6f), Vector3.UnitZ, false },
        { "house/shell", "over F1", new(9.3f, 1.2f, -0.6f), Vector3.UnitZ, false },
        { "house/shell", "under W4", new(13.0f, 0.5f, 0.6f), -Vector3.UnitZ, false },
        { "house/shell", "over W4", new(13.0f, 2.3f, 0.6f), -Vector3.UnitZ, false },
        { "house/shell", "LivingRoom-Bedroom", new(3.0f, 1f, 5.9f), Vector3.UnitZ, false },
        { "house/shell", "Hall-DiningRoom", new(9.4f, 1.5f, 4.0f), Vector3.UnitX, false },
        { "house/shell", "Bathroom north", new(7.0f, 1.5f, 11.4f), Vector3.UnitZ, false },
        { "waiting/shell", "waiting east", new(4f, 1f, 4f), Vector3.UnitX, false },
        { "waiting/shell", "waiting south", new(4f, 1f, 4f), -Vector3.UnitZ, false },
        { "waiting/shell", "waiting north", new(4f, 1f, 4f), Vector3.UnitZ, false },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Openings_let_rays_through_and_walls_stop_them(string template, string label, Vector3 origin, Vector3 direction, bool open)
    {
        var host = LevelContent.Instantiate(template);
        // House rays start roughly 0.6 before a wall and end about as far behind it: D0 runs from
        // z = -0.6 to z = 0.6. A longer reach could hit something in the next room and make an
        // open doorway look blocked. The waiting room rays start inside the room and need 5 to get
        // to its walls.
        float reach = template == "house/shell" ? 1.2f : 5f;
        bool hit = PhysicsWorld.Of(host).Raycast(origin, direction, reach, LayerMask.All, out var info);
        // An open way must be free of every collider, not just walls. A closed one must be stopped
        // by a collider whose name starts with "Wall", so hitting some other object fails the
        // case. The messages are built even when the assertion passes, which is why they read the
        // collider only after a hit.
        if (open) Assert.False(hit, $"{label}: blocked by {(hit ? info.Collider.Name : "")}");
        else Assert.True(hit && info.Collider.Name.StartsWith("Wall", StringComparison.Ordinal), $"{label}: {(hit ? "hit " + info.Collider.Name : "no hit")}");
    }
}
