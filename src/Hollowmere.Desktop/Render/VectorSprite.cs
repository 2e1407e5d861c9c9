/*
 * Turns an SVG file into a bitmap that TextureLibrary uploads as a picture. Rasterize sizes the
 * canvas from ViewBox, then Draw walks the elements depth first in document order, so later shapes
 * cover earlier ones. For each child, StyleOf merges its attributes into the inherited style,
 * ApplyTransform changes the canvas, and ShapeOf builds a path that Paint draws and disposes.
 * Style is passed by value, while the canvas carries the transform. Content refused here raises
 * FormatException, which TextureLibrary catches to warn and give no texture, so a new check should
 * raise it too.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// A sprite drawn from vector shapes: a small SVG subset (path, circle, ellipse, rect, line, polygon and polyline in
/// nested groups, with fill, stroke, opacity and translate/rotate/scale transforms), painted once into RGBA pixels.
/// Anything outside the subset is an error naming the element, so an icon never silently loses a part.
/// </summary>
internal static class VectorSprite
{
    /// <summary>Paints the file at <paramref name="size"/> pixels along its longer side; straight-alpha RGBA.</summary>
    public static SKBitmap Rasterize(string file, int size)
    {
        var root = XDocument.Load(file).Root ?? throw new FormatException($"{file}: the file is empty.");
        if (root.Name.LocalName != "svg") throw new FormatException($"{file}: the root element is <{root.Name.LocalName}>, not <svg>.");
        var box = ViewBox(root, file);
        // The longer side becomes size pixels and the other keeps its proportion: a 24 by 12 box
        // at 256 gives a 256 by 128 bitmap. The minimum of 1 keeps a very thin box from rounding
        // to zero pixels.
        float scale = size / MathF.Max(box.Width, box.Height);
        int w = Math.Max(1, (int)MathF.Round(box.Width * scale)), h = Math.Max(1, (int)MathF.Round(box.Height * scale));
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = new SKBitmap(info);
        using (var canvas = new SKCanvas(surface))
        {
            canvas.Clear(SKColors.Transparent);
            // The call made last acts on points first: the box's corner moves to the origin, then
            // everything is scaled. For a 24 by 24 box starting at (-12, -12) and size 256, the
            // point (0, 0) moves to (12, 12) and lands on pixel (128, 128).
            canvas.Scale(scale);
            canvas.Translate(-box.Left, -box.Top);
            Draw(canvas, root, new Style(SKColors.Black, null, 1f, SKStrokeCap.Butt, SKStrokeJoin.Miter, 1f), file);
        }
        // Skia paints in premultiplied alpha, and ReadPixels converts to straight alpha while
        // copying. Without this, blending that multiplies colour by alpha again would darken soft
        // edges. The caller owns the returned bitmap and must dispose it.
        var straight = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var result = new SKBitmap(straight);
        surface.PeekPixels().ReadPixels(straight, result.GetPixels(), result.RowBytes, 0, 0);
        return result;
    }

    /// <summary>
    /// What a shape inherits from its groups. A null Fill or Stroke means that part is not painted;
    /// Opacity is the product of the opacities on the way down and stays within 0 to 1.
    /// </summary>
    private readonly record struct Style(SKColor? Fill, SKColor? Stroke, float StrokeWidth, SKStrokeCap Cap, SKStrokeJoin Join, float Opacity);

    /// <summary>
    /// A viewBox takes precedence, and width and height are read only without one. Both routes
    /// insist on a positive size, because Rasterize divides by the longer side.
    /// </summary>
    private static SKRect ViewBox(XElement root, string file)
    {
        if (root.Attribute("viewBox")?.Value is { } vb)
        {
            var n = Numbers(vb, file, "viewBox");
            if (n.Length == 4 && n[2] > 0 && n[3] > 0) return SKRect.Create(n[0], n[1], n[2], n[3]);
            throw new FormatException($"{file}: viewBox \"{vb}\" needs four numbers with a positive width and height.");
        }
        float width = Number(root, "width", 0, file), height = Number(root, "height", 0, file);
        if (width > 0 && height > 0) return SKRect.Create(0, 0, width, height);
        throw new FormatException($"{file}: <svg> needs a viewBox or a width and height.");
    }

    private static void Draw(SKCanvas canvas, XElement element, Style inherited, string file)
    {
        foreach (var child in element.Elements())
        {
            var style = StyleOf(child, inherited, file);
            // Save and Restore confine a child's transform to it and its descendants; without them
            // it would also move the siblings that follow.
            canvas.Save();
            if (child.Attribute("transform")?.Value is { } transform) ApplyTransform(canvas, transform, file);
            switch (child.Name.LocalName)
            {
                case "g": Draw(canvas, child, style, file); break;
                case "title" or "desc": break;
                default: Paint(canvas, ShapeOf(child, file), style); break;
            }
            canvas.Restore();
        }
    }

    /// <summary>
    /// Builds the outline in the element's own coordinates and hands ownership to the caller.
    /// Missing numeric attributes count as 0, but path data and points are required.
    /// </summary>
    private static SKPath ShapeOf(XElement e, string file)
    {
        var path = new SKPath();
        switch (e.Name.LocalName)
        {
            case "path":
                var d = e.Attribute("d")?.Value ?? throw new FormatException($"{file}: a <path> has no d.");
                return SKPath.ParseSvgPathData(d) ?? throw new FormatException($"{file}: the path data \"{Short(d)}\" cannot be read.");
            case "circle":
                path.AddCircle(Number(e, "cx", 0, file), Number(e, "cy", 0, file), Number(e, "r", 0, file));
                return path;
            case "ellipse":
                float cx = Number(e, "cx", 0, file), cy = Number(e, "cy", 0, file), rx = Number(e, "rx", 0, file), ry = Number(e, "ry", 0, file);
                path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
                return path;
            case "rect":
                var r = SKRect.Create(Number(e, "x", 0, file), Number(e, "y", 0, file), Number(e, "width", 0, file), Number(e, "height", 0, file));
                // Either radius stands in for the other: rx="4" alone gives 4 by 4, and ry="3"
                // alone gives 3 by 3.
                float corner = Number(e, "rx", Number(e, "ry", 0, file), file);
                if (corner > 0) path.AddRoundRect(r, corner, Number(e, "ry", corner, file)); else path.AddRect(r);
                return path;
            case "line":
                path.MoveTo(Number(e, "x1", 0, file), Number(e, "y1", 0, file));
                path.LineTo(Number(e, "x2", 0, file), Number(e, "y2", 0, file));
                return path;
            case "polygon" or "polyline":
                var n = Numbers(e.Attribute("points")?.Value ?? "", file, "points");
                if (n.Length < 4 || n.Length % 2 != 0) throw new FormatException($"{file}: a <{e.Name.LocalName}> needs pairs of point coordinates.");
                path.MoveTo(n[0], n[1]);
                // The numbers are x, y pairs: "0,0 10,0 10,10" moves to the first point and adds
                // two lines. Only a polygon gets the closing edge, which matters for its stroke.
                for (int i = 2; i < n.Length; i += 2) path.LineTo(n[i], n[i + 1]);
                if (e.Name.LocalName == "polygon") path.Close();
                return path;
            default:
                throw new FormatException($"{file}: <{e.Name.LocalName}> is not drawn here (use path, circle, ellipse, rect, line, polygon, polyline or g).");
        }
    }

    /// <summary>
    /// Takes over the path and disposes it. The fill goes first so that the stroke, centred on the
    /// outline, covers the fill's edge.
    /// </summary>
    private static void Paint(SKCanvas canvas, SKPath path, Style style)
    {
        using (path)
        using (var paint = new SKPaint { IsAntialias = true })
        {
            if (style.Fill is { } fill)
            {
                paint.Style = SKPaintStyle.Fill;
                // Opacity scales the colour's own alpha and the cast drops the fraction: 255 at
                // 0.5 becomes 127.
                paint.Color = fill.WithAlpha((byte)(fill.Alpha * style.Opacity));
                canvas.DrawPath(path, paint);
            }
            // Skia draws a stroke of width 0 as a hairline, so the width is tested to leave it
            // out.
            if (style.Stroke is { } stroke && style.StrokeWidth > 0)
            {
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = style.StrokeWidth;
                paint.StrokeCap = style.Cap;
                paint.StrokeJoin = style.Join;
                paint.Color = stroke.WithAlpha((byte)(stroke.Alpha * style.Opacity));
                canvas.DrawPath(path, paint);
            }
        }
    }

    /// <summary>
    /// Style is a value type, so changes to s never reach the parent or siblings. An absent
    /// attribute keeps the inherited value.
    /// </summary>
    private static Style StyleOf(XElement e, Style s, string file)
    {
        if (e.Attribute("fill")?.Value is { } fill) s = s with { Fill = ColorOf(fill, file) };
        if (e.Attribute("stroke")?.Value is { } stroke) s = s with { Stroke = ColorOf(stroke, file) };
        if (e.Attribute("stroke-width") != null) s = s with { StrokeWidth = Number(e, "stroke-width", 1, file) };
        // Opacity multiplies where the others replace: 0.5 inside a group of 0.5 gives 0.25.
        if (e.Attribute("opacity") != null) s = s with { Opacity = s.Opacity * Math.Clamp(Number(e, "opacity", 1, file), 0f, 1f) };
        s = e.Attribute("stroke-linecap")?.Value switch
        {
            null => s,
            "round" => s with { Cap = SKStrokeCap.Round },
            "square" => s with { Cap = SKStrokeCap.Square },
            "butt" => s with { Cap = SKStrokeCap.Butt },
            var v => throw new FormatException($"{file}: stroke-linecap \"{v}\" is not butt, round or square."),
        };
        s = e.Attribute("stroke-linejoin")?.Value switch
        {
            null => s,
            "round" => s with { Join = SKStrokeJoin.Round },
            "bevel" => s with { Join = SKStrokeJoin.Bevel },
            "miter" => s with { Join = SKStrokeJoin.Miter },
            var v => throw new FormatException($"{file}: stroke-linejoin \"{v}\" is not miter, round or bevel."),
        };
        return s;
    }

    /// <summary>
    /// Null means "none", which switches off an inherited colour; an unknown value throws instead.
    /// </summary>
    private static SKColor? ColorOf(string value, string file)
    {
        var v = value.Trim();
        if (v == "none") return null;
        if (v == "white") return SKColors.White;
        if (v == "black") return SKColors.Black;
        // Doubles each digit of the short form, so "#f80" becomes "#ff8800" and takes the path
        // below.
        if (v.Length == 4 && v[0] == '#') v = string.Concat("#", v[1], v[1], v[2], v[2], v[3], v[3]);
        // Alpha is the last pair in the text, so in "#ff880080" red is the top byte and alpha 128
        // the lowest; six digits give an opaque colour.
        if (v.Length is 7 or 9 && v[0] == '#' && uint.TryParse(v.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint hex))
            return v.Length == 7 ? new SKColor((byte)(hex >> 16), (byte)(hex >> 8), (byte)hex) : new SKColor((byte)(hex >> 24), (byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);
        throw new FormatException($"{file}: the colour \"{value}\" is not none, white, black or #rgb, #rrggbb, #rrggbbaa.");
    }

    private static void ApplyTransform(SKCanvas canvas, string transform, string file)
    {
        // Steps are applied to the canvas left to right, so the rightmost acts on the shape first:
        // "translate(10,0) scale(2)" takes (1, 0) to (2, 0), then (12, 0). Splitting removes the
        // closing bracket, which the error message below puts back.
        foreach (var part in transform.Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int open = part.IndexOf('(');
            if (open < 0) throw new FormatException($"{file}: the transform \"{transform}\" cannot be read.");
            var name = part[..open].Trim();
            var n = Numbers(part[(open + 1)..], file, "transform");
            switch (name, n.Length)
            {
                case ("translate", 1): canvas.Translate(n[0], 0); break;
                case ("translate", 2): canvas.Translate(n[0], n[1]); break;
                case ("scale", 1): canvas.Scale(n[0]); break;
                case ("scale", 2): canvas.Scale(n[0], n[1]); break;
                case ("rotate", 1): canvas.RotateDegrees(n[0]); break;
                case ("rotate", 3): canvas.RotateDegrees(n[0], n[1], n[2]); break;
                default: throw new FormatException($"{file}: the transform \"{part})\" is not translate, scale or rotate.");
            }
        }
    }

    /// <summary>
    /// Only an absent attribute gives the fallback; an empty or unreadable one throws. Trailing p
    /// and x letters are dropped, so "24px" reads as 24, and the invariant culture keeps "0.5"
    /// readable under any system locale.
    /// </summary>
    private static float Number(XElement e, string attribute, float fallback, string file)
    {
        var v = e.Attribute(attribute)?.Value;
        if (v == null) return fallback;
        if (float.TryParse(v.Trim().TrimEnd('p', 'x'), NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) return f;
        throw new FormatException($"{file}: {attribute}=\"{v}\" on <{e.Name.LocalName}> is not a number.");
    }

    /// <summary>
    /// Adjacent separators count as one, so "0, 0 24 24" gives four numbers. Empty text gives an
    /// empty array, so callers check the count themselves.
    /// </summary>
    private static float[] Numbers(string text, string file, string what)
    {
        var parts = text.Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
        var result = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out result[i]))
                throw new FormatException($"{file}: {what} \"{Short(text)}\" holds \"{parts[i]}\", which is not a number.");
        return result;
    }

    /// <summary>
    /// Keeps long path data from flooding a warning.
    /// </summary>
    private static string Short(string s) => s.Length <= 40 ? s : s[..40] + "...";
}
