using Hollowmere.Engine.Core;
using Color = Hollowmere.Engine.Core.Color;

namespace Hollowmere.Engine.Rendering;

/// <summary>A lamp at its object's position whose light fades to nothing at <see cref="Range"/> metres.</summary>
public sealed class PointLight : Component
{
    public Color Color { get; set; } = Color.FromBytes(0xFF, 0xE8, 0xC8);
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 6f;

    protected internal override void OnEnable() => RenderWorld.Of(GameObject.Host).PointLights.Add(this);

    protected internal override void OnDisable() => RenderWorld.Of(GameObject.Host).PointLights.Remove(this);
}
