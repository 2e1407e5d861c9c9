using Hollowmere.Engine.Tweening;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>The one fade the game's dialogs share: in over 0.35 s easing out, out over 0.35 s easing in, then hidden.</summary>
public static class DialogFade
{
    public const float Duration = 0.35f;

    public static void Show(AlphaGroup group)
    {
        group.GameObject.SetActive(true);
        group.Alpha = 0f;
        group.TweenAlpha(0f, 1f, Duration, Easing.SineOut);
    }

    public static void Hide(AlphaGroup group)
    {
        group.Alpha = 1f;
        group.TweenAlpha(1f, 0f, Duration, Easing.SineIn, onComplete: () => group.GameObject.SetActive(false));
    }
}
