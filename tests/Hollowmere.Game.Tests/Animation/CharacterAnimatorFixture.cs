using Hollowmere.Engine.Animation;
using Hollowmere.Engine.Core;

namespace Hollowmere.Game.Tests.Animation;

internal static class CharacterAnimatorFixture
{
    public const float Frame = 1f / 60f;

    /// <summary>A host whose animator library holds the characters' machines, as the game's setup fills it.</summary>
    public static GameHost Host()
    {
        var host = new GameHost();
        CharacterAnimators.AddTo(host);
        return host;
    }

    /// <summary>A character of the named kind on its own rig.</summary>
    public static Animator Character(string preset)
    {
        var root = new GameObject(preset);
        switch (preset)
        {
            case "Rat": CharacterRigs.Rat(root.Transform); break;
            case "Cockroach": CharacterRigs.Cockroach(root.Transform); break;
            case "RobotToy": CharacterRigs.RobotToy(root.Transform); break;
            default: CharacterRigs.Humanoid(root.Transform, preset == "Player" ? 0.7f : 1.8f); break;
        }
        var animator = root.AddComponent<Animator>();
        animator.Preset = preset;
        return animator;
    }
}
