using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;

namespace Hollowmere.Game;

/// <summary>
/// The back key, as desktop players expect of Esc: it closes the screen on top, and in play with nothing open it
/// opens the settings screen.
/// </summary>
public sealed class BackKey : Component
{
    public SettingsUI? settingsUI;

    protected override void Update()
    {
        if (InputSystem.Current?.GetActionDown(InputAction.Back) != true) return;
        if (ScreenStack.Of(GameObject.Host).CloseTop()) return;
        var game = GameController.Instance;
        if (settingsUI != null && game != null && !game.IsGameOver) settingsUI.Show();
    }
}
