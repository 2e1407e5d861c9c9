/*
 * Converts engine float colours to raylib's byte colours; brightness scales only red, green and
 * blue.
 */
using EngineColor = Hollowmere.Engine.Core.Color;
using RColor = Raylib_cs.Color;

namespace Hollowmere.Desktop.Render;

internal static class ColorConvert
{
    public static RColor ToRaylib(EngineColor c, float alphaScale = 1f, float brightness = 1f)
        => new(Byte(c.R * brightness), Byte(c.G * brightness), Byte(c.B * brightness), Byte(c.A * alphaScale));

    /// <summary>
    /// Adding 0.5 rounds to nearest: 0.5 gives 128.
    /// </summary>
    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
