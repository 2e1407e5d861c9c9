using Hollowmere.Engine.Core;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>A panel opened over play by a prop; while it shows it is on the screen stack, so Esc closes it instead of opening the settings over it.</summary>
public abstract class PanelScreen : Component
{
    public Button? closeButton;

    protected override void Awake() => closeButton?.OnClick.AddListener(Close);

    public void Show()
    {
        GameObject.SetActive(true);
        ScreenStack.Opened(this, Close);
    }

    public void Hide()
    {
        ScreenStack.Closed(this);
        GameObject.SetActive(false);
    }

    public void Close()
    {
        ButtonSound.Click();
        Hide();
    }
}
