/*
 * Starts or continues a game and hands over to the loading screen. New game goes through
 * TryStartNewGame, which either starts at once or opens the warning, whose agree button calls
 * StartNewGame. Both ways into the game settle the save first, then hide the menu and start
 * loading.
 */
using Hollowmere.Engine.Audio;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Services;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>The main menu: New game, Continue (only with a save file) and the version label.</summary>
public sealed class MainMenuUI : Component
{
    public LoadingUI? loadingUI;
    public NewGameWarningUI? newGameWarningUI;
    public Button? newGameButton;
    public Button? continueButton;
    public Text? versionText;

    protected override void Awake()
    {
        newGameButton?.OnClick.AddListener(TryStartNewGame);
        continueButton?.OnClick.AddListener(ContinueGame);
    }

    protected override void Start()
    {
        var save = SaveController.Instance;
        // The save file's existence can change while the menu is up; this handler keeps the
        // Continue button in step, and the next line sets its first state.
        if (save != null) save.OnSaveFileExistsUpdated.Add(SaveController_OnSaveFileExistsUpdated);
        continueButton?.GameObject.SetActive(save?.DoesSaveFileExist ?? false);
        // Silent from here until LoadingUI sets the volume back to 1 just before its fade.
        AudioListener.Volume = 0f;
        if (versionText != null) versionText.Value = "Prod. Ver. " + Platform.System.Version;
    }

    public void TryStartNewGame()
    {
        if (SaveController.Instance?.DoesSaveFileExist == true) newGameWarningUI?.Show();
        else StartNewGame();
    }

    public void StartNewGame()
    {
        // Deletes the old save without asking, so a caller must already have the player's consent
        // or know that no file exists.
        SaveController.Instance?.TryDeleteSaveFile();
        Hide();
        loadingUI?.StartLoading();
        SoundController.Instance?.PlayAudioClip(AudioName.ButtonClick);
    }

    public void ContinueGame()
    {
        SaveController.Instance?.Load();
        Hide();
        loadingUI?.StartLoading();
        SoundController.Instance?.PlayAudioClip(AudioName.ButtonClick);
    }

    public void Hide() => GameObject.SetActive(false);

    private void SaveController_OnSaveFileExistsUpdated(object? sender, EventArgs e)
    {
        continueButton?.GameObject.SetActive(SaveController.Instance?.DoesSaveFileExist ?? false);
    }
}
