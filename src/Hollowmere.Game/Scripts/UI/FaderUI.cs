using Hollowmere.Engine.Core;
using Hollowmere.Engine.Tweening;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>The full-screen black panel that hides scene changes, respawns and teleports.</summary>
public sealed class FaderUI : Component
{
    private const float Duration = 1f;

    public AlphaGroup faderCG = null!;

    /// <summary>Fades to black in 1 s and stays black.</summary>
    public void FadeIn()
    {
        GameObject.SetActive(true);
        faderCG.Alpha = 0f;
        Tweens.Value(GameObject, 0f, 1f, Duration, SetAlpha, Easing.SineOut);
    }

    /// <summary>Fades from the present opacity to clear in 1 s, then hides the panel.</summary>
    public void FadeOut()
    {
        GameObject.SetActive(true);
        Tweens.To(GameObject, GetAlpha, SetAlpha, 0f, Duration, Easing.SineIn, onComplete: Hide);
    }

    /// <summary>Black in 1 s, clear in the next, then hidden; callers act on the player at the black moment.</summary>
    public void Fade()
    {
        GameObject.SetActive(true);
        faderCG.Alpha = 0f;
        Tweens.Value(GameObject, 0f, 1f, Duration, SetAlpha, Easing.SineOut,
            onComplete: () => Tweens.To(GameObject, GetAlpha, SetAlpha, 0f, Duration, Easing.SineIn, onComplete: Hide));
    }

    private float GetAlpha() => faderCG.Alpha;
    private void SetAlpha(float value) => faderCG.Alpha = value;
    private void Hide() => GameObject.SetActive(false);
}
