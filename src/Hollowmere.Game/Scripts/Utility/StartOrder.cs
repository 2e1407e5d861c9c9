namespace Hollowmere.Game;

/// <summary>
/// The order of first-frame and frame steps between the game's component types, all in one table: lower runs
/// first and 0 is the default. The engine's own types keep theirs (the look pad -50, the follow camera 100).
/// </summary>
public static class StartOrder
{
    /// <summary>Whether a save file exists is known before any screen asks.</summary>
    public const int SaveController = -200;

    /// <summary>The saved settings are bound and applied before the settings and language screens read them.</summary>
    public const int SettingsController = -100;

    /// <summary>The hands follow their origins before they read their aim points in the same frame.</summary>
    public const int HandFollow = -10;

    /// <summary>After the follow camera has placed the view the shoulders hang from.</summary>
    public const int ArmStretch = 110;

    /// <summary>After the arm rig has moved the elbow and turned the hand.</summary>
    public const int ArmModel = 120;
}
