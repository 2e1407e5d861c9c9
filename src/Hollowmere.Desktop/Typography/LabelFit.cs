using Hollowmere.Engine.UI;

namespace Hollowmere.Desktop.Typography;

/// <summary>
/// The style a label is drawn in: its alignment mirrored for a right-to-left language, and its glyphs shrunk until the
/// laid-out text fits the label's box. The fitted size is found once per text, style and box, then remembered.
/// </summary>
internal sealed class LabelFit
{
    private const int MaxRemembered = 4096;
    private const float Slack = 0.5f;

    private readonly Dictionary<(TextStyleKey key, int w, int h), Result> fitted = new();

    /// <summary>A label's drawn style and whether its text fits the box at that size.</summary>
    public readonly record struct Result(TextStyleKey Key, bool Fits, float Width, float Height);

    /// <summary>The style to draw <paramref name="text"/> in a box of the given size in window pixels.</summary>
    public Result For(Text text, float pixelsPerUnit, float boxWidth, float boxHeight, bool rightToLeft)
    {
        int w = Math.Max(1, (int)MathF.Round(boxWidth)), h = Math.Max(1, (int)MathF.Round(boxHeight));
        var key = KeyOf(text, pixelsPerUnit, text.Wrap ? w : 0, rightToLeft);
        if (fitted.TryGetValue((key, w, h), out var result)) return result;
        if (fitted.Count >= MaxRemembered) fitted.Clear();
        result = Fit(key, text.ShrinkToFit ? Pixels(text.SmallestFontSize * pixelsPerUnit) : key.PixelSize, w, h);
        fitted[(key, w, h)] = result;
        return result;
    }

    /// <summary>The label's style at its own size; left and right alignments swap for a right-to-left language.</summary>
    public static TextStyleKey KeyOf(Text text, float pixelsPerUnit, int wrapWidth, bool rightToLeft)
        => new(text.Value, text.FontFamily, Pixels(text.FontSize * pixelsPerUnit), text.Bold, Rgb(text.Color), Rgb(text.OutlineColor),
            Pixels(text.OutlineWidth * pixelsPerUnit), wrapWidth, rightToLeft ? Mirror(text.Alignment) : text.Alignment);

    public static TextAnchor Mirror(TextAnchor a) => ((int)a % 3) switch
    {
        0 => a + 2,
        2 => a - 2,
        _ => a,
    };

    private static Result Fit(in TextStyleKey key, float smallest, int w, int h)
    {
        var full = Measure(key, w, h);
        if (full.Fits || smallest >= key.PixelSize) return full;
        var best = Measure(key with { PixelSize = smallest }, w, h);
        if (!best.Fits) return best;
        // The largest half-pixel size that fits, as the texture cache keys sizes.
        float lo = smallest, hi = key.PixelSize;
        while (hi - lo > 0.5f)
        {
            float mid = MathF.Floor(lo + hi) * 0.5f;
            if (mid <= lo) mid = lo + 0.5f;
            var tried = Measure(key with { PixelSize = mid }, w, h);
            if (tried.Fits) { lo = mid; best = tried; }
            else hi = mid;
        }
        return best;
    }

    private static Result Measure(in TextStyleKey key, int w, int h)
    {
        var block = TextLayout.Build(key);
        float mw = block.MeasuredWidth, mh = block.MeasuredHeight;
        return new Result(key, mw <= w + Slack && mh <= h + Slack, mw, mh);
    }

    private static float Pixels(float v) => MathF.Round(v * 2f) / 2f;

    private static uint Rgb(Hollowmere.Engine.Core.Color c)
        => ((uint)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f) << 16) | ((uint)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f) << 8) | (uint)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f);
}
