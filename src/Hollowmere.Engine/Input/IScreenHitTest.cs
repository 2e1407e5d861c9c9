using System.Numerics;

namespace Hollowmere.Engine.Input;

/// <summary>Answers whether a screen point lies over something on screen that takes touches.</summary>
public interface IScreenHitTest
{
    /// <param name="screenPoint">Window pixels, origin at the top-left corner, +Y down.</param>
    bool IsOverWidget(Vector2 screenPoint);
}
