using Hollowmere.Engine.Core;
using Color = Hollowmere.Engine.Core.Color;

namespace Hollowmere.Engine.Rendering;

/// <summary>The sun: light shining along its object's forward axis. The first enabled one lights the scene.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.FromBytes(0xFF, 0xF1, 0xD6);
    public float Intensity { get; set; } = 1f;
    public bool CastShadows { get; set; } = true;

    protected internal override void OnEnable() => RenderWorld.Of(GameObject.Host).DirectionalLights.Add(this);

    protected internal override void OnDisable() => RenderWorld.Of(GameObject.Host).DirectionalLights.Remove(this);
}
