using System.Numerics;
using Hollowmere.Desktop.Render;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Desktop.Tests;

/// <summary>
/// Where moving casters can have written into a shadow map: the kept map is copied back only there before they are
/// drawn again, so a texel they touched outside it would keep their old shadow.
/// </summary>
public class ShadowFootprintTests
{
    private const float Radius = 4f;
    private const int Size = 1024;
    private static readonly Vector3 Eye = new(1f, 0.4f, -2f);

    private static Matrix4x4 Sun(Vector3 direction)
        => LightFit.ViewProjection(Vector3.Normalize(direction), Eye, Vector3.UnitZ, Radius, Size);

    /// <summary>A box of the given size placed, turned and seen by the sun, as the frame's items hold it.</summary>
    private static RenderItem Box(Vector3 at, Vector3 scale, float turn)
    {
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(at);
        return new RenderItem { Shape = PrimitiveShape.Box, World = world, Centre = at, Radius = 0.5f * scale.Length(), Scale = scale, CastShadows = true };
    }

    /// <summary>The texel a point of the world falls on.</summary>
    private static Vector2 Texel(Vector3 p, in Matrix4x4 vp)
    {
        var c = Vector4.Transform(new Vector4(p, 1f), vp);
        return new Vector2((c.X * 0.5f + 0.5f) * Size, (c.Y * 0.5f + 0.5f) * Size);
    }

    public static TheoryData<Vector3, Vector3, Vector3, float> Casters => new()
    {
        // A rat on the floor ahead, a tall thin old man, a turned crate; high, low and sideways suns.
        { new Vector3(0.3f, -0.8f, 0.4f), new Vector3(1.2f, 0.1f, 1f), new Vector3(0.3f, 0.2f, 0.5f), 0f },
        { new Vector3(0.3f, -0.8f, 0.4f), new Vector3(0f, 0.9f, 3f), new Vector3(0.5f, 1.8f, 0.4f), 0.4f },
        { new Vector3(-0.9f, -0.3f, 0.1f), new Vector3(2f, 0.3f, 0.5f), new Vector3(0.6f, 0.6f, 0.6f), 0.8f },
        { new Vector3(0f, -1f, 0.05f), new Vector3(-1f, 0.2f, 4f), new Vector3(1f, 0.4f, 0.2f), 1.3f },
    };

    [Theory]
    [MemberData(nameof(Casters))]
    public void Every_corner_of_a_caster_falls_inside_its_footprint(Vector3 sun, Vector3 at, Vector3 scale, float turn)
    {
        var vp = Sun(sun);
        var items = new List<RenderItem> { Box(new Vector3(9f, 0f, 9f), Vector3.One, 0f), Box(at, scale, turn) };
        var print = ShadowFootprint.Of(items, new List<int> { 1 }, vp, Radius, Size);
        Assert.False(print.IsEmpty);
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
            // A corner past the map's edge has no texel; the part of the caster inside the map reaches the edge.
            var t = Vector2.Clamp(Texel(Vector3.Transform(local, items[1].World), vp), Vector2.Zero, new Vector2(Size));
            Assert.InRange(t.X, print.X, print.X + print.Width);
            Assert.InRange(t.Y, print.Y, print.Y + print.Height);
        }
        // Tight enough to be worth it: far less than the whole map.
        Assert.True(print.Width * print.Height < Size * Size / 16, $"{print}");
    }

    [Fact]
    public void Two_casters_share_one_footprint_that_holds_both()
    {
        var vp = Sun(new Vector3(0.3f, -0.8f, 0.4f));
        var items = new List<RenderItem> { Box(new Vector3(-1f, 0.1f, 1f), new Vector3(0.3f), 0f), Box(new Vector3(2f, 0.1f, 4f), new Vector3(0.3f), 0f) };
        var both = ShadowFootprint.Of(items, new List<int> { 0, 1 }, vp, Radius, Size);
        foreach (var one in new[] { 0, 1 })
        {
            var alone = ShadowFootprint.Of(items, new List<int> { one }, vp, Radius, Size);
            Assert.True(alone.X >= both.X && alone.Y >= both.Y && alone.X + alone.Width <= both.X + both.Width && alone.Y + alone.Height <= both.Y + both.Height, $"{alone} not in {both}");
        }
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(5f, false)]
    public void A_caster_at_or_past_the_edge_of_the_map_gives_texels_inside_it_or_none(float along, bool outside)
    {
        var vp = Sun(new Vector3(0f, -1f, 0.05f));
        var items = new List<RenderItem> { Box(new Vector3(along, 0.2f, 2f), new Vector3(0.8f), 0f) };
        var print = ShadowFootprint.Of(items, new List<int> { 0 }, vp, Radius, Size);
        Assert.Equal(outside, print.IsEmpty);
        if (outside) return;
        Assert.True(print.X >= 0 && print.Y >= 0 && print.X + print.Width <= Size && print.Y + print.Height <= Size, $"{print}");
    }

    [Fact]
    public void Nothing_moving_has_no_footprint()
        => Assert.True(ShadowFootprint.Of(new List<RenderItem>(), new List<int>(), Sun(new Vector3(0.3f, -0.8f, 0.4f)), Radius, Size).IsEmpty);
}
