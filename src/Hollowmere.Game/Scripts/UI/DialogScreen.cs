using Hollowmere.Engine.Core;
using Hollowmere.Engine.Tweening;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>
/// What the two small dialogs share: an alpha group that fades the whole dialog in and out, a first-frame step that
/// hides it, and a place on the screen stack while it shows.
/// </summary>
public abstract class DialogScreen : Component
{
    public AlphaGroup? dialogCG;

    public bool IsOpen => GameObject.ActiveSelf && !closing;

    private bool closing;

    protected override void Start()
    {
        if (dialogCG != null) dialogCG.Alpha = 0f;
        GameObject.SetActive(false);
    }

    public virtual void Show()
    {
        closing = false;
        // A hide still fading out must not switch the dialog off after this show.
        if (dialogCG != null) Tweens.CancelAll(dialogCG.GameObject);
        if (dialogCG != null) DialogFade.Show(dialogCG);
        else GameObject.SetActive(true);
        ScreenStack.Opened(this, Decline);
    }

    public void Hide()
    {
        ScreenStack.Closed(this);
        closing = true;
        if (dialogCG != null) DialogFade.Hide(dialogCG);
        else GameObject.SetActive(false);
    }

    /// <summary>The decline button: close with a click and change nothing else.</summary>
    public void Decline()
    {
        Hide();
        SoundController.Instance?.PlayAudioClip(AudioName.ButtonClick);
    }
}
