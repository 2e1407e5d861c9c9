using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Rendering;

/// <summary>
/// Everything of one host that the front end draws: cameras, visuals and lights register here while they are
/// enabled on an active object, so drawing never searches the scene.
/// </summary>
public sealed class RenderWorld
{
    internal List<Camera> Cameras { get; } = new();
    internal List<MeshVisual> Visuals { get; } = new();
    internal List<DirectionalLight> DirectionalLights { get; } = new();
    internal List<PointLight> PointLights { get; } = new();

    public IReadOnlyList<MeshVisual> ActiveVisuals => Visuals;
    public IReadOnlyList<PointLight> ActivePointLights => PointLights;

    /// <summary>The first enabled camera marked main, in the order they were enabled.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < Cameras.Count; i++)
                if (Cameras[i].IsMain && !Cameras[i].IsDestroying) return Cameras[i];
            return null;
        }
    }

    /// <summary>The sun: the first enabled directional light, or null.</summary>
    public DirectionalLight? Sun => DirectionalLights.Count > 0 ? DirectionalLights[0] : null;

    public static RenderWorld Of(GameHost host)
    {
        var world = host.Services.Get<RenderWorld>();
        if (world == null)
        {
            world = new RenderWorld();
            host.Services.Set(world);
        }
        return world;
    }
}
