using Hollowmere.Engine.Animation;
using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>
/// The characters' state machines, by the names their templates give as an animator's preset: "OldMan" and
/// "Player" pose <see cref="CharacterRigs.Humanoid"/>, "Rat", "Cockroach" and "RobotToy" their own rigs.
/// Each call builds a fresh copy, so a caller may change it freely.
/// </summary>
public static class CharacterAnimators
{
    public static IReadOnlyList<string> Names { get; } = new[] { "OldMan", "Player", "Rat", "Cockroach", "RobotToy" };

    /// <summary>Registers every character's machine in the host's animator library.</summary>
    public static void AddTo(GameHost host) => AddTo(AnimatorLibrary.Of(host));

    public static void AddTo(AnimatorLibrary library) => library
        .Add("OldMan", OldMan)
        .Add("Player", Player)
        .Add("Rat", Rat)
        .Add("Cockroach", Cockroach)
        .Add("RobotToy", RobotToy);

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
