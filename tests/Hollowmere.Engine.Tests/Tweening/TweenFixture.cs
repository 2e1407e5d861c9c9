using Hollowmere.Engine.Core;
using Hollowmere.Engine.Tweening;

namespace Hollowmere.Engine.Tests.Tweening;

/// <summary>A host with two empty scenes and its tween system.</summary>
internal sealed class TweenFixture
{
    public const float Frame = 1f / 60f;

    public TweenFixture()
    {
        Host = new GameHost();
        Host.Scenes.Register(0, "First", _ => { });
        Host.Scenes.Register(1, "Second", _ => { });
        Host.Scenes.LoadSceneNow(0);
        Tweens = global::Hollowmere.Engine.Tweening.Tweens.For(Host);
        Owner = new GameObject("owner");
    }

    public GameHost Host { get; }
    public TweenSystem Tweens { get; }
    public GameObject Owner { get; }

    public void Frames(int n) => Host.RunFrames(n, Frame);

    /// <summary>Steps frames until <paramref name="seconds"/> of unscaled time have passed since the fixture's last frame.</summary>
    public void Seconds(float seconds) => Host.Advance(seconds, Frame);
}
