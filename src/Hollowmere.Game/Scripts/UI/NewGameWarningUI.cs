/*
 * Guards StartNewGame behind a question. MainMenuUI calls Show when a save file exists; Agree
 * starts the new game and closes the dialog, while Close leaves the save untouched.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>Asks before a new game erases an existing save file.</summary>
public sealed class NewGameWarningUI : Component
{
    public MainMenuUI? mainMenuUI;
    public Button? agreeButton;
    public Button? closeButton;
    public AlphaGroup? newGameWarningCG;

    protected override void Awake()
    {
        agreeButton?.OnClick.AddListener(Agree);
        closeButton?.OnClick.AddListener(Close);
    }

    public void Show()
    {
        if (newGameWarningCG != null) DialogFade.Show(newGameWarningCG);
        // Close is registered as this screen's closing action, so leaving through the stack counts
        // as refusing.
        ScreenStack.Opened(this, Close);
    }

    public void Hide()
    {
        // Leaves the stack at once, while the dialog itself stays active until its fade has
        // finished.
        ScreenStack.Closed(this);
        if (newGameWarningCG != null) DialogFade.Hide(newGameWarningCG);
    }

    private void Agree()
    {
        mainMenuUI?.StartNewGame();
        Hide();
        SoundController.Instance?.PlayAudioClip(AudioName.ButtonClick);
    }

    private void Close()
    {
        Hide();
        SoundController.Instance?.PlayAudioClip(AudioName.ButtonClick);
    }
}
