/*
 * Plays the ivy climb from start to end in the loaded house, driving the player with key presses
 * and watching what the controllers report. Each test calls `AtTheIvy` first: it creates the host,
 * places the player outside the wall and subscribes the handlers that fill `log` and `rooms`. The
 * test then holds keys, steps time with `RunUntil` or `Advance`, and compares the recorded events
 * and the player's position with the expected ending. The accessors for keys, player and hands
 * depend on that set-up having run.
 */
using System.Numerics;
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Persistence;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Hands;

/// <summary>The real player rig at the living-room ivy of the real house, played by the keys.</summary>
public class IvyClimbHouseTests : IDisposable
{
    /// <summary>
    /// Loaded on first use and shared by the tests of this class, while each test gets a host of
    /// its own.
    /// </summary>
    private static readonly Lazy<ContentDatabase> content = new(() => GameSetup.LoadContent());
    /// <summary>
    /// The GUID gives each test instance its own folder, so saves from one run cannot show up in
    /// another. `Dispose` removes it.
    /// </summary>
    private readonly string saveFolder = Path.Combine(Path.GetTempPath(), "hm-ivy-save-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> log = new();
    private readonly List<AreaType> rooms = new();
    private GameHost host = null!;

    private KeyboardState Keys => host.GetSystem<InputSystem>()!.Keyboard;
    private PlayerController Player => PlayerController.Instance!;
    private HandsController Hands => HandsController.Instance!;

    /// <summary>How far the player stands inside the house through the ivy's wall (the wall face at 0, outside below).</summary>
    private float Inward(string ivy) => ivy == "IV1" ? Player.Position.Z : Player.Position.X;

    /// <summary>
    /// The house loaded and settled, the player in the garden in front of the ivy under W1 (living room, south wall)
    /// or W2 (bedroom, west wall), facing it.
    /// </summary>
    private void AtTheIvy(string ivy = "IV1")
    {
        host = new GameHost();
        // The store goes in before `Install`, so anything set up there can already find the one on
        // the temporary folder.
        host.Services.Set(new SaveStore(saveFolder));
        GameSetup.Install(host, content.Value);
        host.Scenes.LoadSceneNow(2);
        host.Advance(0.5f, 1 / 60f);
        // Subscribed only after the half second of settling, so events raised while the house
        // loads do not reach `log` or `rooms`.
        Hands.OnEnterClimb += (_, _) => log.Add("enter");
        Hands.OnExitClimb += (_, _) => log.Add("exit");
        ObjectiveManager.Instance!.OnEnteredArea += (_, room) => rooms.Add(room);
        // Both spots are 0.45 m outside the wall, where `Inward` gives -0.45. A yaw of 0 faces +Z
        // for the south wall, and 90 faces +X for the west wall.
        if (ivy == "IV1") Player.Transform.SetPositionAndRotation(new Vector3(3.0f, 0, -0.45f), MathUtil.FromEulerDegrees(0, 0, 0));
        else Player.Transform.SetPositionAndRotation(new Vector3(-0.45f, 0, 9.3f), MathUtil.FromEulerDegrees(0, 90, 0));
        // The player was turned directly, so the camera angle is reset at once instead of easing
        // towards the new facing while the test already walks.
        Player.input!.ResetCameraAngleWithoutSmooth();
        host.Advance(0.2f, 1 / 60f);
    }

    /// <summary>
    /// Checks the condition before each step and gives up quietly at the time limit: 1 s allows at
    /// most 60 steps. Running out of time is not a failure here, so callers must assert the outcome
    /// themselves.
    /// </summary>
    private void RunUntil(Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds * 60 && !done(); i++) host.Step(1 / 60f);
    }

    [Theory]
    [InlineData("IV1", "over the sill", AreaType.LivingRoom)]
    [InlineData("IV2", "over the sill", AreaType.Bedroom)]
    [InlineData("IV1", "jumping off", null)]
    [InlineData("IV1", "climbing back down", null)]
    public void Walking_into_the_ivy_climbs_it_and_the_climb_ends_by(string ivy, string ending, AreaType? room)
    {
        AtTheIvy(ivy);
        Keys.Press(Key.W);
        RunUntil(() => Hands.InClimb, 1f);
        // Exactly one entry also shows that the climb did not end and start again on the way in.
        Assert.Equal(new[] { "enter" }, log);
        Assert.False(Player.freeClimb!.GetComponent<CharacterMotor>()!.Body!.UseGravity);
        RunUntil(() => Player.Position.Y > 0.3f, 1f);
        Assert.True(Hands.InClimb);

        switch (ending)
        {
            case "over the sill":
                // W is still held, so the player goes on over the sill. The extra second leaves
                // time to drop and come to rest before the height is checked.
                RunUntil(() => !Hands.InClimb, 2f);
                host.Advance(1f, 1 / 60f);
                // In through the window, down onto the furniture under it or the floor beside it.
                Assert.True(Inward(ivy) > 0.3f, $"ended at {Player.Position}");
                Assert.InRange(Player.Position.Y, -0.02f, 0.65f);
                Assert.Equal(new[] { room!.Value }, rooms);
                break;
            case "jumping off":
                // The move key stays held: the jump off must not catch the ivy again at once.
                Keys.Press(Key.Space);
                host.Advance(0.3f, 1 / 60f);
                Assert.True(Inward(ivy) < -0.3f, $"ended at {Player.Position}");
                break;
            case "climbing back down":
                // W is let go before S is pressed, so the two keys do not oppose each other.
                Keys.Release(Key.W);
                Keys.Press(Key.S);
                RunUntil(() => !Hands.InClimb, 2f);
                Assert.True(Player.cc!.IsGrounded);
                Assert.InRange(Player.Position.Y, -0.02f, 0.05f);
                Assert.Empty(rooms);
                break;
        }
        // Checked after every ending: a player who caught the ivy a second time would add another
        // "enter" here.
        Assert.Equal(new[] { "enter", "exit" }, log);
        Assert.False(Hands.InClimb);
        Assert.False(Player.freeClimb!.IsClimbing);
    }

    [Theory]
    [InlineData("in the weapon mode")]
    [InlineData("carrying one body with both hands")]
    public void No_climb_starts_at_the_ivy_while_the_player_is(string condition)
    {
        AtTheIvy();
        if (condition == "in the weapon mode")
        {
            var inventory = InventoryManager.Instance!;
            // The weapon must be in slot 0 before that slot is selected. The assertion below
            // proves the mode really runs, so the missing climb cannot pass for the wrong reason.
            inventory.AddItemToFirstAvailableSlot(new ItemStorageData { itemID = 1, quantity = 1 });
            inventory.SelectSlot(0, toggle: true, spawn: true);
            Assert.True(InteractionController.Instance!.InInteraction);
        }
        else
        {
            // Setting the flag is enough for this case; no body is actually picked up.
            Hands.HandsFull = true;
        }
        Keys.Press(Key.W);
        // Longer than the 1 s within which the climbing test requires a climb to begin, so staying
        // on the ground here means the climb was refused.
        host.Advance(1.5f, 1 / 60f);
        Assert.Empty(log);
        Assert.False(Hands.InClimb);
        Assert.True(Player.Position.Y < 0.05f, $"rose to {Player.Position}");
    }

    [Fact]
    public void Dying_on_the_ivy_ends_the_climb_and_drops_the_player_back_into_the_garden()
    {
        AtTheIvy();
        Keys.Press(Key.W);
        RunUntil(() => Player.Position.Y > 0.3f, 2f);
        Assert.True(Hands.InClimb);
        // W stays pressed through the death, so the checks below also require that the held key
        // neither resumes the climb nor carries the player indoors.
        Player.cc!.TakeDamage(new vDamage(999));
        host.Advance(1.5f, 1 / 60f);
        Assert.Equal(new[] { "enter", "exit" }, log);
        Assert.False(Hands.InClimb);
        Assert.True(Player.Position.Y < 0.05f && Player.Position.Z < -0.1f, $"ended at {Player.Position}");
        Assert.Empty(rooms);
    }

    public void Dispose()
    {
        // A folder that was never created raises a kind of `IOException`, so a test that saved
        // nothing cleans up without failing.
        try { Directory.Delete(saveFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
