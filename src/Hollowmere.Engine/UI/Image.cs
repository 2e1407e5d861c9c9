namespace Hollowmere.Engine.UI;

/// <summary>
/// A picture: a sprite from content/sprites by name, or with no sprite a flat shape (a rectangle with
/// <see cref="CornerRadius"/>, or a circle for <see cref="Sprite"/> "circle"), tinted by its colour.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public string? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>The shown share of a filled image, kept within 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Horizontal and vertical fills grow from the left (bottom) edge, or from the right (top) with this set.</summary>
    public bool FillFromEnd { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's width to height ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Rounds the corners of a sprite-less rectangle, in canvas units.</summary>
    public float CornerRadius { get; set; }

    public Hollowmere.Engine.Core.Color BorderColor { get; set; } = Hollowmere.Engine.Core.Color.Clear;

    /// <summary>A border drawn inside the rectangle's edge, in canvas units; 0 for none.</summary>
    public float BorderWidth { get; set; }
}
