using System.Numerics;
using Hollowmere.Engine.Tweening;

namespace Hollowmere.Engine.UI;

/// <summary>Tweens of widget values, owned by the widget's own object so cancelling that object reaches exactly them.</summary>
public static class UITweens
{
    /// <summary>Fades a group from its present alpha (read when the delay ends) to <paramref name="to"/>.</summary>
    public static int TweenAlpha(this AlphaGroup group, float to, float duration, Easing easing = Easing.Linear, float delay = 0f, Action? onComplete = null)
        => Tweens.To(group.GameObject, () => group.Alpha, a => group.Alpha = a, to, duration, easing, delay, onComplete);

    /// <summary>Fades a group from an explicit start alpha.</summary>
    public static int TweenAlpha(this AlphaGroup group, float from, float to, float duration, Easing easing = Easing.Linear, float delay = 0f, Action? onComplete = null)
        => Tweens.Value(group.GameObject, from, to, duration, a => group.Alpha = a, easing, delay, onComplete);

    /// <summary>Moves a widget's anchored position from an explicit start.</summary>
    public static int TweenAnchoredPosition(this RectTransform rect, Vector2 from, Vector2 to, float duration, Easing easing = Easing.Linear, float delay = 0f, Action? onComplete = null)
        => Tweens.Value(rect.GameObject, from, to, duration, p => rect.AnchoredPosition = p, easing, delay, onComplete);

    /// <summary>Moves only the vertical anchored position, from an explicit start.</summary>
    public static int TweenAnchoredY(this RectTransform rect, float from, float to, float duration, Easing easing = Easing.Linear, float delay = 0f, Action? onComplete = null)
        => Tweens.Value(rect.GameObject, from, to, duration, y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y), easing, delay, onComplete);
}
