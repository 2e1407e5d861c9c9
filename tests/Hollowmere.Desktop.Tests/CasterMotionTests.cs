/*
 * Drives CasterMotion with snapshots of a small room and checks when it calls a caster still and
 * when it drops one. Room sets up a camera, a table and a rat, with Box making the drawn objects.
 * A simulated frame is a Build of the snapshot followed by an Update from it, in that order,
 * because the motion is judged from what the snapshot holds.
 */
using System.Numerics;
using Hollowmere.Desktop.Render;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Rendering;
using Color = Hollowmere.Engine.Core.Color;

namespace Hollowmere.Desktop.Tests;

/// <summary>
/// Which casters the kept shadow map of still ones may hold: a moving caster counted as still leaves its shadow
/// behind where it was.
/// </summary>
public class CasterMotionTests
{
    private static (GameHost Host, RenderSnapshot Snap) Room(out GameObject still, out GameObject mover)
    {
        var host = new GameHost();
        new GameObject("cam").AddComponent<Camera>();
        still = Box("table", new Vector3(0, 0.5f, 4));
        mover = Box("rat", new Vector3(1, 0.1f, 4));
        return (host, new RenderSnapshot());
    }

    private static GameObject Box(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = at;
        go.AddComponent<MeshVisual>().Set(PrimitiveShape.Box, Vector3.One * 0.3f, new Color(1, 1, 1, 1));
        return go;
    }

    private static bool Still(RenderSnapshot snap, CasterMotion motion, string name)
    {
        // A caster missing from the snapshot throws, so it can't pass for one that is merely
        // moving.
        foreach (var item in snap.Items) if (item.Visual.Name == name) return motion.IsStill(item);
        throw new InvalidOperationException(name + " was not drawn");
    }

    /// <summary>
    /// The cases straddle the limit: after the last move, StillAfter - 1 unchanged updates are too
    /// few and StillAfter are enough.
    /// </summary>
    [Theory]
    [InlineData(CasterMotion.StillAfter - 1, false)]
    [InlineData(CasterMotion.StillAfter, true)]
    public void A_caster_counts_as_still_only_once_it_has_kept_its_place_long_enough(int framesStill, bool expected)
    {
        var (host, snap) = Room(out _, out var rat);
        var motion = new CasterMotion();
        for (int f = 0; f < 50; f++)
        {
            // Even 0.01 a frame must count as movement.
            rat.Transform.LocalPosition += new Vector3(0.01f, 0, 0);
            snap.Build(host, 1280, 720);
            motion.Update(snap);
            Assert.False(Still(snap, motion, "rat"));
        }
        for (int f = 0; f < framesStill; f++)
        {
            snap.Build(host, 1280, 720);
            motion.Update(snap);
        }
        Assert.Equal(expected, Still(snap, motion, "rat"));
        // The table never moved, so the 50 earlier updates put it past the limit in both cases.
        Assert.True(Still(snap, motion, "table"));
        // One step more and it moves again at once.
        rat.Transform.LocalPosition += new Vector3(0, 0, 0.01f);
        snap.Build(host, 1280, 720);
        motion.Update(snap);
        Assert.False(Still(snap, motion, "rat"));
    }

    [Fact]
    public void Casters_that_are_no_longer_drawn_are_forgotten()
    {
        var (host, snap) = Room(out _, out _);
        var motion = new CasterMotion();
        for (int round = 0; round < 5; round++)
        {
            // A fresh box every round, as pooled or spawned visuals come and go.
            var spawned = Box("crumb " + round, new Vector3(0, 0.2f, 3));
            for (int f = 0; f < 400; f++)
            {
                snap.Build(host, 1280, 720);
                motion.Update(snap);
            }
            spawned.SetActive(false);
        }
        for (int f = 0; f < 700; f++)
        {
            snap.Build(host, 1280, 720);
            motion.Update(snap);
        }
        // Only the table and the rat are still drawn; the five crumbs, each hidden after 400
        // updates, must leave no entry.
        Assert.Equal(2, motion.Count);
    }
}
