/*
 * Checks how vHealthController takes damage, dies, pauses and regenerates, on a host that holds
 * just that one component. Setup hands each test the host, the controller and a log that its
 * damage and death events write to in the order they fire. Time passes only when a test steps the
 * host, so the amounts regained can be worked out from the frame length.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Player;

public class HealthTests
{
    /// <summary>
    /// The given health becomes both the current value and the cap. One short step runs before the
    /// controller is handed over.
    /// </summary>
    private static (GameHost host, vHealthController health, List<string> log) Setup(float health = 100f)
    {
        var host = new GameHost();
        var h = new GameObject("player").AddComponent<vHealthController>();
        h.currentHealth = health;
        h.maxHealth = health;
        var log = new List<string>();
        h.OnDamageReceived += (_, d) => log.Add($"damage {d.damageValue} at {h.currentHealth} dead={h.isDead}");
        h.onDead.AddListener(go => log.Add($"dead {go.Name}"));
        host.Step(0.01f);
        return (host, h, log);
    }

    [Theory]
    [InlineData(100f, true, 0f)]
    [InlineData(999f, true, -899f)]
    [InlineData(99.5f, false, 0.5f)]
    public void Damage_kills_at_zero_or_below_and_health_may_go_negative(float damage, bool dead, float left)
    {
        var (_, h, log) = Setup();
        h.TakeDamage(new vDamage(damage));
        Assert.Equal(dead, h.isDead);
        Assert.Equal(left, h.currentHealth, 3);
        // Listeners of the damage see the lowered health before the dead state is set.
        Assert.Equal($"damage {damage} at {left} dead=False", log[0]);
        // A killing blow logs the damage and then the death; any other blow logs the damage alone.
        Assert.Equal(dead ? 2 : 1, log.Count);
    }

    [Fact]
    public void A_second_lethal_damage_lowers_health_again_but_does_not_die_twice()
    {
        var (_, h, log) = Setup();
        h.TakeDamage(new vDamage(100));
        h.TakeDamage(new vDamage(50));
        Assert.Equal(-50f, h.currentHealth);
        // Damage entries contain "dead=" but begin with "damage", so the prefix counts death
        // events only.
        Assert.Single(log, l => l.StartsWith("dead"));
    }

    /// <summary>
    /// The hit leaves 70, and health returns at 10 a second after the pause. At 3.25 s one frame
    /// has counted, giving 72.5; at 5 s eight frames give 90; at 8 s the sum would be 120, so the
    /// cap holds it at 100.
    /// </summary>
    [Theory]
    [InlineData(2.75f, 70f)]
    [InlineData(3.0f, 70f)]
    [InlineData(3.25f, 72.5f)]
    [InlineData(5.0f, 90f)]
    [InlineData(8.0f, 100f)]
    public void Health_pauses_three_seconds_after_damage_then_regenerates_to_the_cap(float seconds, float expected)
    {
        var (host, h, _) = Setup();
        h.TakeDamage(new vDamage(30));
        // Quarter-second frames add up exactly; the frame that ends the pause gains nothing.
        host.Advance(seconds, 0.25f);
        Assert.Equal(expected, h.currentHealth, 3);
        Assert.True(h.currentHealth <= h.maxHealth);
    }

    [Fact]
    public void Continuous_damage_keeps_the_pause_running()
    {
        var (host, h, _) = Setup();
        // Fifty hits of 1 are spread over 5 s, longer than the pause, so any regained health would
        // leave more than 50.
        for (int i = 0; i < 50; i++)
        {
            h.TakeDamage(new vDamage(10 * 0.1f));
            host.Step(0.1f);
        }
        Assert.Equal(50f, h.currentHealth, 3);
        Assert.True(h.tookDamage);
    }

    [Fact]
    public void Regeneration_never_lowers_health_above_the_cap()
    {
        var (host, h, _) = Setup();
        // Health is put above the cap of 100 by hand; regeneration must leave it alone and not
        // pull it down.
        h.currentHealth = 150f;
        host.Advance(1f, 0.1f);
        Assert.Equal(150f, h.currentHealth);
    }

    [Fact]
    public void A_dead_character_does_not_regenerate_and_a_revive_fires_death_again_later()
    {
        var (host, h, log) = Setup();
        h.TakeDamage(new vDamage(100));
        host.Advance(10f, 0.1f);
        Assert.True(h.currentHealth <= 0);
        // Clearing the flag and refilling health by hand makes the next lethal hit count as a new
        // death.
        h.isDead = false;
        h.currentHealth = h.maxHealth;
        h.TakeDamage(new vDamage(100));
        Assert.Equal(2, log.Count(l => l.StartsWith("dead")));
    }
}
