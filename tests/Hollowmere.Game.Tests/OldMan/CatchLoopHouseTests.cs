/*
 * Plays a whole catch on the real content, from the old man picking the player up to what becomes
 * of the player after the disposal. CaughtFor builds the host and returns with the player in his
 * hands; the tests wait for the release, hold W and watch his states frame by frame. Handlers
 * attached in CaughtFor count catches, flushes and traps in fields. xUnit creates a new instance
 * for each case, so these counts start from zero, while the loaded content is static and shared.
 */
using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Persistence;
using Hollowmere.Game;
using DisposalType = Hollowmere.Game.OldMan.DisposalType;
using State = Hollowmere.Game.OldMan.State;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>
/// The real player caught by the old man in the real house and disposed of, then running off with "move forward"
/// held: he is not caught again.
/// </summary>
public class CatchLoopHouseTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private static readonly Lazy<ContentDatabase> content = new(() => GameSetup.LoadContent());
    /// <summary>
    /// The random part of the name keeps cases and parallel runs from sharing saves.
    /// </summary>
    private readonly string saveFolder = Path.Combine(Path.GetTempPath(), "hm-catch-save-" + Guid.NewGuid().ToString("N"));
    private GameHost host = null!;
    private OldMan man = null!;
    private int catches, flushes;
    private readonly List<TrapType> traps = new();

    private PlayerController Player => PlayerController.Instance!;
    private KeyboardState Keys => host.GetSystem<InputSystem>()!.Keyboard;

    /// <summary>In the bedroom the old man turns to find the player right in front of him, and catches him.</summary>
    private void CaughtFor(DisposalType disposal)
    {
        host = new GameHost();
        // Keys looks up this system on the host, so it must be there before a test presses a key.
        host.AddSystem(new InputSystem());
        host.Services.Set(new SaveStore(saveFolder));
        GameSetup.Install(host, content.Value);
        GameRandom.SeedFor(host, 3);
        host.Scenes.LoadSceneNow(2);
        host.Advance(0.3f, Frame);
        man = host.FindComponent<OldMan>()!;
        // Fixes which disposal follows, in place of a random choice.
        man.nextDisposal = disposal;
        Player.OnCaught += (_, _) => catches++;
        Player.OnTrapped += (_, t) => traps.Add(t);
        TeleportManager.Instance!.OnFlushedOut += (_, _) => flushes++;
        // The player is put 0.9 m ahead of him, within catching distance, and turned by 180
        // degrees from the old man's own rotation so that they face each other.
        var before = man.Transform.Position + man.Transform.Forward * 0.9f;
        Player.Transform.SetPositionAndRotation(before, man.Transform.Rotation * MathUtil.FromEulerDegrees(0, 180, 0));
        Player.input!.ResetCameraAngleWithoutSmooth();
        Run(() => man.IsCarrying, 3f);
        Assert.True(man.IsCarrying, $"{man.CurrentState}");
    }

    /// <summary>
    /// The condition is tested before each frame, so one that already holds costs no time. Running
    /// out of seconds is silent, and callers have to assert the outcome themselves.
    /// </summary>
    private void Run(Func<bool> until, float seconds)
    {
        for (float t = 0f; t < seconds && !until(); t += Frame) host.Step(Frame);
    }

    public static TheoryData<DisposalType> Disposals => new()
    {
        DisposalType.Door, DisposalType.Toilet, DisposalType.Fridge, DisposalType.Oven, DisposalType.WashingMachine,
    };

    [Theory]
    [InlineData(DisposalType.Door)]
    [InlineData(DisposalType.Toilet)]
    public void ThrownOutOrFlushedThePlayerWhoRunsOnIsNotCaughtAgain(DisposalType disposal)
    {
        CaughtFor(disposal);
        Run(() => !man.IsCarrying, 40f);
        Assert.Equal(State.Idle, man.CurrentState);

        // The key is never released, so he keeps running for the whole 15 s watched.
        Keys.Press(Key.W);
        var seen = RunWatching(15f);

        // The one catch is that of CaughtFor; a second would have raised the count.
        Assert.Equal(1, catches);
        Assert.DoesNotContain(State.Caught, seen);
        Assert.Equal(3, GameController.Instance!.CurrentLives);
        Assert.Empty(traps);
        if (disposal == DisposalType.Door)
        {
            // Out over the porch and down the front path, which he does not walk.
            Assert.True(Player.Position.Z < -5f, $"{Player.Position}");
            Assert.Equal(0, flushes);
        }
        else
        {
            // Out of the pipe in the back garden, and off along the house.
            Assert.Equal(1, flushes);
            Assert.True(Player.Position.Z > 12.5f && Player.Position.X > 12f, $"{Player.Position}");
        }
    }

    [Theory]
    [InlineData(DisposalType.Fridge, TrapType.Cold, "fridgeInside")]
    [InlineData(DisposalType.Oven, TrapType.Hot, "ovenInside")]
    [InlineData(DisposalType.WashingMachine, TrapType.Cold, "washingMachineInside")]
    public void TrappedThePlayerCannotGetOutAndIsNotCaughtAgainBeforeHisRespawn(DisposalType disposal, TrapType trap, string inside)
    {
        CaughtFor(disposal);
        // Has to come before the disposal ends, and for each of the three: the check on the lock
        // below reads man.oven even when he used the fridge or the washing machine.
        OvenDoorOrStandIn();
        var point = (Transform)typeof(OldMan).GetField(inside)!.GetValue(man)!;
        Run(() => !man.IsCarrying, 40f);
        float releasedAt = (float)host.Clock.Time;

        Keys.Press(Key.W);
        float farthest = 0f;
        // The condition also measures how far he gets from the trap's inside point. Finding him
        // dead ends the watch and adds no distance, so a later respawn elsewhere cannot count as
        // an escape.
        var seen = RunWatching(12f, () =>
        {
            if (!Player.cc!.isDead) farthest = MathF.Max(farthest, Vector3.Distance(point.Position, Player.Position));
            return Player.cc!.isDead;
        });
        float lasted = (float)host.Clock.Time - releasedAt;

        Assert.Equal(new[] { trap }, traps);
        // One comparison covers both ways: the oven must be locked after its own disposal and
        // unlocked after the others.
        Assert.Equal(disposal == DisposalType.Oven, man.oven!.IsLocked);
        Assert.True(farthest < 0.5f, $"got {farthest} m out");
        // The trap has to kill him about 10 s after the release. If it did not, the watch would
        // run its full 12 s and fail here.
        Assert.InRange(lasted, 9.8f, 10.3f);
        Assert.Equal(1, catches);
        Assert.DoesNotContain(State.Caught, seen);
        // One life fewer than the three left after being thrown out or flushed.
        Assert.Equal(2, GameController.Instance!.CurrentLives);
    }

    /// <summary>
    /// Collects each state he is in at the end of a frame. Without a condition the comparison with
    /// true still holds, and it runs for all the seconds given.
    /// </summary>
    private HashSet<State> RunWatching(float seconds, Func<bool>? until = null)
    {
        var states = new HashSet<State>();
        for (float t = 0f; t < seconds && until?.Invoke() != true; t += Frame)
        {
            host.Step(Frame);
            states.Add(man.CurrentState);
        }
        return states;
    }

    /// <summary>The house's oven door; where the scene has none yet, a stand-in leaf closing the cavity as it would.</summary>
    private void OvenDoorOrStandIn()
    {
        man.oven ??= Furnishing.Hinged("Oven Door", new Vector3(11.3f, 0.1f, 11.275f), 180f, new Vector3(0.78f, 0.76f, 0.05f),
            Vector3.UnitX, o => o.type = OpenableType.Cabinet);
    }

    public void Dispose()
    {
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException, so cleaning up does not fail the test.
        try { Directory.Delete(saveFolder, recursive: true); } catch (IOException) { }
    }
}
