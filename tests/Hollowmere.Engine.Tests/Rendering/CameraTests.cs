/*
 * Checks the camera's conversions between world and screen, and which camera counts as the main
 * one. MakeCamera builds a camera from a position and a compass bearing, with 0 facing +Z (north)
 * and 90 facing +X (east). Tests then ask the camera directly, or go through InputSystem, which is
 * handed no camera and depends on Camera.Main.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Leaves IsMain untouched, and a camera made this way is found as Camera.Main, so a test that
    /// needs another kind must clear the flag.
    /// </summary>
    private static Camera MakeCamera(GameHost host, Vector3 position, float bearing, float fov = 90f)
    {
        var go = new GameObject("cam");
        go.Transform.SetPositionAndRotation(position, MathUtil.FromEulerDegrees(0, bearing, 0));
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = fov;
        return cam;
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f, 0f)]
    [InlineData(180f, 0f, 0f, -1f)]
    [InlineData(270f, -1f, 0f, 0f)]
    public void The_ray_through_the_screen_centre_runs_along_the_camera_forward(float bearing, float x, float y, float z)
    {
        var host = new GameHost();
        var input = host.AddSystem(new InputSystem());
        MakeCamera(host, new Vector3(1, 2, 3), bearing);
        Screen.Of(host).SetSize(1280, 720);
        Assert.True(input.TryScreenPointToRay(new Vector2(640, 360), out var ray));
        AssertNear(new Vector3(x, y, z), ray.Direction);
        // The ray starts on the near plane, not at the camera's position.
        AssertNear(new Vector3(1, 2, 3) + ray.Direction * Camera.Main!.NearClip, ray.Origin);
    }

    [Theory]
    [InlineData(0f, 1000f, 500f, 1f, 0f, 1f)]   // facing north, the right edge leans east
    [InlineData(90f, 1000f, 500f, 1f, 0f, -1f)] // facing east, the right edge leans south
    [InlineData(0f, 500f, 0f, 0f, 1f, 1f)]      // the top edge leans up
    public void Screen_edges_lean_the_way_the_world_is_handed(float bearing, float px, float py, float x, float y, float z)
    {
        var host = new GameHost();
        // At 90 degrees and on a square screen the edge lies 45 degrees off the axis, where the
        // sideways and forward parts are equal: facing north, the right edge gives (1, 0, 1)
        // before normalising. Screen y grows downwards, so y = 0 is the top.
        var cam = MakeCamera(host, Vector3.Zero, bearing, fov: 90f);
        var ray = cam.ScreenPointToRay(new Vector2(px, py), new Vector2(1000, 1000));
        AssertNear(Vector3.Normalize(new Vector3(x, y, z)), ray.Direction);
    }

    [Fact]
    public void Projection_puts_east_on_the_right_and_maps_near_and_far_to_the_depth_range()
    {
        var host = new GameHost();
        var cam = MakeCamera(host, new Vector3(0, 1, 0), 0f, fov: 60f);
        cam.NearClip = 0.5f;
        cam.FarClip = 50f;
        var vp = cam.ViewMatrix * cam.ProjectionMatrix(16f / 9f);
        Vector3 Ndc(Vector3 p)
        {
            // Row-vector order, hence view before projection above. The division by w turns clip
            // into normalised coordinates, with depth from -1 at the near plane to 1 at the far
            // one.
            var c = Vector4.Transform(new Vector4(p, 1), vp);
            return new Vector3(c.X, c.Y, c.Z) / c.W;
        }
        Assert.True(Ndc(new Vector3(2, 1, 10)).X > 0.1f);
        Assert.True(Ndc(new Vector3(0, 3, 10)).Y > 0.1f);
        Assert.Equal(-1f, Ndc(new Vector3(0, 1, 0.5f)).Z, 3);
        Assert.Equal(1f, Ndc(new Vector3(0, 1, 50f)).Z, 3);
    }

    [Fact]
    public void A_world_point_maps_back_onto_the_ray_through_its_screen_point()
    {
        var host = new GameHost();
        var cam = MakeCamera(host, new Vector3(3, 1.5f, -2), 35f, fov: 55f);
        var size = new Vector2(1280, 720);
        var target = new Vector3(5, 0.4f, 6);
        var screen = cam.WorldToScreenPoint(target, size);
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y), size);
        var toTarget = Vector3.Normalize(target - ray.Origin);
        AssertNear(toTarget, ray.Direction);
    }

    [Fact]
    public void Main_camera_is_the_first_enabled_one_marked_main_and_none_without_any()
    {
        var host = new GameHost();
        Assert.Null(Camera.Main);
        var side = MakeCamera(host, Vector3.Zero, 0f);
        side.IsMain = false;
        // The side camera was made first but is not marked, so the lookup must pass over it.
        var main = MakeCamera(host, Vector3.One, 0f);
        Assert.Same(main, Camera.Main);
        main.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        var input = host.AddSystem(new InputSystem());
        Assert.False(input.TryScreenPointToRay(Vector2.Zero, out _));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
