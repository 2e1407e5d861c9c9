/*
 * Turns a rectangle in y-down pixels into raylib draw calls for one flat shape in one colour. The
 * methods hold no state, so a call depends only on its arguments and on the scissor and blend
 * state the caller has set. WidgetRenderer uses them for images without a texture, for radial
 * fills, borders, and slider and toggle bodies. Rounded and RoundedBorder share Segments for
 * corner smoothness, and Pie uses EdgePoint to find its rim.
 */
using System.Numerics;
using Raylib_cs;

namespace Hollowmere.Desktop.Widgets;

/// <summary>Flat 2D shapes for widgets: rounded panels, circles, rings, hearts, ticks, crosses and pie fills.</summary>
internal static class ShapePainter
{
    public static void Rounded(Rectangle r, float radius, Color c)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        float shortest = Math.Min(r.Width, r.Height);
        // Raylib wants roundness as a share of half the shorter side, not a radius: radius 10 on a
        // 100 by 40 box gives 0.5, and radius 30 would give 1.5, so it is capped at 1, a pill.
        if (radius < 0.5f) Raylib.DrawRectangleRec(r, c);
        else Raylib.DrawRectangleRounded(r, Math.Min(1f, 2f * radius / shortest), Segments(radius), c);
    }

    public static void RoundedBorder(Rectangle r, float radius, float thickness, Color c)
    {
        if (thickness <= 0 || r.Width <= 0 || r.Height <= 0) return;
        // Keep the line inside the widget's edge.
        var inner = new Rectangle(r.X + thickness * 0.5f, r.Y + thickness * 0.5f, r.Width - thickness, r.Height - thickness);
        // At least 1, because a border as thick as the widget leaves an inner size of zero or
        // less, which is divided by below.
        float shortest = Math.Max(1f, Math.Min(inner.Width, inner.Height));
        float rr = Math.Max(0f, radius - thickness * 0.5f);
        if (rr < 0.5f) Raylib.DrawRectangleLinesEx(r, thickness, c);
        else Raylib.DrawRectangleRoundedLinesEx(inner, Math.Min(1f, 2f * rr / shortest), Segments(rr), thickness, c);
    }

    public static void Ellipse(Rectangle r, Color c)
    {
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        // The circle call keeps a fractional centre, while DrawEllipse takes whole pixels and so
        // drops the fraction.
        if (MathF.Abs(r.Width - r.Height) < 0.5f) Raylib.DrawCircleV(centre, r.Width * 0.5f, c);
        else Raylib.DrawEllipse((int)centre.X, (int)centre.Y, r.Width * 0.5f, r.Height * 0.5f, c);
    }

    public static void Ring(Rectangle r, Color c)
    {
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float outer = Math.Min(r.Width, r.Height) * 0.5f;
        Raylib.DrawRing(centre, outer * 0.8f, outer, 0, 360, 64, c);
    }

    /// <summary>A pie cut of the rectangle from the top, <paramref name="fill"/> of the way round.</summary>
    public static void Pie(Rectangle r, float fill, bool clockwise, bool round, Color c)
    {
        if (fill <= 0f) return;
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float sweep = 360f * Math.Min(fill, 1f);
        // Angles start at the right and grow clockwise because y points down, so -90 is the top; a
        // clockwise quarter runs from -90 to 0.
        float start = -90f, end = clockwise ? -90f + sweep : -90f - sweep;
        if (round)
        {
            Raylib.DrawCircleSector(centre, Math.Min(r.Width, r.Height) * 0.5f, Math.Min(start, end), Math.Max(start, end), Math.Max(8, (int)(sweep / 6)), c);
            return;
        }
        // A fan whose rim runs along the rectangle's edge.
        int steps = Math.Max(4, (int)(sweep / 6));
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var prev = EdgePoint(r, centre, start);
        for (int i = 1; i <= steps; i++)
        {
            var next = EdgePoint(r, centre, start + (end - start) * i / steps);
            // The two orders give the same winding on screen whichever way the fan sweeps; with
            // the wrong one, backface culling would drop the triangles.
            if (clockwise) { Rlgl.Vertex2f(centre.X, centre.Y); Rlgl.Vertex2f(next.X, next.Y); Rlgl.Vertex2f(prev.X, prev.Y); }
            else { Rlgl.Vertex2f(centre.X, centre.Y); Rlgl.Vertex2f(prev.X, prev.Y); Rlgl.Vertex2f(next.X, next.Y); }
            prev = next;
        }
        Rlgl.End();
    }

    private static Vector2 EdgePoint(Rectangle r, Vector2 c, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // Distance along the ray to the left or right edge, and below to the top or bottom; the
        // nearer is where it leaves the box. For 100 by 40 at 45 degrees these are about 70.7 and
        // 28.3, so the point is (20, 20) from the centre. A ray parallel to an edge pair gets a
        // huge distance instead of a division by zero.
        float sx = MathF.Abs(d.X) > 1e-5f ? r.Width * 0.5f / MathF.Abs(d.X) : float.MaxValue;
        float sy = MathF.Abs(d.Y) > 1e-5f ? r.Height * 0.5f / MathF.Abs(d.Y) : float.MaxValue;
        return c + d * Math.Min(sx, sy);
    }

    public static void Heart(Rectangle r, Color c)
    {
        float w = r.Width, h = r.Height;
        float lobe = w * 0.27f;
        var left = new Vector2(r.X + w * 0.28f, r.Y + h * 0.32f);
        var right = new Vector2(r.X + w * 0.72f, r.Y + h * 0.32f);
        Raylib.DrawCircleV(left, lobe, c);
        Raylib.DrawCircleV(right, lobe, c);
        var tip = new Vector2(r.X + w * 0.5f, r.Y + h * 0.95f);
        // Left, tip, right is counter-clockwise on screen, the order DrawTriangle needs.
        Raylib.DrawTriangle(new Vector2(r.X + w * 0.02f, r.Y + h * 0.4f), tip, new Vector2(r.X + w * 0.98f, r.Y + h * 0.4f), c);
        Raylib.DrawRectangleRec(new Rectangle(left.X, r.Y + h * 0.2f, right.X - left.X, h * 0.25f), c);
    }

    public static void Tick(Rectangle r, Color c)
    {
        // Stroke is 14% of the shorter side but at least 2 pixels, so a 10 pixel tick stays
        // visible.
        float t = Math.Max(2f, Math.Min(r.Width, r.Height) * 0.14f);
        var a = new Vector2(r.X + r.Width * 0.15f, r.Y + r.Height * 0.55f);
        var b = new Vector2(r.X + r.Width * 0.42f, r.Y + r.Height * 0.8f);
        var e = new Vector2(r.X + r.Width * 0.85f, r.Y + r.Height * 0.22f);
        Raylib.DrawLineEx(a, b, t, c);
        Raylib.DrawLineEx(b, e, t, c);
    }

    public static void Cross(Rectangle r, Color c)
    {
        float t = Math.Max(2f, Math.Min(r.Width, r.Height) * 0.14f);
        Raylib.DrawLineEx(new Vector2(r.X + r.Width * 0.2f, r.Y + r.Height * 0.2f), new Vector2(r.X + r.Width * 0.8f, r.Y + r.Height * 0.8f), t, c);
        Raylib.DrawLineEx(new Vector2(r.X + r.Width * 0.8f, r.Y + r.Height * 0.2f), new Vector2(r.X + r.Width * 0.2f, r.Y + r.Height * 0.8f), t, c);
    }

    /// <summary>
    /// Segments per corner: radius 20 gives 10, while radius 4 is raised to 4 and radius 60 held at
    /// 16.
    /// </summary>
    private static int Segments(float radius) => Math.Clamp((int)(radius / 2f), 4, 16);
}
