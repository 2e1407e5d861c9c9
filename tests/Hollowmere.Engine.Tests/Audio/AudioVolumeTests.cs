/*
 * Checks how loud and from which side a voice is heard. Source volume, mute, listener volume and
 * one-shot scale make up the output volume, while distance and direction give attenuation and pan.
 * The log keeps the values at the moment of play, whereas a voice is brought up to date as the
 * host steps, so tests step once before they read it. The static listener volume acts on the host
 * created last.
 */
using System.Numerics;

namespace Hollowmere.Engine.Tests.Audio;

public class AudioVolumeTests
{
    [Theory]
    [InlineData(1f, false, 1f, 1f, 1f)]
    [InlineData(0.5f, false, 1f, 1f, 0.5f)]
    [InlineData(0.5f, false, 0.5f, 0.5f, 0.125f)]
    [InlineData(1f, true, 1f, 1f, 0f)]
    [InlineData(0.8f, false, 0f, 1f, 0f)]
    [InlineData(1f, false, 2f, 1f, 1f)]
    [InlineData(1f, false, -1f, 1f, 0f)]
    [InlineData(0.5f, false, 1f, 2f, 1f)]
    public void Mute_and_listener_volume_give_the_effective_volume(float sourceVolume, bool mute, float listener, float scale, float expected)
    {
        var s = new AudioTestScene();
        s.Source.Volume = sourceVolume;
        s.Source.Mute = mute;
        s.Audio.ListenerVolume = listener;
        s.Source.PlayOneShot(AudioTestScene.Clip("pop", 1f), scale);

        // The factors multiply: 0.5 × 0.5 × 0.5 = 0.125. A listener volume of 2 gives no more than
        // 1 and one of -1 gives 0, but the scale may exceed 1: 0.5 with scale 2 gives 1.
        Assert.Equal(expected, s.Audio.Log[0].Volume, 5);
        s.Host.Step(0.02f);
        Assert.Equal(expected, s.Audio.Voices[0].OutputVolume, 5);
    }

    // The music source is muted and unmuted by the settings while it keeps running; the listener volume rises at the hand-over.
    [Fact]
    public void Mute_and_listener_changes_reach_voices_already_playing()
    {
        var s = new AudioTestScene();
        s.Audio.ListenerVolume = 0f;
        s.Source.Clip = AudioTestScene.Clip("music", 30f);
        s.Source.Loop = true;
        s.Source.Volume = 0.6f;
        s.Source.Play();
        s.Host.Step(0.02f);
        // The id is kept to show at the end that the same voice sounded throughout, and was not
        // replaced when the volume came back.
        long id = s.Audio.Voices[0].Id;
        Assert.Equal(0f, s.Audio.Voices[0].OutputVolume);

        Engine.Audio.AudioListener.Volume = 1f;
        s.Host.Step(0.02f);
        Assert.Equal(0.6f, s.Audio.Voices[0].OutputVolume, 5);

        s.Source.Mute = true;
        s.Host.Step(0.02f);
        Assert.Equal(0f, s.Audio.Voices[0].OutputVolume);
        s.Source.Mute = false;
        s.Host.Step(0.02f);
        Assert.Equal(0.6f, s.Audio.Voices[0].OutputVolume, 5);
        Assert.Equal(id, s.Audio.Voices[0].Id);
        Assert.Equal(1, s.Audio.Log.Count);
    }

    [Fact]
    public void Clicks_at_listener_volume_zero_are_still_recorded()
    {
        var s = new AudioTestScene();
        Engine.Audio.AudioListener.Volume = 0f;
        var click = AudioTestScene.Clip("ButtonClick", 0.1f);
        s.Source.PlayOneShot(click);
        s.Host.Step(0.02f);
        s.Source.PlayOneShot(click);

        // A play counts even when it cannot be heard, so tests can look for a click whatever the
        // volume.
        Assert.Equal(2, s.Audio.Log.CountOf("ButtonClick"));
        Assert.Equal(0f, s.Audio.Log[0].Volume);
        Assert.Equal(0f, s.Audio.Log[1].Volume);
    }

    [Fact]
    public void Listener_volume_belongs_to_its_host()
    {
        var first = new AudioTestScene();
        first.Audio.ListenerVolume = 0f;
        var second = new AudioTestScene();
        // The static property now reads the second host, which starts at 1 and takes nothing over
        // from the first.
        Assert.Equal(1f, Engine.Audio.AudioListener.Volume);
        Assert.Equal(0f, first.Audio.ListenerVolume);
    }

    // Listener at the origin facing +Z unless turned; its right is +X at yaw 0 and -Z at yaw 90. Min distance 1.
    [Theory]
    [InlineData(0f, 10f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(1f, 10f, 0f, 0f, 0f, 0.1f, 1f)]
    [InlineData(1f, -2f, 0f, 0f, 0f, 0.5f, -1f)]
    [InlineData(0.5f, 10f, 0f, 0f, 0f, 0.55f, 0.5f)]
    [InlineData(1f, 0f, 0f, 0.5f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, -4f, 90f, 0.25f, 1f)]
    [InlineData(1f, 0f, 0f, 4f, 90f, 0.25f, -1f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 0f)]
    public void Spatial_blend_sets_attenuation_and_pan(float blend, float x, float y, float z, float yaw, float gain, float pan)
    {
        var s = new AudioTestScene();
        s.AddListener(Vector3.Zero, yaw);
        var source = s.AddSource("bell", new Vector3(x, y, z));
        source.SpatialBlend = blend;
        source.PlayOneShot(AudioTestScene.Clip("Bell", 1.5f));
        s.Host.Step(0.02f);

        var voice = s.Audio.Voices[0];
        Assert.Equal(blend, s.Audio.Log[0].SpatialBlend);
        Assert.Equal(new Vector3(x, y, z), s.Audio.Log[0].Position);
        // Full 3D gain is minimum distance over distance, held at 1 inside the minimum, and the
        // blend mixes it with 1: at 10 units and blend 0.5 that is 0.5 + 0.5 × 0.1 = 0.55.
        Assert.Equal(gain, voice.Attenuation, 4);
        // Pan is the sideways part of the direction times the blend. A source exactly at the
        // listener has no direction and must give 0.
        Assert.Equal(pan, voice.Pan, 4);
    }

    [Fact]
    public void A_moving_source_is_heard_where_it_is_now()
    {
        var s = new AudioTestScene();
        s.AddListener(Vector3.Zero);
        var roach = s.AddSource("cockroach", new Vector3(1, 0, 0));
        roach.SpatialBlend = 1f;
        roach.Clip = AudioTestScene.Clip("scuttle", 1f);
        roach.Loop = true;
        roach.Play();
        s.Host.Step(0.02f);
        Assert.Equal(1f, s.Audio.Voices[0].Attenuation, 4);

        // Eight units to the left: the gain falls from 1 to 1/8 and the pan becomes -1 for the
        // voice already playing, without a new Play.
        roach.Transform.Position = new Vector3(-8, 0, 0);
        s.Host.Step(0.02f);
        Assert.Equal(0.125f, s.Audio.Voices[0].Attenuation, 4);
        Assert.Equal(-1f, s.Audio.Voices[0].Pan, 4);
    }
}
