using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>The scene's binding of a fireplace to the round: lit when the round starts, put out when it ends.</summary>
public sealed class FireplaceSwitch : Component
{
    public Fireplace? fireplace;
    public bool lightAtRoundStart = true;

    protected override void Start()
    {
        if (fireplace == null) return;
        if (lightAtRoundStart) fireplace.SetOn();
        var game = GameController.Instance;
        if (game != null) game.OnGameOver += GameController_OnGameOver;
    }

    private void GameController_OnGameOver(object? sender, EventArgs e) => fireplace?.SetOff();
}
