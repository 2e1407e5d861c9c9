/*
 * Drives the in-round stats display with a real round world and reads back bar fills, overlay
 * alphas and heart flags. Each test gets both from Setup and disposes the world itself, changes
 * the player's state by health, hits, traps or deaths, and then steps the host by hand, so every
 * expected number follows from known frame times. Where a test asserts without a step in between,
 * the display has to react inside the call that caused the change.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.UI;
using Hollowmere.Game;
using Hollowmere.Game.Tests.Round;
using static Hollowmere.Game.Tests.Screens.Widgets;

namespace Hollowmere.Game.Tests.Screens;

public class PlayerStatsUITests
{
    /// <summary>
    /// Starts the round before the display is created and runs one short frame after it, so a test
    /// begins with a display that has already been updated once. The caller owns the returned
    /// world.
    /// </summary>
    private static (RoundWorld world, PlayerStatsUI stats) Setup()
    {
        var world = new RoundWorld(RoundWorld.EventOnlyMissions).StartIn(2);
        var stats = Screen<PlayerStatsUI>("Stats", (s, go) =>
        {
            s.staminaBar = Image(go, "Stamina");
            s.healthBar = Image(go, "Damage");
            // The bar fills as health is lost, so an unhurt player starts at 0.
            s.healthBar.FillAmount = 0f;
            s.damageCG = Group(go, "Flash", active: false);
            s.hotCG = Group(go, "Hot", active: false);
            s.coldCG = Group(go, "Cold", active: false);
            s.heart1 = Child(go, "Heart 1", active: false);
            s.heart2 = Child(go, "Heart 2", active: false);
        });
        world.Host.Step(0.02f);
        return (world, stats);
    }

    private static void HoldHealth(ThirdPersonCharacter c, float health)
    {
        // Written directly instead of through TakeDamage, which the flash tests use to raise a
        // hit.
        c.currentHealth = health;
        // The pause after damage keeps regeneration off while the bars are watched.
        c.tookDamage = true;
        c.tookDamageCounter = 1000f;
    }

    // Half the health gone: each frame closes a share of 3x the frame time of the gap, all of it from 1/3 s on.
    [Theory]
    [InlineData(0.1f, 0.15f)]
    [InlineData(0.2f, 0.3f)]
    [InlineData(1f / 3f, 0.5f)]
    [InlineData(0.5f, 0.5f)]
    public void The_damage_bar_eases_towards_the_share_of_health_lost(float frame, float fill)
    {
        var (world, stats) = Setup();
        using var _ = world;
        HoldHealth(world.Player.cc!, 50f);
        // A single step, so the fill is one easing of the 0.5 gap: 0.1 s closes 0.3 of it, giving
        // 0.15, while 0.5 s would close 1.5 of it and is held at 0.5.
        world.Host.Step(frame);
        Assert.Equal(fill, stats.healthBar!.FillAmount, 3);
    }

    // Hit at 0; a second hit (or none) at the given time; whether the flash still shows, and its alpha, at the check.
    [Theory]
    [InlineData("a lone flash peaks at 0.75 s", -1f, 0.75f, true, 1f)]
    [InlineData("a lone flash is gone at 1.5 s", -1f, 1.5f, false, 0f)]
    [InlineData("a hit while fading in starts again from clear", 0.4f, 0.4f, true, 0f)]
    [InlineData("the restarted flash outlives the first one's end", 0.4f, 1.6f, true, -1f)]
    [InlineData("a hit while fading out starts again from clear", 1.0f, 1.0f, true, 0f)]
    [InlineData("the cancelled fade-out never hides the new flash", 1.0f, 1.5f, true, -1f)]
    [InlineData("the restarted flash ends 1.5 s after its own hit", 1.0f, 2.55f, false, 0f)]
    public void A_hit_restarts_the_flash_from_clear_whichever_half_is_running(string what, float secondHit, float check, bool shown, float alpha)
    {
        var (world, stats) = Setup();
        using var _ = world;
        var c = world.Player.cc!;
        c.TakeDamage(new vDamage(1));
        const float dt = 0.05f;
        // The small margin keeps the summed float times from adding a step: a check at 0.75 s runs
        // exactly 15 steps.
        for (float t = 0; t < check - 1e-4f; t += dt)
        {
            world.Host.Step(dt);
            // The second hit lands after the step that reaches its time. When the check is at that
            // same time the loop ends here, so the alpha of 0 is read before the new flash has
            // moved.
            if (secondHit > 0 && MathF.Abs(t + dt - secondHit) < 1e-3f) c.TakeDamage(new vDamage(1));
        }
        Assert.True(shown == stats.damageCG!.GameObject.ActiveSelf, what);
        // A negative alpha in the data means that only the visibility is checked.
        if (alpha >= 0) Assert.Equal(alpha, stats.damageCG.Alpha, 2);
    }

    [Theory]
    [InlineData(TrapType.Hot)]
    [InlineData(TrapType.Cold)]
    public void While_trapped_hits_raise_no_flash_and_the_overlay_follows_the_damage_bar(TrapType trap)
    {
        var (world, stats) = Setup();
        using var _ = world;
        world.Player.Trapped(trap);
        var overlay = trap == TrapType.Cold ? stats.coldCG! : stats.hotCG!;
        var other = trap == TrapType.Cold ? stats.hotCG! : stats.coldCG!;
        Assert.True(overlay.GameObject.ActiveSelf);
        Assert.False(other.GameObject.ActiveSelf);
        world.Host.Advance(2f, 0.05f);
        Assert.False(stats.damageCG!.GameObject.ActiveSelf);
        Assert.InRange(stats.healthBar!.FillAmount, 0.05f, 0.3f);
        // Compared without tolerance: the overlay must carry the very value of the bar, not a
        // separately eased one.
        Assert.Equal(stats.healthBar.FillAmount, overlay.Alpha);
    }

    [Fact]
    public void A_death_ends_the_trap_display_and_the_next_hit_flashes_again()
    {
        var (world, stats) = Setup();
        using var _ = world;
        world.Player.Trapped(TrapType.Hot);
        world.Host.Advance(1f, 0.05f);
        world.Game.PlayerDied(world.Player.GameObject);
        Assert.False(stats.IsTrapped);
        // Either an active object or a leftover alpha fails the test.
        Assert.All(new[] { stats.hotCG!, stats.coldCG! }, g => Assert.False(g.GameObject.ActiveSelf || g.Alpha > 0f));
        world.Player.ResetPlayer();
        // Hits raise no flash while trapped, so a flash here also proves that the trap state has
        // ended.
        world.Player.cc!.TakeDamage(new vDamage(1));
        Assert.True(stats.damageCG!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(3, true, true)]
    public void Each_death_with_lives_left_marks_one_more_lost_life(int deaths, bool first, bool second)
    {
        var (world, stats) = Setup();
        using var _ = world;
        // The third death finds both hearts already marked and ends the game instead.
        for (int i = 0; i < deaths; i++) world.Game.PlayerDied(world.Player.GameObject);
        Assert.Equal((first, second), (stats.heart1!.ActiveSelf, stats.heart2!.ActiveSelf));
        Assert.Equal(deaths == 3, world.Game.IsGameOver);
    }
}
