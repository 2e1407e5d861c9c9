using System.Numerics;
using Hollowmere.Desktop.Render;
using Hollowmere.Engine.Rendering;
using Hollowmere.Engine.UI;
using Raylib_cs;
using EngineColor = Hollowmere.Engine.Core.Color;
using Image = Hollowmere.Engine.UI.Image;

namespace Hollowmere.Desktop.Widgets;

internal sealed partial class WidgetRenderer
{
    /// <summary>Label pixels per canvas unit on a world canvas: sharp at the distances a room is seen from.</summary>
    private const float WorldTextDensity = 2f;

    /// <summary>
    /// Draws the world canvases as flat quads in the current 3D pass. A world canvas is read by someone looking
    /// along its forward axis; each later widget sits a hair nearer the reader so that it never fights the one below.
    /// </summary>
    public void DrawWorld(IReadOnlyList<UIElement> elements, RenderSnapshot snap)
    {
        Canvas? current = null;
        int layer = 0;
        bool any = false;
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (!e.IsWorldSpace || e.Alpha <= 0.001f) continue;
            if (!any) { Rlgl.DisableBackfaceCulling(); any = true; }
            if (!ReferenceEquals(current, e.Canvas)) { current = e.Canvas; layer = 0; }
            var toWorld = e.Canvas.Transform.LocalToWorld;
            float perUnit = 1f / Math.Max(1e-3f, e.Canvas.UnitsPerMetre);
            float lift = -0.002f * ++layer;
            switch (e.Widget)
            {
                case Image image:
                    Quad(toWorld, perUnit, lift, e.Rect.X, e.Rect.Y, e.Rect.XMax, e.Rect.YMax, Rlgl.GetTextureIdDefault(), ColorConvert.ToRaylib(image.Color, e.Alpha));
                    break;
                case Hollowmere.Engine.UI.Text text when text.Value.Length > 0:
                {
                    var entry = texts.Get(Key(text, WorldTextDensity, text.Wrap ? (int)(e.Rect.Width * WorldTextDensity) : 0));
                    float pad = entry.Padding / WorldTextDensity;
                    float cw = entry.Width / WorldTextDensity - 2 * pad, ch = entry.Height / WorldTextDensity - 2 * pad;
                    int column = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
                    float x0 = text.Wrap ? e.Rect.X : column switch { 0 => e.Rect.X, 1 => e.Rect.X + (e.Rect.Width - cw) * 0.5f, _ => e.Rect.XMax - cw };
                    float top = row switch { 0 => e.Rect.YMax, 1 => e.Rect.Y + (e.Rect.Height + ch) * 0.5f, _ => e.Rect.Y + ch };
                    Quad(toWorld, perUnit, lift, x0 - pad, top - ch - pad, x0 + cw + pad, top + pad, entry.Texture.Id,
                        ColorConvert.ToRaylib(new EngineColor(1, 1, 1, text.Color.A * e.Alpha)));
                    break;
                }
            }
        }
        if (any)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>A textured quad from canvas corners (+Y up); the texture's top row goes to the top edge.</summary>
    private static void Quad(in Matrix4x4 toWorld, float perUnit, float lift, float x0, float y0, float x1, float y1, uint texture, Color c)
    {
        var bl = Vector3.Transform(new Vector3(x0 * perUnit, y0 * perUnit, lift), toWorld);
        var br = Vector3.Transform(new Vector3(x1 * perUnit, y0 * perUnit, lift), toWorld);
        var tr = Vector3.Transform(new Vector3(x1 * perUnit, y1 * perUnit, lift), toWorld);
        var tl = Vector3.Transform(new Vector3(x0 * perUnit, y1 * perUnit, lift), toWorld);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
