using Hollowmere.Engine.Core;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>
/// The HUD overlay: the settings button, the button that shows and hides the objectives panel, and the root of the
/// on-screen controls, which the result screens hide and show together with the overlay.
/// </summary>
public sealed class OverlayUI : Component
{
    public GameObject? controlsUI;
    public SettingsUI? settingsUI;
    public Button? settingsButton;
    public Button? objectiveButton;
    public GameObject? objectiveGO;

    /// <summary>The settings button was pressed, after the settings screen was shown.</summary>
    public event EventHandler? OnSettingsRequested;

    protected override void Awake()
    {
        settingsButton?.OnClick.AddListener(OpenSettings);
        objectiveButton?.OnClick.AddListener(ToggleObjective);
        // A scene without an objectives panel (the waiting area) shows no button for it.
        if (objectiveGO == null) objectiveButton?.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        var game = GameController.Instance;
        if (game == null) return;
        game.OnPlayerDied += GameController_OnPlayerDied;
        game.OnGameOver += GameController_OnGameOver;
    }

    public void Show()
    {
        GameObject.SetActive(true);
        controlsUI?.SetActive(true);
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        controlsUI?.SetActive(false);
    }

    public void OpenSettings()
    {
        settingsUI?.Show();
        OnSettingsRequested?.Invoke(this, EventArgs.Empty);
        ButtonSound.Click();
    }

    public void ToggleObjective()
    {
        objectiveGO?.SetActive(!objectiveGO.ActiveSelf);
        ButtonSound.Click();
    }

    public void HideObjective()
    {
        if (objectiveGO is { ActiveSelf: true }) objectiveGO.SetActive(false);
    }

    private void GameController_OnPlayerDied(object? sender, EventArgs e) => HideObjective();
    private void GameController_OnGameOver(object? sender, EventArgs e) => HideObjective();
}
