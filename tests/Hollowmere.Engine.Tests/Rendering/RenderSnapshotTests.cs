/*
 * Checks what a RenderSnapshot collects from a host for one frame: visible visuals, their draw
 * order, and the lamps. Scene supplies a host and a camera at the origin looking along +Z, so z is
 * the depth in these layouts. Build fills Items, while Opaque and Transparent hold indices into
 * it, which Names turns into object names.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Rendering;
using Color = Hollowmere.Engine.Core.Color;

namespace Hollowmere.Engine.Tests.Rendering;

public class RenderSnapshotTests
{
    private static MeshVisual Box(string name, Vector3 at, Transform? parent = null, float alpha = 1f)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go.AddComponent<MeshVisual>().Set(PrimitiveShape.Box, Vector3.One, new Color(1, 1, 1, alpha));
    }

    private static (GameHost host, RenderSnapshot snap) Scene()
    {
        var host = new GameHost();
        new GameObject("cam").AddComponent<Camera>();
        return (host, new RenderSnapshot());
    }

    private static List<string> Names(RenderSnapshot s, List<int> indices)
    {
        var names = new List<string>();
        foreach (int i in indices) names.Add(s.Items[i].Visual.Name);
        return names;
    }

    [Fact]
    public void Only_visuals_inside_the_view_are_listed_nearest_first_and_inactive_ones_not_at_all()
    {
        var (host, snap) = Scene();
        Box("ahead", new Vector3(0, 0, 5));
        Box("behind", new Vector3(0, 0, -5));
        Box("far left", new Vector3(-50, 0, 5));
        Box("beyond far clip", new Vector3(0, 0, 500));
        // A unit box centred at -0.4 reaches forward to z = 0.1, so it counts as visible though
        // its centre lies behind the camera.
        Box("edge", new Vector3(0, 0, -0.4f));
        Box("hidden", new Vector3(0, 0, 3)).GameObject.SetActive(false);
        snap.Build(host, 1280, 720);
        Assert.Equal(new[] { "edge", "ahead" }, Names(snap, snap.Opaque));
        // Six boxes less the inactive one make five items; three of those are culled (behind, far
        // left, beyond the far clip) and two are drawn.
        Assert.Equal(5, snap.Items.Count);
        Assert.Equal(3, snap.CulledCount);
    }

    [Fact]
    public void Hole_size_and_outline_reach_down_the_hierarchy_and_see_through_visuals_sort_far_first()
    {
        var (host, snap) = Scene();
        var body = new GameObject("body");
        var material = body.AddComponent<MaterialParams>();
        Box("head", new Vector3(0, 0, 4), body.Transform);
        var chest = new GameObject("chest");
        var outline = chest.AddComponent<Outline>();
        Box("lid", new Vector3(1, 0, 6), chest.Transform);
        Box("near glass", new Vector3(0, 0, 3), alpha: 0.6f);
        Box("far glass", new Vector3(0, 0, 9), alpha: 0.6f);

        // Set on the parent only: a value of 1 takes the head out of both lists, and 0 brings it
        // back.
        material.SetFloat("_HoleSize", 1f);
        snap.Build(host, 800, 600);
        Assert.Equal(new[] { "lid" }, Names(snap, snap.Opaque));
        Assert.Equal(new[] { "far glass", "near glass" }, Names(snap, snap.Transparent));
        Assert.True(snap.Items[snap.Opaque[0]].Outlined);

        material.SetFloat("_HoleSize", 0f);
        outline.Enabled = false;
        // Builds into the same snapshot, so the earlier lists must be replaced. With the head back
        // at z = 4, the lid at z = 6 moves to index 1.
        snap.Build(host, 800, 600);
        Assert.Equal(new[] { "head", "lid" }, Names(snap, snap.Opaque));
        Assert.False(snap.Items[snap.Opaque[1]].Outlined);
    }

    [Fact]
    public void The_nearest_four_lamps_light_the_frame()
    {
        var (host, snap) = Scene();
        // Created out of order, so taking the first four would fail; 9 and 11 must drop out.
        foreach (float z in new[] { 9f, 1f, 7f, 3f, 5f, 11f })
        {
            var lamp = new GameObject("lamp");
            lamp.Transform.Position = new Vector3(0, 0, z);
            lamp.AddComponent<PointLight>();
        }
        snap.Build(host, 800, 600);
        var zs = new List<float>();
        foreach (var l in snap.PointLights) zs.Add(l.Position.Z);
        Assert.Equal(new[] { 1f, 3f, 5f, 7f }, zs);
    }
}
