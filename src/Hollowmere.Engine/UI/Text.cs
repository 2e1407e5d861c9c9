using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.UI;

/// <summary>
/// A text label. The front end shapes it (right-to-left scripts, joined letters, clusters) in the font family
/// that covers each character, so any of the game's languages can be set here.
/// </summary>
public sealed class Text : Graphic
{
    private string value = "";

    public Text() => RaycastTarget = false;

    /// <summary>The text shown; null reads as empty.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>Glyph size in canvas units (the house style uses 72, 48, 34 and 26).</summary>
    public float FontSize { get; set; } = 34f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width; otherwise one line per paragraph, overflowing the sides.</summary>
    public bool Wrap { get; set; } = true;

    public bool Bold { get; set; }

    /// <summary>A text too long for its rectangle is drawn smaller, down to <see cref="MinFontSize"/>, rather than spill out of it.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>The smallest glyph size a shrinking label may take, in canvas units; 0 for half of <see cref="FontSize"/>.</summary>
    public float MinFontSize { get; set; }

    /// <summary>The glyph size a label may shrink to.</summary>
    public float SmallestFontSize => MinFontSize > 0f ? Math.Min(MinFontSize, FontSize) : FontSize * 0.5f;

    /// <summary>The font family to prefer; null for the game's own. Characters it lacks fall back to a family that has them.</summary>
    public string? FontFamily { get; set; }

    /// <summary>A rim around the glyphs so that text reads on the 3D view; width 0 for none.</summary>
    public Color OutlineColor { get; set; } = Color.FromBytes(0x1E, 0x1A, 0x24);
    public float OutlineWidth { get; set; }
}
