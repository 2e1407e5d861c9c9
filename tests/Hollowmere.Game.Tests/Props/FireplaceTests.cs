/*
 * Checks that a Fireplace harms player-tagged colliders inside its trigger volume only while it is
 * switched on, and that its flames follow the switch. Most cases build a small fireplace and plain
 * capsules in a RoundWorld, then compare health before and after a stretch of fixed steps. The
 * last test loads the real house instead and follows its fire, light and sound from the start of
 * the round to game over.
 */
using System.Numerics;
using Hollowmere.Engine.Audio;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Persistence;
using Hollowmere.Engine.Physics;
using Hollowmere.Engine.Rendering;
using Hollowmere.Game;
using Hollowmere.Game.Tests.Round;

namespace Hollowmere.Game.Tests.Props;

public class FireplaceTests
{
    /// <summary>
    /// Shared by the fireplace and the capsules, so that they overlap without any movement.
    /// </summary>
    private static readonly Vector3 Hearth = new(0.6f, 0, 3.2f);

    /// <summary>A player-tagged kinematic capsule standing in the fire volume from the start.</summary>
    private static void PlayerColliderAt(GameObject go, Vector3 position)
    {
        go.Tag = PlayerTag.Name;
        go.Transform.Position = position;
        // Being kinematic keeps the capsule from falling or being pushed out of the fire during
        // the run.
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.17f;
        capsule.Height = 0.7f;
        // Raising the centre by half the height puts the object's position at the capsule's foot.
        // The fire's box is raised the same way.
        capsule.Center = new Vector3(0, 0.35f, 0);
    }

    private static Fireplace FireplaceAt(Vector3 centre, bool flamesShown)
    {
        var go = new GameObject("Fireplace") { Layer = LayerMaskUtility.IgnoreRaycast };
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.85f, 0.7f, 0.8f);
        box.Center = new Vector3(0, 0.35f, 0);
        // As a trigger the volume notices colliders without blocking them.
        box.IsTrigger = true;
        var fireplace = go.AddComponent<Fireplace>();
        fireplace.fire = new GameObject("Fire");
        fireplace.fire.SetActive(flamesShown);
        return fireplace;
    }

    // Each phase is half a second of 0.02 s steps with the player colliders inside all along; a switch comes at a
    // phase's start. Damage is 10 a second per "Player" collider: 5 per phase for one.
    [Theory]
    [InlineData("never switched on, flames shown", 1, "- - -", "0 0 0")]
    [InlineData("never switched on, flames out", 1, "- - -", "0 0 0")]
    [InlineData("on", 1, "on - -", "5 5 5")]
    [InlineData("on, two player colliders", 2, "on - -", "10 10 10")]
    [InlineData("switched off", 1, "on off -", "5 0 0")]
    [InlineData("switched on while standing inside", 1, "- on -", "0 5 5")]
    [InlineData("off and on again, two colliders", 2, "on off on", "10 0 10")]
    public void Burns_each_player_collider_inside_while_switched_on(string name, int colliders, string switches, string losses)
    {
        using var world = new RoundWorld().StartIn(2);
        // The end of the case name decides whether flames show at the start, so changing that
        // wording changes the test.
        var fireplace = FireplaceAt(Hearth, flamesShown: name.EndsWith("flames shown", StringComparison.Ordinal));
        PlayerColliderAt(world.Player.GameObject, Hearth + new Vector3(0.1f, 0, 0));
        // The capsules stand 0.1 to either side of the centre. With a radius of 0.17 they reach
        // 0.27, well within the box's half width of 0.425.
        if (colliders == 2) PlayerColliderAt(new GameObject("Second player collider"), Hearth - new Vector3(0.1f, 0, 0));
        // Colliders are already inside for these five steps, and flames may be showing, yet
        // nothing may burn before the first switch.
        world.Host.Advance(0.1f, 0.02f);
        var health = world.Player.cc!;
        Assert.Equal(100f, health.currentHealth);

        var phaseSwitches = switches.Split(' ');
        var expected = losses.Split(' ').Select(float.Parse).ToArray();
        for (int phase = 0; phase < expected.Length; phase++)
        {
            if (phaseSwitches[phase] == "on") fireplace.SetOn();
            if (phaseSwitches[phase] == "off") fireplace.SetOff();
            // Health is read again at each phase, so an expected figure is that phase's loss and
            // not a running total: "on off on" with two colliders gives 10, 0, 10.
            float before = health.currentHealth;
            world.Host.Advance(0.5f, 0.02f);
            Assert.Equal(expected[phase], before - health.currentHealth, 3);
            // Until the first switch the flames keep the state they were built with, which need
            // not match IsOn, so they are compared only in a phase that switches.
            if (phaseSwitches[phase] != "-") Assert.Equal(fireplace.IsOn, fireplace.fire!.ActiveSelf);
        }
    }

    [Fact]
    public void Colliders_not_tagged_player_are_not_burnt()
    {
        using var world = new RoundWorld().StartIn(2);
        var fireplace = FireplaceAt(Hearth, flamesShown: false);
        // The player is kept far from the fire, so any loss would have to come from the rat.
        PlayerColliderAt(world.Player.GameObject, new Vector3(-20, 0, -20));
        var rat = new GameObject("Rat");
        PlayerColliderAt(rat, Hearth);
        // The helper tags everything as the player, so the tag must be replaced afterwards. The
        // tag is then all that sets this capsule apart from one that burns.
        rat.Tag = "Untagged";
        fireplace.SetOn();
        world.Host.Advance(0.5f, 0.02f);
        Assert.Equal(100f, world.Player.cc!.currentHealth);
    }

    [Fact]
    public void The_house_fireplace_burns_and_shows_from_the_round_start_and_goes_out_at_game_over()
    {
        // A fresh folder for each run keeps saves from other runs out of this one.
        var folder = Path.Combine(Path.GetTempPath(), "hm-fire-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = new GameHost();
            // The store is registered before the game is installed and its scene loaded.
            host.Services.Set(new SaveStore(folder));
            GameSetup.Install(host, GameSetup.LoadContent());
            host.Scenes.LoadSceneNow(2);
            host.Advance(0.3f, 1 / 60f);
            var fireplace = host.FindComponent<Fireplace>()!;
            Assert.True(fireplace.IsOn);
            var fire = fireplace.fire!;
            Assert.True(fire.ActiveInHierarchy);
            var glow = fire.GetComponentInChildren<PointLight>()!;
            var flicker = fire.GetComponent<FireFlicker>()!;
            Assert.True(fire.GetComponent<AudioSource>()!.IsPlaying);

            // Standing on the hearth in front of the firebox, inside the fire's volume.
            var player = PlayerController.Instance!;
            player.Transform.SetPositionAndRotation(new Vector3(0.85f, 0.05f, 3.2f), MathUtil.FromEulerDegrees(0, 270, 0));
            var intensities = new List<float>();
            float before = player.cc!.currentHealth;
            // Sixty steps make one second, worth about 10 damage. The range below allows for a few
            // frames, each worth about 0.17.
            for (int i = 0; i < 60; i++)
            {
                host.Step(1 / 60f);
                intensities.Add(glow.Intensity);
            }
            Assert.InRange(before - player.cc.currentHealth, 9f, 10.5f);
            // The light must swing by more than 8 percent both ways within the second, while
            // staying within about 15 percent of its base.
            Assert.True(intensities.Max() > flicker.BaseIntensity * 1.08f && intensities.Min() < flicker.BaseIntensity * 0.92f);
            Assert.All(intensities, v => Assert.InRange(v, flicker.BaseIntensity * 0.849f, flicker.BaseIntensity * 1.151f));

            GameController.Instance!.GameOver();
            Assert.False(fireplace.IsOn);
            Assert.False(fire.ActiveInHierarchy);
            // The light sits under the fire object, so it goes dark when that object is
            // deactivated.
            Assert.False(glow.IsActiveAndEnabled);
        }
        finally
        {
            // A folder that cannot be deleted is ignored, so that cleanup does not hide the test's
            // own result.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
