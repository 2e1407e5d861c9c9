/*
 * Checks when voices start and end. A test plays clips of known length on a source, steps the host
 * to just before and just after the expected end, and looks at the source and the system's voice
 * list. Ends are measured in unscaled time and checked with a small margin, because voices are
 * removed as frames pass. The later tests end voices by other means: stopping, restarting,
 * deactivating, destroying or loading a scene.
 */
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Tests.Audio;

public class AudioVoiceLifetimeTests
{
    // Second one-shot starts after `delay`; the first must still end at its own length, the second at delay + its length.
    [Theory]
    [InlineData(1.0f, 1.0f, 0.5f)]
    [InlineData(0.5f, 2.0f, 0.1f)]
    [InlineData(1.2f, 0.2f, 0.3f)]
    [InlineData(0.8f, 0.8f, 0.0f)]
    public void A_second_one_shot_never_cuts_the_first(float first, float second, float delay)
    {
        var s = new AudioTestScene();
        var a = AudioTestScene.Clip("a", first);
        var b = AudioTestScene.Clip("b", second);
        s.Source.PlayOneShot(a);
        // With a delay of 0 no frame runs here, so both sounds start in the same frame.
        s.StepUntil(delay);
        s.Source.PlayOneShot(b);

        Assert.Equal(1, s.VoicesOf(a));
        Assert.Equal(1, s.VoicesOf(b));
        // The margins of 0.02 s are two of the default 0.01 s steps, enough to keep rounding of
        // the summed time from deciding the result.
        s.StepUntil(first - 0.02);
        Assert.Equal(1, s.VoicesOf(a));
        s.StepUntil(first + 0.02);
        Assert.Equal(0, s.VoicesOf(a));
        // Asked only when the second sound outlasts the first check. For lengths 1.2 and 0.2 with
        // delay 0.3 it ends at 0.5, long before the first, so there is nothing to count.
        if (delay + second > first + 0.04) Assert.Equal(1, s.VoicesOf(b));
        s.StepUntil(delay + second + 0.02);
        Assert.Empty(s.Audio.Voices);
        Assert.False(s.Source.IsPlaying);
    }

    [Fact]
    public void The_same_clip_twice_in_one_frame_plays_twice()
    {
        var s = new AudioTestScene();
        var click = AudioTestScene.Clip("click", 0.1f);
        s.Source.PlayOneShot(click);
        s.Source.PlayOneShot(click);
        s.Host.Step(0.01f);
        // Identical plays are not merged, neither as voices nor in the log.
        Assert.Equal(2, s.VoicesOf(click));
        Assert.Equal(2, s.Audio.Log.CountOf("click"));
    }

    // The voice is gone in the first frame whose time reaches start + length / pitch, and not a frame earlier.
    [Theory]
    [InlineData(1.0f, 1f, 0.02f)]
    [InlineData(0.3f, 1f, 0.1f)]
    [InlineData(0.25f, 1f, 1f / 60f)]
    [InlineData(1.0f, 2f, 0.05f)]
    [InlineData(0.5f, 0.5f, 0.02f)]
    public void A_voice_ends_after_its_clip_length(float length, float pitch, float dt)
    {
        var s = new AudioTestScene();
        // One frame first, so that the start time is not zero and an end computed without it would
        // show.
        s.Host.Step(dt);
        double start = s.Host.Clock.UnscaledTime;
        s.Source.Pitch = pitch;
        s.Source.PlayOneShot(AudioTestScene.Clip("c", length));
        double end = start + length / pitch;
        // Runs only the frames that stay short of the end. For length 0.3 and step 0.1 the start
        // is 0.1 and the end 0.4: the loop stops at 0.3 and the step after it reaches 0.4, where
        // the voice must be gone. The 1e-4 absorbs rounding in the summed steps.
        while (s.Host.Clock.UnscaledTime + dt < end - 1e-4)
        {
            s.Host.Step(dt);
            Assert.True(s.Source.IsPlaying, $"ended early at {s.Host.Clock.UnscaledTime:0.####} s");
        }
        s.Host.Step(dt);
        Assert.True(s.Host.Clock.UnscaledTime >= end - 1e-4);
        Assert.False(s.Source.IsPlaying, $"still playing at {s.Host.Clock.UnscaledTime:0.####} s");
    }

    [Fact]
    public void Sound_runs_in_real_time_while_the_game_clock_is_scaled()
    {
        var s = new AudioTestScene();
        // At scale 0 game time stands still, so a voice timed by it would never end.
        s.Host.Clock.TimeScale = 0f;
        s.Source.PlayOneShot(AudioTestScene.Clip("c", 0.5f));
        s.StepUntil(0.6);
        Assert.False(s.Source.IsPlaying);
    }

    [Theory]
    [InlineData(0.5f, 10.0)]
    [InlineData(2.0f, 31.0)]
    public void A_looping_source_plays_until_stopped(float length, double runFor)
    {
        var s = new AudioTestScene();
        s.Source.Clip = AudioTestScene.Clip("hum", length);
        s.Source.Loop = true;
        s.Source.Play();
        s.StepUntil(runFor, 0.05f);

        Assert.True(s.Source.IsPlaying);
        Assert.Single(s.Audio.Voices);
        // The repeats are one voice and one log entry: 10 s of a 0.5 s clip is 20 passes but a
        // single play.
        Assert.Equal(1, s.Audio.Log.Count);
        s.Source.Stop();
        // IsPlaying must turn false at once, while the voice list is only checked after a frame.
        Assert.False(s.Source.IsPlaying);
        s.Host.Step(0.05f);
        Assert.Empty(s.Audio.Voices);
    }

    [Fact]
    public void Turning_loop_off_lets_the_sounding_pass_finish()
    {
        var s = new AudioTestScene();
        s.Source.Clip = AudioTestScene.Clip("hum", 1f);
        s.Source.Loop = true;
        s.Source.Play();
        // At 2.4 s the 1 s clip is in its third pass, which ends at 3.0; the checks at 2.95 and
        // 3.02 enclose that moment.
        s.StepUntil(2.4);
        s.Source.Loop = false;
        s.StepUntil(2.95);
        Assert.True(s.Source.IsPlaying);
        s.StepUntil(3.02);
        Assert.False(s.Source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_the_sources_clip_but_leaves_its_one_shots()
    {
        var s = new AudioTestScene();
        var music = AudioTestScene.Clip("music", 5f);
        var pop = AudioTestScene.Clip("pop", 1f);
        s.Source.Clip = music;
        s.Source.Play();
        s.Source.PlayOneShot(pop);
        s.StepUntil(0.5);
        s.Source.Play();

        Assert.Equal(1, s.VoicesOf(music));
        Assert.Equal(1, s.VoicesOf(pop));
        s.StepUntil(5.2);
        // The first play would have ended at 5.0 s. Restarted at 0.5 it lasts until 5.5, so a
        // voice at 5.2 proves that the clip began anew.
        Assert.Equal(1, s.VoicesOf(music));
    }

    // Returning a pooled source deactivates it; disabling or destroying ends its voices the same way.
    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_source_that_leaves_the_scene_stops_sounding(string how)
    {
        var s = new AudioTestScene();
        s.Source.Clip = AudioTestScene.Clip("hum", 1f);
        s.Source.Loop = true;
        s.Source.Play();
        s.Source.PlayOneShot(AudioTestScene.Clip("pop", 1f));
        s.Host.Step(0.02f);
        switch (how)
        {
            case "deactivate": s.Source.GameObject.SetActive(false); break;
            case "disable": s.Source.Enabled = false; break;
            default: Component.Destroy(s.Source.GameObject); break;
        }
        s.Host.Step(0.02f);
        Assert.Empty(s.Audio.Voices);

        // A destroyed source is not played again; the other two still exist and must refuse a new
        // one-shot while inactive or disabled.
        if (how == "destroy") return;
        s.Source.PlayOneShot(AudioTestScene.Clip("pop", 1f));
        Assert.Empty(s.Audio.Voices);
    }

    [Fact]
    public void A_play_on_awake_source_starts_whenever_it_is_enabled()
    {
        var host = new GameHost();
        var go = new GameObject("music");
        // Inactive while the clip is assigned, so that activation is what starts the sound. No
        // frame is stepped before the check, so it must start within SetActive.
        go.SetActive(false);
        var source = go.AddComponent<Engine.Audio.AudioSource>();
        source.Clip = AudioTestScene.Clip("music", 30f);
        source.Loop = true;
        go.SetActive(true);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, Engine.Audio.AudioSystem.Of(host).Log.Count);
    }

    // The music belongs to a service that survives loads; a source of the old scene goes with it.
    [Fact]
    public void A_scene_load_silences_that_scene_but_not_what_survives_it()
    {
        var s = new AudioTestScene();
        s.Host.Scenes.Register(1, "house", _ => { });
        var music = s.AddSource("music", System.Numerics.Vector3.Zero);
        // Exempts the music object from the load below; the speaker's source is left to go with
        // the old scene.
        Component.DontDestroyOnLoad(music.GameObject);
        music.Clip = AudioTestScene.Clip("music", 30f);
        music.Loop = true;
        music.Play();
        s.Source.Clip = AudioTestScene.Clip("hum", 2f);
        s.Source.Loop = true;
        s.Source.Play();
        s.Host.Step(0.02f);

        s.Host.Scenes.LoadSceneNow(1);
        s.Host.Step(0.02f);
        Assert.Single(s.Audio.Voices);
        // Two voices sounded before the load, so the one left must be checked to be the music.
        Assert.Same(music, s.Audio.Voices[0].Source);
    }
}
