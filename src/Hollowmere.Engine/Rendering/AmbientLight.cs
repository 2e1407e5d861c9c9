using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Rendering;

/// <summary>Scene data for the light that reaches everything: sets the host's ambient colour and strength when enabled.</summary>
public sealed class AmbientLight : Component
{
    [SceneField] private Color color = Color.FromBytes(0x6C, 0x7A, 0x8C);
    [SceneField] private float intensity = 0.35f;

    protected internal override void OnEnable()
    {
        var settings = RenderSettings.Of(GameObject.Host);
        settings.AmbientColor = color;
        settings.AmbientIntensity = intensity;
    }
}
