namespace Hollowmere.Engine.UI;

public enum ImageType
{
    /// <summary>The whole sprite fills the rectangle.</summary>
    Simple,

    /// <summary>Only <see cref="Image.FillAmount"/> of the sprite shows, cut by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
