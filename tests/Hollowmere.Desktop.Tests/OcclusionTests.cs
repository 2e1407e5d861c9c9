/*
 * Builds a small scene, takes a render snapshot of it and checks which boxes are left out because
 * a wall hides them. Build places the camera, the wall (whole or in two halves) and one target,
 * then Drawn looks the target up by name among the opaque items. The first test follows the target
 * through the snapshot's lists and counters, while the second asks IsHidden about bounds that
 * belong to no object.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Rendering;
using Color = Hollowmere.Engine.Core.Color;

namespace Hollowmere.Desktop.Tests;

/// <summary>The camera stands at the origin looking north at a wall 5 m away, 6 m wide and 3 m tall.</summary>
public class OcclusionTests
{
    private static RenderSnapshot Build(Vector3 target, Vector3 targetSize, float wallAlpha = 1f, bool splitWall = false)
    {
        var host = new GameHost();
        new GameObject("cam").AddComponent<Camera>();
        if (splitWall)
        {
            Visual("wall west", new Vector3(-1.5f, 1, 5), new Vector3(3, 3, 0.2f), wallAlpha);
            Visual("wall east", new Vector3(1.5f, 1, 5), new Vector3(3, 3, 0.2f), wallAlpha);
        }
        else Visual("wall", new Vector3(0, 1, 5), new Vector3(6, 3, 0.2f), wallAlpha);
        Visual("target", target, targetSize, 1f);
        var snap = new RenderSnapshot();
        snap.Build(host, 1280, 720);
        return snap;
    }

    private static void Visual(string name, Vector3 at, Vector3 size, float alpha)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = at;
        go.AddComponent<MeshVisual>().Set(PrimitiveShape.Box, size, new Color(1, 1, 1, alpha));
    }

    /// <summary>
    /// Searching the opaque list is enough for the target, which is built with alpha 1; a
    /// see-through wall lands in the transparent list.
    /// </summary>
    private static bool Drawn(RenderSnapshot snap, string name)
    {
        foreach (int i in snap.Opaque) if (snap.Items[i].Visual.Name == name) return true;
        return false;
    }

    public static TheoryData<string, Vector3, Vector3, float, bool, bool> Cases => new()
    {
        { "behind the middle", new Vector3(0, 1, 8), Vector3.One, 1f, false, true },
        { "far behind, seen past the wall's end", new Vector3(9, 1, 12), Vector3.One, 1f, false, false },
        { "poking through the wall", new Vector3(0, 1, 5.2f), Vector3.One, 1f, false, false },
        { "in front of the wall", new Vector3(0, 1, 3), Vector3.One, 1f, false, false },
        { "too tall to hide", new Vector3(0, 1, 8), new Vector3(1, 12, 1), 1f, false, false },
        { "behind see-through glass", new Vector3(0, 1, 8), Vector3.One, 0.5f, false, false },
        { "behind one half of a split wall", new Vector3(-1.5f, 1, 8), new Vector3(0.5f, 0.5f, 0.5f), 1f, true, true },
        // Two boxes that meet each hide only their own side: no single face covers the seam.
        { "behind the seam of a split wall", new Vector3(0, 1, 8), Vector3.One, 1f, true, false },
    };

    /// <summary>
    /// The wall's front is at z 4.9, so a 1 m box at z 5.2 starts at 4.7 and pokes through. The box
    /// at x 9, z 12 shows past the end: its inner edge has a slope of 8.5 / 12.5 = 0.68, against 3
    /// / 4.9 = 0.61 for the wall.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_visual_is_left_out_only_when_one_wall_face_hides_all_of_it(string label, Vector3 at, Vector3 size, float wallAlpha, bool split, bool hidden)
    {
        var snap = Build(at, size, wallAlpha, split);
        Assert.True(hidden != Drawn(snap, "target"), label);
        // A split wall adds one more item, taken off here so that both layouts expect the wall
        // alone or the wall and the target.
        Assert.Equal(hidden ? 1 : 2, snap.Opaque.Count + snap.Transparent.Count - (split ? 1 : 0));
        Assert.Equal(hidden ? 1 : 0, snap.OccludedCount);
    }

    [Theory]
    [InlineData(0f, 1f, 8f, true)]
    [InlineData(0f, 1f, 4f, false)]
    [InlineData(0f, 1f, -8f, true)]
    [InlineData(7f, 1f, 8f, false)]
    public void Bounds_count_as_hidden_behind_the_wall_or_outside_the_view(float x, float y, float z, bool hidden)
    {
        // Build needs a target, so it is put far above and beyond the wall, away from the bounds
        // being asked about.
        var snap = Build(new Vector3(0, 50, 50), Vector3.One);
        var centre = new Vector3(x, y, z);
        // IsHidden takes the lowest and highest corners, here of a 1 m cube. At z 4 the cube ends
        // at 4.5, before the wall; at z -8 it is behind the camera.
        Assert.Equal(hidden, snap.IsHidden(centre - new Vector3(0.5f), centre + new Vector3(0.5f)));
    }
}
