/*
 * Checks how SoundController plays clips and borrows positional sources from the host's pool. The
 * helper creates an ItemWorld first, because that provides the controller instance, and then gives
 * it a template to spawn from. The tests read the pool's active count for that template and the
 * audio log.
 */
using System.Numerics;
using Hollowmere.Engine.Audio;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Pooling;
using Hollowmere.Game;
using Hollowmere.Game.Tests.Items;

namespace Hollowmere.Game.Tests.Round;

public class SoundControllerTests
{
    private static (ItemWorld world, Template source) WithPositionalSource()
    {
        var world = new ItemWorld();
        var template = new Template("positional", _ =>
        {
            var go = new GameObject("Positional");
            go.AddComponent<AudioSource>().SpatialBlend = 1f;
            return go;
        });
        // The same template object is returned to the test, since the pool counts active copies by
        // template.
        SoundController.Instance!.audioSourceTemplate = template;
        return (world, template);
    }

    [Fact]
    public void A_positional_source_goes_back_to_the_pool_one_clip_length_after_the_call()
    {
        var (world, template) = WithPositionalSource();
        using var _ = world;
        SoundController.Instance!.PlayAudioClip3D(AudioName.Bell, new Vector3(1, 0, 2));
        var pool = Pool.For(world.Host);
        Assert.Equal(1, pool.ActiveCount(template));
        world.Host.Advance(0.1f, 0.05f);
        Assert.Equal(1, pool.ActiveCount(template));
        // The source is still out after 0.1 seconds and back after 0.25 in all, so the clip's
        // length has to lie between the two.
        world.Host.Advance(0.15f, 0.05f);
        Assert.Equal(0, pool.ActiveCount(template));
        Assert.Equal(1, AudioSystem.Of(world.Host).Log.CountOf("Bell"));
    }

    [Fact]
    public void With_the_sound_setting_off_nothing_starts_not_even_a_positional_sound()
    {
        var (world, template) = WithPositionalSource();
        using var _ = world;
        world.Save.Settings.Sound = false;
        SoundController.Instance!.PlayAudioClip(AudioName.Money);
        SoundController.Instance.PlayAudioClip3D(AudioName.Bell, Vector3.Zero);
        Assert.Equal(0, Pool.For(world.Host).ActiveCount(template));
        // Covers both calls above: neither the flat nor the positional sound may reach the log.
        Assert.Equal(0, AudioSystem.Of(world.Host).Log.TotalRecorded);
    }
}
