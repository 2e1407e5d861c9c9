using Hollowmere.Engine.UI;
using SkiaSharp;
using Topten.RichTextKit;
using RtkAlignment = Topten.RichTextKit.TextAlignment;

namespace Hollowmere.Desktop.Typography;

/// <summary>
/// Lays labels out with RichTextKit (bidi, line breaking, HarfBuzz shaping, per-script faces) and paints them
/// into RGBA pixels. No window is needed, so layouts can be checked in tests.
/// </summary>
internal static class TextLayout
{
    private static bool installed;

    /// <summary>Points RichTextKit at the game's faces; idempotent.</summary>
    public static void Install()
    {
        if (installed) return;
        installed = true;
        var fonts = FontLibrary.Shared;
        FontMapper.Default = new GameFontMapper(fonts);
        FontFallback.CharacterMatcher = new ScriptFallback(fonts);
    }

    /// <summary>Space kept round the glyphs for the outline and for strokes that reach past the line box.</summary>
    public static float Padding(in TextStyleKey key) => MathF.Ceiling(key.OutlinePixels) + 2f;

    public static TextBlock Build(in TextStyleKey key)
    {
        Install();
        var block = new TextBlock
        {
            MaxWidth = key.WrapWidth > 0 ? key.WrapWidth : null,
            Alignment = Horizontal(key.Alignment),
            BaseDirection = TextDirection.Auto,
        };
        var style = new Style
        {
            FontFamily = key.Family ?? FontLibrary.Primary,
            FontSize = Math.Max(1f, key.PixelSize),
            FontWeight = key.Bold ? 700 : 400,
            TextColor = Opaque(key.Rgb),
        };
        if (key.OutlinePixels > 0)
        {
            style.HaloColor = Opaque(key.OutlineRgb);
            style.HaloWidth = key.OutlinePixels * 2f;
        }
        block.AddText(key.Text, style);
        return block;
    }

    /// <summary>The picture's size for a laid-out block, padding included.</summary>
    public static (int w, int h) PictureSize(TextBlock block, in TextStyleKey key)
    {
        float pad = Padding(key);
        float width = key.WrapWidth > 0 ? key.WrapWidth : block.MeasuredWidth;
        return (Math.Max(1, (int)MathF.Ceiling(width + 2 * pad)), Math.Max(1, (int)MathF.Ceiling(block.MeasuredHeight + 2 * pad)));
    }

    /// <summary>Paints the block into <paramref name="bitmap"/> (resized as needed) and returns it, straight alpha RGBA.</summary>
    public static SKBitmap Paint(TextBlock block, in TextStyleKey key, SKBitmap? reuse)
    {
        var (w, h) = PictureSize(block, key);
        var premul = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = new SKBitmap(premul);
        using (var canvas = new SKCanvas(surface))
        {
            canvas.Clear(SKColors.Transparent);
            float pad = Padding(key);
            block.Paint(canvas, new SKPoint(pad, pad));
        }
        var straight = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var target = reuse != null && reuse.Width == w && reuse.Height == h ? reuse : new SKBitmap(straight);
        surface.PeekPixels().ReadPixels(straight, target.GetPixels(), target.RowBytes, 0, 0);
        if (reuse != null && !ReferenceEquals(reuse, target)) reuse.Dispose();
        return target;
    }

    private static RtkAlignment Horizontal(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => RtkAlignment.Left,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => RtkAlignment.Right,
        _ => RtkAlignment.Center,
    };

    private static SKColor Opaque(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);
}
