/*
 * Draws screen widgets in list order, so later ones cover earlier ones, and owns the caches that
 * both screen and world drawing use. DrawScreen works out an element's alpha and scroll window,
 * then hands it to the routine for its widget type. Images become a sprite texture or a
 * ShapePainter shape; labels get a fitted style from LabelFit and then a texture from
 * TextTextureCache. BeginFrame must run once a frame before drawing, since the cache ages its
 * entries by that count. The clip field carries the current scroll window from DrawScreen to
 * DrawImage, which has to restore it after its own scissor.
 */
using System.Numerics;
using Hollowmere.Desktop.App;
using Hollowmere.Desktop.Render;
using Hollowmere.Desktop.Typography;
using Hollowmere.Engine.Rendering;
using Hollowmere.Engine.UI;
using Raylib_cs;
using EngineColor = Hollowmere.Engine.Core.Color;
using EngineRect = Hollowmere.Engine.UI.Rect;
using Image = Hollowmere.Engine.UI.Image;

namespace Hollowmere.Desktop.Widgets;

/// <summary>
/// Draws the widget model: screen canvases over the 3D view in draw order, world canvases as flat quads inside
/// the 3D pass. Colours are multiplied by the element's inherited alpha and pressed brightness.
/// </summary>
internal sealed partial class WidgetRenderer : IDisposable
{
    private readonly TextTextureCache texts = new();
    /// <summary>
    /// Used for screen labels only; DrawWorld builds its keys through Key and draws at the label's
    /// own size.
    /// </summary>
    private readonly LabelFit fit = new();
    private readonly TextureLibrary sprites = new(ContentPaths.Sprites);

    public TextTextureCache Texts => texts;

    /// <summary>The sizes labels are drawn at, shared with the check that every label fits its box.</summary>
    public LabelFit Labels => fit;

    /// <summary>Once per frame before any drawing, so the label cache knows what is still in use.</summary>
    public void BeginFrame() => texts.BeginFrame();

    public void DrawScreen(IReadOnlyList<UIElement> elements, int width, int height)
    {
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (e.IsWorldSpace) continue;
            // Dimming halves the inherited alpha: 0.8 becomes 0.4.
            float alpha = e.Alpha * (e.Dimmed ? 0.5f : 1f);
            if (alpha <= 0.001f) continue;
            var r = ToRaylib(e.ScreenRect);
            // Cleared for each drawn element, or one outside a list would inherit the previous
            // element's window.
            clip = null;
            if (e.Clipped)
            {
                // Scrolled out of its list's window: nothing of it shows.
                var c = ToRaylib(e.ScreenClip);
                if (Overlap(r, c).Width <= 0 || Overlap(r, c).Height <= 0) continue;
                clip = c;
                Raylib.BeginScissorMode(Px(c.X), Px(c.Y), Px(c.Width), Px(c.Height));
            }
            switch (e.Widget)
            {
                case Image image: DrawImage(image, r, alpha, e.Brightness, e.Scale, e.Mirrored); break;
                case Hollowmere.Engine.UI.Text text: DrawLabel(text, r, alpha, e.Brightness, e.Scale, e.Mirrored); break;
                case Slider slider: DrawSlider(slider, r, alpha); break;
                case Toggle toggle: DrawToggle(toggle, r, alpha); break;
            }
            if (clip != null) Raylib.EndScissorMode();
        }
    }

    // The window of the scrolling list the widget being drawn is in, if any.
    private Rectangle? clip;

    /// <summary>
    /// The common part of two rectangles. Where they are apart the size is held at zero rather than
    /// going negative: spans 0 to 10 and 20 to 30 give width 0, which DrawScreen tests for.
    /// </summary>
    private static Rectangle Overlap(Rectangle a, Rectangle b)
    {
        float x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        float x1 = Math.Min(a.X + a.Width, b.X + b.Width), y1 = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void DrawImage(Image image, Rectangle r, float alpha, float brightness, float scale, bool mirrored)
    {
        var c = ColorConvert.ToRaylib(image.Color, alpha, brightness);
        // A transparent fill still goes on when there is a border, which has its own colour.
        if (c.A == 0 && image.BorderWidth <= 0) return;
        var kind = GeneratedSprites.Of(image.Sprite);
        Texture2D texture = default;
        // Sprite cannot be null when TryGet runs, because a null name maps to Rectangle, not None.
        bool hasTexture = kind == GeneratedSprite.None && sprites.TryGet(image.Sprite!, out texture);
        // A name with no texture falls back to a rectangle, so it also takes the corner radius and
        // border.
        if (kind == GeneratedSprite.None && !hasTexture) kind = GeneratedSprite.Rectangle;
        // Replaces r, so the fill below is measured on the fitted picture, not on the whole box.
        if (hasTexture && image.PreserveAspect) r = Fit(r, texture.Width, texture.Height);

        bool filled = image.Type == ImageType.Filled;
        if (filled && image.FillMethod == FillMethod.Radial360)
        {
            // Circles and rings get a round sector; other kinds get a wedge that reaches out to
            // the rectangle's edge. Pie itself handles an empty or overfull amount.
            ShapePainter.Pie(r, image.FillAmount, image.FillClockwise, kind is GeneratedSprite.Circle or GeneratedSprite.Ring, c);
            return;
        }
        bool clipped = filled && image.FillAmount < 1f;
        // An empty fill leaves here, so its border is not drawn either.
        if (filled && image.FillAmount <= 0f) return;
        if (clipped)
        {
            var fill = FillClip(r, image, mirrored);
            // Raylib's scissor areas do not nest: a new one replaces the old. Without this overlap
            // a partly filled bar could show outside its scrolling list.
            if (clip is { } window) fill = Overlap(fill, window);
            Raylib.BeginScissorMode(Px(fill.X), Px(fill.Y), Px(fill.Width), Px(fill.Height));
        }
        if (hasTexture)
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), r, Vector2.Zero, 0, c);
        else
            DrawGenerated(kind, r, image.CornerRadius * scale, c);
        if (clipped)
        {
            // Ending the scissor turns clipping off altogether, so the list's window is set again
            // for the border below. DrawScreen ends that one.
            Raylib.EndScissorMode();
            if (clip is { } window) Raylib.BeginScissorMode(Px(window.X), Px(window.Y), Px(window.Width), Px(window.Height));
        }
        // Drawn after the fill's scissor is gone, so a half-filled bar still has a whole frame.
        if (image.BorderWidth > 0 && kind == GeneratedSprite.Rectangle)
            ShapePainter.RoundedBorder(r, image.CornerRadius * scale, Math.Max(1f, image.BorderWidth * scale), ColorConvert.ToRaylib(image.BorderColor, alpha, brightness));
    }

    private static void DrawGenerated(GeneratedSprite kind, Rectangle r, float radius, Color c)
    {
        switch (kind)
        {
            case GeneratedSprite.Circle: ShapePainter.Ellipse(r, c); break;
            case GeneratedSprite.Ring: ShapePainter.Ring(r, c); break;
            case GeneratedSprite.Heart: ShapePainter.Heart(r, c); break;
            case GeneratedSprite.Tick: ShapePainter.Tick(r, c); break;
            case GeneratedSprite.Cross: ShapePainter.Cross(r, c); break;
            default: ShapePainter.Rounded(r, radius, c); break;
        }
    }

    /// <summary>The part of a filled image that shows.</summary>
    private static Rectangle FillClip(Rectangle r, Image image, bool mirrored)
    {
        // With width 200 and amount 0.25 the visible strip is 50 wide, at the left, or at 150 when
        // filling from the end. Mirroring swaps the side, and mirroring a fill from the end brings
        // it back to the left. Vertical fills rise from the bottom, since y points down, and
        // ignore mirroring.
        float f = image.FillAmount;
        if (image.FillMethod == FillMethod.Vertical)
        {
            float h = r.Height * f;
            return image.FillFromEnd ? new Rectangle(r.X, r.Y, r.Width, h) : new Rectangle(r.X, r.Y + r.Height - h, r.Width, h);
        }
        float w = r.Width * f;
        return image.FillFromEnd != mirrored ? new Rectangle(r.X + r.Width - w, r.Y, w, r.Height) : new Rectangle(r.X, r.Y, w, r.Height);
    }

    private void DrawLabel(Hollowmere.Engine.UI.Text text, Rectangle r, float alpha, float brightness, float scale, bool rightToLeft)
    {
        if (text.Value.Length == 0) return;
        float a = text.Color.A * alpha;
        if (a <= 0.001f) return;
        // The returned key holds the shrunk size and the alignment already mirrored for
        // right-to-left, so placement below must read key.Alignment, not text.Alignment.
        var key = fit.For(text, scale, r.Width, r.Height, rightToLeft).Key;
        var entry = texts.Get(key);
        // The texture has padding on both sides; taking it off aligns the text block itself rather
        // than the padded picture.
        var (x, y) = Place(key.Alignment, r.X, r.Y, r.Width, r.Height, entry.Width - 2 * entry.Padding, entry.Height - 2 * entry.Padding, text.Wrap);
        // The glyphs are already painted in the label's colour, so the tint is white and adds only
        // alpha and brightness; tinting with the text colour would apply it twice.
        var tint = ColorConvert.ToRaylib(new EngineColor(1, 1, 1, a), 1f, brightness);
        // Whole pixels keep the bilinear filter from blurring the glyphs.
        Raylib.DrawTextureV(entry.Texture, new Vector2(MathF.Round(x - entry.Padding), MathF.Round(y - entry.Padding)), tint);
    }

    /// <summary>
    /// The style at the label's own size, with no shrinking and no mirroring.
    /// </summary>
    internal static TextStyleKey Key(Hollowmere.Engine.UI.Text text, float pixelsPerUnit, int wrapWidth) => LabelFit.KeyOf(text, pixelsPerUnit, wrapWidth, false);

    /// <summary>Top-left corner of a block of content size inside a box, by the label's alignment (y down).</summary>
    private static (float x, float y) Place(TextAnchor anchor, float bx, float by, float bw, float bh, float cw, float ch, bool wrapped)
    {
        // Relies on anchors being numbered in rows of three: 5 is column 2, row 1, so
        // right-aligned and vertically centred. A wrapped block already spans the full line width
        // with its lines aligned inside, so it starts at the box's left edge. Text taller than a
        // centred box spills equally above and below.
        int column = (int)anchor % 3, row = (int)anchor / 3;
        float x = wrapped ? bx : column switch { 0 => bx, 1 => bx + (bw - cw) * 0.5f, _ => bx + bw - cw };
        float y = row switch { 0 => by, 1 => by + (bh - ch) * 0.5f, _ => by + bh - ch };
        return (x, y);
    }

    private static void DrawSlider(Slider slider, Rectangle r, float alpha)
    {
        float t = Math.Clamp(slider.NormalizedValue, 0f, 1f);
        float trackH = Math.Max(2f, r.Height * 0.4f);
        var track = new Rectangle(r.X, r.Y + (r.Height - trackH) * 0.5f, r.Width, trackH);
        ShapePainter.Rounded(track, trackH * 0.5f, ColorConvert.ToRaylib(slider.TrackColor, alpha));
        // At zero the fill has no width and Rounded draws nothing.
        ShapePainter.Rounded(new Rectangle(track.X, track.Y, track.Width * t, track.Height), trackH * 0.5f, ColorConvert.ToRaylib(slider.FillColor, alpha));
        float brightness = slider.IsPressed ? 0.85f : 1f;
        // The handle is centred on the value, so at either end half of it reaches past the track.
        Raylib.DrawCircleV(new Vector2(r.X + r.Width * t, r.Y + r.Height * 0.5f), r.Height * 0.5f, ColorConvert.ToRaylib(slider.HandleColor, alpha, brightness));
    }

    private static void DrawToggle(Toggle toggle, Rectangle r, float alpha)
    {
        float h = r.Height;
        // The pill is at most 1.8 times as wide as high and sits at the left of its box: height 20
        // in a wide box gives 36, with the knob centred at 10 when off and 26 when on.
        var box = new Rectangle(r.X, r.Y, Math.Min(r.Width, h * 1.8f), h);
        ShapePainter.Rounded(box, h * 0.5f, ColorConvert.ToRaylib(toggle.IsOn ? toggle.OnColor : toggle.OffColor, alpha));
        float knobX = toggle.IsOn ? box.X + box.Width - h * 0.5f : box.X + h * 0.5f;
        Raylib.DrawCircleV(new Vector2(knobX, r.Y + h * 0.5f), h * 0.4f, ColorConvert.ToRaylib(EngineColor.White, alpha));
    }

    private static Rectangle Fit(Rectangle r, int w, int h)
    {
        if (w <= 0 || h <= 0) return r;
        // The smaller ratio lets the whole picture fit: 50 by 50 in a 200 by 100 box scales by 2
        // and is centred with 50 free on either side.
        float s = Math.Min(r.Width / w, r.Height / h);
        float fw = w * s, fh = h * s;
        return new Rectangle(r.X + (r.Width - fw) * 0.5f, r.Y + (r.Height - fh) * 0.5f, fw, fh);
    }

    private static int Px(float v) => (int)MathF.Round(v);

    private static Rectangle ToRaylib(EngineRect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Must run while the raylib window is still open, because unloading textures needs its
    /// graphics context.
    /// </summary>
    public void Dispose()
    {
        texts.Dispose();
        sprites.Dispose();
    }
}
