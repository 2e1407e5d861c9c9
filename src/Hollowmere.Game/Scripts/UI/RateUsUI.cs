using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>The rating prompt: rate starts the rating flow, which goes on by itself after the prompt is gone.</summary>
public sealed class RateUsUI : DialogScreen
{
    public Button? rateButton;
    public Button? noThanksButton;

    protected override void Awake()
    {
        rateButton?.OnClick.AddListener(Rate);
        noThanksButton?.OnClick.AddListener(Decline);
    }

    private void Rate()
    {
        AppRatingManager.Instance?.RateUs();
        Hide();
    }
}
