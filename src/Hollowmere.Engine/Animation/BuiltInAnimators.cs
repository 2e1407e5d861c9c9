namespace Hollowmere.Engine.Animation;

/// <summary>
/// State machines built into the engine for the house's characters, by name: "OldMan" and "Player" pose
/// <see cref="CharacterRigs.Humanoid"/>, "Rat", "Cockroach" and "RobotToy" their own rigs. Each call builds a
/// fresh copy, so a caller may change it freely.
/// </summary>
public static class BuiltInAnimators
{
    public static IReadOnlyList<string> Names { get; } = new[] { "OldMan", "Player", "Rat", "Cockroach", "RobotToy" };

    /// <summary>A new copy of the named state machine, or null for an unknown name.</summary>
    public static AnimatorController? Get(string name) => name switch
    {
        "OldMan" => OldMan(),
        "Player" => Player(),
        "Rat" => Rat(),
        "Cockroach" => Cockroach(),
        "RobotToy" => RobotToy(),
        _ => null,
    };

    /// <summary>Triggers and states "Idle", "LookAround", "Walk", "Die", "Pick", "StandToSit", "SitToLie", "Sleep", "LieToSit", "Sitting", "UseToilet", "SitToStand", "HoldWalk", "Throw", "Drop", "Open".</summary>
    public static AnimatorController OldMan() => OldManAnimations.Build();

    /// <summary>States "Idle", "Walk", "Run" by the float "Speed" (or by triggers of those names) and the trigger "Attack".</summary>
    public static AnimatorController Player() => PlayerAnimations.Build();

    /// <summary>Triggers "Idle", "Alert", "Walk", "Damage", "Death".</summary>
    public static AnimatorController Rat() => CreatureAnimations.Rat();

    /// <summary>Triggers "Walk", "Idle", "Attack", "Death".</summary>
    public static AnimatorController Cockroach() => CreatureAnimations.Cockroach();

    /// <summary>Triggers "Walk", "Idle".</summary>
    public static AnimatorController RobotToy() => CreatureAnimations.RobotToy();
}
