using System.Runtime.CompilerServices;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Tests.Audio;

public class AudioPlayLogTests
{
    // A creature that squeaked once pinned its whole object (and its navigation grid) until 512 newer sounds pushed it out.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unloaded_scene_is_not_kept_reachable_by_the_sounds_it_played(bool loop)
    {
        var s = new AudioTestScene();
        s.Host.Scenes.Register(1, "next", _ => { });
        var played = PlayFromAThrowawayObject(s, loop);
        s.Host.Step(0.02f);

        s.Host.Scenes.LoadSceneNow(1);
        s.Host.Step(0.02f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal("rat", s.Audio.Log[0].SourceName);
        Assert.False(played.IsAlive, "the log still holds the unloaded scene's source");
    }

    // Out of line, so that no local of the test keeps the object alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayFromAThrowawayObject(AudioTestScene s, bool loop)
    {
        var source = s.AddSource("rat", System.Numerics.Vector3.Zero);
        source.Clip = AudioTestScene.Clip("squeak", 0.01f);
        source.Loop = loop;
        source.Play();
        return new WeakReference(source.GameObject);
    }
}
