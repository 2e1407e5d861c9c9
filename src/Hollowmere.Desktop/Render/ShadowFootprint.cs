using System.Numerics;
using Hollowmere.Engine.Rendering;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// The texels of one shadow map that a set of casters can have written: a rectangle around their bounding spheres
/// seen along the sunlight. Only there does a map that was drawn over the kept one differ from it, so only there
/// must the kept map be copied back before the moving casters are drawn in their new places.
/// </summary>
internal readonly record struct ShadowFootprint(int X, int Y, int Width, int Height)
{
    /// <summary>A texel or two of slack for rasterising at the sphere's very edge.</summary>
    private const int Margin = 2;

    public static readonly ShadowFootprint None = new(0, 0, 0, 0);

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// Where the listed casters fall in a map of <paramref name="size"/> texels drawn with
    /// <paramref name="viewProjection"/>, an orthographic view <paramref name="radius"/> metres either way.
    /// </summary>
    public static ShadowFootprint Of(List<RenderItem> items, List<int> casters, in Matrix4x4 viewProjection, float radius, int size)
    {
        if (casters.Count == 0 || size <= 0 || radius <= 0f) return None;
        float perMetre = size / (2f * radius);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < casters.Count; i++)
        {
            ref readonly var item = ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items)[casters[i]];
            var p = Vector4.Transform(new Vector4(item.Centre, 1f), viewProjection);
            float cx = (p.X * 0.5f + 0.5f) * size, cy = (p.Y * 0.5f + 0.5f) * size, r = item.Radius * perMetre;
            x0 = Math.Min(x0, cx - r);
            y0 = Math.Min(y0, cy - r);
            x1 = Math.Max(x1, cx + r);
            y1 = Math.Max(y1, cy + r);
        }
        int left = Math.Clamp((int)MathF.Floor(x0) - Margin, 0, size), bottom = Math.Clamp((int)MathF.Floor(y0) - Margin, 0, size);
        int right = Math.Clamp((int)MathF.Ceiling(x1) + Margin, 0, size), top = Math.Clamp((int)MathF.Ceiling(y1) + Margin, 0, size);
        return right > left && top > bottom ? new ShadowFootprint(left, bottom, right - left, top - bottom) : None;
    }

    public static ShadowFootprint Whole(int size) => new(0, 0, size, size);
}
