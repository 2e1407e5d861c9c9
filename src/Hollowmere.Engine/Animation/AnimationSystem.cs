using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Animation;

/// <summary>
/// Steps every enabled <see cref="Animator"/> in the host's animation phase: after routines, before the
/// components' after-animation steps, so those may override the pose of any part.
/// </summary>
public sealed class AnimationSystem : HostSystem
{
    private readonly List<Animator> animators = new();

    /// <summary>The host's animation system, added on first use.</summary>
    public static AnimationSystem Of(GameHost host) => host.GetSystem<AnimationSystem>() ?? host.AddSystem(new AnimationSystem());

    public IReadOnlyList<Animator> Animators => animators;

    internal void Register(Animator animator)
    {
        if (!animators.Contains(animator)) animators.Add(animator);
    }

    internal void Unregister(Animator animator) => animators.Remove(animator);

    public override void Animate()
    {
        float dt = Host.Clock.FrameDeltaTime;
        for (int i = 0; i < animators.Count; i++) animators[i].Step(dt);
    }
}
