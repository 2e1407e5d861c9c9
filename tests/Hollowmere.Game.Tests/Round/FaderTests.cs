/*
 * Checks the timing of the fader in the house scene: one second to black, one second back to
 * clear, then the panel is switched off. Each test first advances 1.2 s to start from a clear
 * panel, and then reads the alpha and the active flag at chosen moments.
 */
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Round;

public class FaderTests
{
    [Fact]
    public void Fade_is_black_after_one_second_and_hidden_after_two()
    {
        using var world = new RoundWorld().StartIn(2);
        world.Host.Advance(1.2f, 0.1f);
        world.Fader.Fade();
        world.Host.Advance(1.0f, 0.1f);
        Assert.Equal(1f, world.Fader.faderCG.Alpha, 4);
        world.Host.Advance(1.0f, 0.1f);
        Assert.False(world.Fader.GameObject.ActiveSelf);
        Assert.Equal(0f, world.Fader.faderCG.Alpha, 4);
    }

    [Fact]
    public void Fade_out_on_a_clear_panel_shows_it_clear_for_a_second()
    {
        using var world = new RoundWorld().StartIn(2);
        world.Host.Advance(1.2f, 0.1f);
        world.Fader.FadeOut();
        Assert.True(world.Fader.GameObject.ActiveSelf);
        // The panel keeps its full second even with nothing to fade: active at 0.9 s, off by 1.1
        // s.
        world.Host.Advance(0.9f, 0.1f);
        Assert.True(world.Fader.GameObject.ActiveSelf);
        Assert.Equal(0f, world.Fader.faderCG.Alpha);
        world.Host.Advance(0.2f, 0.1f);
        Assert.False(world.Fader.GameObject.ActiveSelf);
    }

    [Fact]
    public void Fade_in_on_a_black_panel_starts_again_from_clear()
    {
        using var world = new RoundWorld().StartIn(2);
        world.Host.Advance(1.2f, 0.1f);
        world.Fader.FadeIn();
        world.Host.Advance(1.1f, 0.1f);
        Assert.Equal(1f, world.Fader.faderCG.Alpha);
        world.Fader.FadeIn();
        // The restart drops alpha from 1 to 0 within the call itself, before a frame runs.
        Assert.Equal(0f, world.Fader.faderCG.Alpha);
        world.Host.Step(0.1f);
        Assert.InRange(world.Fader.faderCG.Alpha, 0.01f, 0.5f);
    }
}
