/*
 * Plays each showcase moment in a house without a window and checks the state it ends in. House
 * builds a seeded host and loads scene 2, Showcase.SetUp arranges the moment, and Advance runs it
 * for up to 40 seconds before the checks. The loaded content is shared between cases, while each
 * case has its own host and save folder, which Dispose deletes.
 */
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Persistence;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Showcases;

/// <summary>Each arranged moment, set up in the real house and played out with no window.</summary>
public class ShowcaseTests : IDisposable
{
    /// <summary>
    /// Static because xUnit creates a new instance of the class for each case; the content is
    /// loaded on first use and then reused.
    /// </summary>
    private static readonly Lazy<ContentDatabase> content = new(() => GameSetup.LoadContent());
    private readonly string saveFolder = Path.Combine(Path.GetTempPath(), "hm-showcase-save-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The seed is set before the scene loads, so random choices made during loading are repeatable
    /// as well.
    /// </summary>
    private GameHost House()
    {
        var host = new GameHost();
        host.AddSystem(new InputSystem());
        host.Services.Set(new SaveStore(saveFolder));
        GameSetup.Install(host, content.Value);
        // Seeded, so that each moment plays the same way every run: the old man's choices are random.
        GameRandom.SeedFor(host, 1);
        host.Scenes.LoadSceneNow(2);
        return host;
    }

    [Theory]
    [InlineData("carry")]
    [InlineData("hold")]
    [InlineData("swing")]
    [InlineData("chase")]
    [InlineData("fade")]
    [InlineData("asleep")]
    [InlineData("sofa")]
    [InlineData("couch")]
    [InlineData("on-toilet")]
    [InlineData("carried")]
    [InlineData("thrown")]
    [InlineData("flushed")]
    [InlineData("fridge")]
    [InlineData("oven")]
    [InlineData("washer")]
    [InlineData("hands")]
    [InlineData("kitchen")]
    [InlineData("bathroom")]
    public void Each_moment_plays_out_and_shows_what_it_is_named_for(string moment)
    {
        var host = House();
        var showcase = Showcase.SetUp(host, moment);
        Assert.Equal(moment, showcase.Moment);
        Assert.True(showcase.Advance(40f), $"{moment} did not play out in 40 s");
        // Runs slightly past the end of the moment, so the checks below must still hold 0.3
        // seconds later.
        host.Advance(0.3f);
        var weapon = WeaponInteraction.Instance?.HeldWeapon;
        // There is no default arm: a moment added to the data needs its own case here, or only the
        // checks above apply to it.
        switch (moment)
        {
            case "carry":
                Assert.True(HandsController.Instance!.HandsFull);
                break;
            case "hold":
                Assert.NotNull(weapon);
                // Holding and swinging both leave a weapon in hand; only the "Attack" trigger in
                // the log tells them apart.
                Assert.DoesNotContain("Attack", PlayerController.Instance!.cc!.animator!.TriggerLog);
                break;
            case "swing":
                Assert.NotNull(weapon);
                Assert.Contains("Attack", PlayerController.Instance!.cc!.animator!.TriggerLog);
                break;
            case "chase":
                Assert.Equal(OldMan.State.Chasing, host.FindComponent<OldMan>()!.CurrentState);
                Assert.True(InputSystem.Current!.Keyboard.Get(Key.S), "the player should be backing away");
                break;
            case "asleep" or "sofa" or "couch" or "on-toilet":
                var sitting = host.FindComponent<OldMan>()!;
                Assert.True(sitting.InActivity);
                Assert.Equal(moment switch { "asleep" => "Sleep", "on-toilet" => "UseToilet", _ => "Sitting" }, sitting.animator!.CurrentStateName);
                break;
            case "carried":
                var carrier = host.FindComponent<OldMan>()!;
                Assert.True(carrier.IsCarrying);
                Assert.Equal("HoldWalk", carrier.animator!.CurrentStateName);
                Assert.Equal("Caught", PlayerController.Instance!.input!.CameraState);
                break;
            case "thrown" or "flushed" or "fridge" or "oven" or "washer":
                Assert.False(host.FindComponent<OldMan>()!.IsCarrying);
                Assert.False(PlayerController.Instance!.IsCaught);
                // Both sides must agree. "thrown" and "flushed" need a living player with exactly
                // 100 health. For "oven" the left side is false, so the player must be dead or
                // have some other health value.
                Assert.Equal(moment is "thrown" or "flushed", !PlayerController.Instance.cc!.isDead && PlayerController.Instance.cc.currentHealth == 100f);
                break;
            case "hands":
                Assert.True(HandsController.Instance!.HandsRaised);
                Assert.False(HandsController.Instance.HandsFull);
                break;
            case "kitchen":
                // The room is checked as a rectangle on the floor, in X and Z only; height is not
                // looked at.
                Assert.InRange(PlayerController.Instance!.Position.X, 10.1f, 15.9f);
                Assert.InRange(PlayerController.Instance.Position.Z, 5.6f, 11.9f);
                break;
            case "bathroom":
                Assert.InRange(PlayerController.Instance!.Position.X, 6.1f, 9.9f);
                Assert.InRange(PlayerController.Instance.Position.Z, 8.1f, 11.9f);
                break;
            case "fade":
                var fader = GameController.Instance!.faderUI!;
                // Being active is not enough, because a fader that has only just started is still
                // almost transparent.
                Assert.True(fader.GameObject.ActiveSelf && fader.faderCG.Alpha > 0.1f, $"fader alpha {fader.faderCG.Alpha}");
                break;
        }
    }

    /// <summary>
    /// Names are case-sensitive, so "Carry" is unknown although "carry" is known.
    /// </summary>
    [Theory]
    [InlineData("carry", true)]
    [InlineData("fade", true)]
    [InlineData("Carry", false)]
    [InlineData("dance", false)]
    [InlineData(null, false)]
    public void Only_the_named_moments_are_known(string? name, bool known)
    {
        Assert.Equal(known, Showcase.IsKnown(name));
        // Null is tried with IsKnown alone; the other unknown names must also make SetUp throw.
        if (!known && name != null) Assert.Throws<ArgumentException>(() => Showcase.SetUp(House(), name));
    }

    public void Dispose()
    {
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException, so a case that saved nothing still passes.
        try { Directory.Delete(saveFolder, recursive: true); } catch (IOException) { }
    }
}
