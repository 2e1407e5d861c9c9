using System.Numerics;
using Hollowmere.Engine.Audio;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Game;

/// <summary>
/// Makes a fire look and sound alive while its object is active: the flames stretch and sway out of step with
/// each other, the glow flickers by up to 15% about eight times a second, and the crackle follows the sound setting.
/// </summary>
public sealed class FireFlicker : Component
{
    private const float FlickerHz = 8f;
    private const float GlowSwing = 0.15f;

    public List<Transform> flames = new();
    public PointLight? glow;
    public AudioSource? crackle;
    private Vector3[] baseScales = Array.Empty<Vector3>();
    private Vector3[] basePositions = Array.Empty<Vector3>();
    private float baseIntensity;

    /// <summary>The glow's intensity with no flicker, as the scene set it.</summary>
    public float BaseIntensity => baseIntensity;

    protected override void Awake()
    {
        baseScales = new Vector3[flames.Count];
        basePositions = new Vector3[flames.Count];
        for (int i = 0; i < flames.Count; i++)
        {
            baseScales[i] = flames[i].LocalScale;
            basePositions[i] = flames[i].LocalPosition;
        }
        if (glow != null) baseIntensity = glow.Intensity;
    }

    protected override void Update()
    {
        float t = Time.Now;
        for (int i = 0; i < flames.Count && i < baseScales.Length; i++)
        {
            // Each flame has its own phase and a slower second tone, so they never rise together.
            float phase = i * 2.1f;
            float lick = 0.7f * MathF.Sin(MathF.Tau * 5.3f * t + phase) + 0.3f * MathF.Sin(MathF.Tau * 1.7f * t + phase * 1.9f);
            var s = baseScales[i];
            flames[i].LocalScale = new Vector3(s.X * (1f - 0.08f * lick), s.Y * (1f + 0.2f * lick), s.Z * (1f - 0.08f * lick));
            flames[i].LocalPosition = basePositions[i] + new Vector3(0.012f * MathF.Sin(MathF.Tau * 2.3f * t + phase), 0, 0);
        }
        if (glow != null) glow.Intensity = baseIntensity * (1f + GlowSwing * Flicker(t));
        if (crackle != null) crackle.Mute = !(SaveController.Instance?.Settings.Sound ?? true);
    }

    /// <summary>-1..1, mostly at the flicker rate with a little unevenness.</summary>
    private static float Flicker(float t)
        => 0.75f * MathF.Sin(MathF.Tau * FlickerHz * t) + 0.25f * MathF.Sin(MathF.Tau * FlickerHz * 2.37f * t + 1.3f);
}
