/*
 * Checks the characters' animation state machines against the rigs they drive. Most tests take a
 * host and a character from CharacterAnimatorFixture, send triggers or parameters, advance time in
 * frames of 1/60 s, and read CurrentStateName; the pose test reads part positions instead. The
 * first test uses the game's real setup and content. Expected states, times and positions stand in
 * tables, so a change to a machine or rig will usually need its row changed too.
 */
using System.Numerics;
using Hollowmere.Engine.Animation;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using static Hollowmere.Game.Tests.Animation.CharacterAnimatorFixture;

namespace Hollowmere.Game.Tests.Animation;

public class CharacterAnimatorTests
{
    /// <summary>
    /// Loaded on first use and shared by the test runs of this class, while each run still gets its
    /// own host.
    /// </summary>
    private static readonly Lazy<ContentDatabase> content = new(() => GameSetup.LoadContent());

    [Theory]
    [InlineData("creatures/old-man")]
    [InlineData("player/rig")]
    public void EveryAnimatorOfTheContentFindsItsMachineOnTheGamesHost(string template)
    {
        var host = new GameHost();
        GameSetup.Install(host, content.Value);
        var animators = new List<Animator>();
        // Inactive children are included, so an animator on a part that starts hidden is checked
        // as well.
        content.Value.GetTemplate(template).Instantiate(host).GetComponentsInChildren(animators, includeInactive: true);

        // Assert.All passes on an empty list, so a template without animators must be caught
        // first.
        Assert.NotEmpty(animators);
        Assert.All(animators, a => Assert.True(a.CurrentStateName != "" && a.BindError == null, a.BindError));
    }

    /// <summary>
    /// Character, triggers in order, and the state expected one frame after the last. The rat's
    /// Walk, Death, Damage row shows that death is final: a later hit does not leave it.
    /// </summary>
    public static TheoryData<string, string[], string> TriggerRoutes => new()
    {
        { "OldMan", new[] { "Walk" }, "Walk" },
        { "OldMan", new[] { "LookAround" }, "LookAround" },
        { "OldMan", new[] { "Walk", "Die" }, "Die" },
        { "OldMan", new[] { "Pick" }, "Pick" },
        { "OldMan", new[] { "HoldWalk", "Throw" }, "Throw" },
        { "OldMan", new[] { "HoldWalk", "Drop" }, "Drop" },
        { "OldMan", new[] { "Open" }, "Open" },
        { "OldMan", new[] { "StandToSit", "Sitting", "SitToStand" }, "SitToStand" },
        { "OldMan", new[] { "StandToSit", "UseToilet" }, "UseToilet" },
        { "OldMan", new[] { "StandToSit", "SitToLie", "Sleep", "LieToSit" }, "LieToSit" },
        // Sleep out of order waits for its state; the next trigger is taken meanwhile.
        { "OldMan", new[] { "Sleep", "LookAround" }, "LookAround" },
        { "Player", new[] { "Attack" }, "Attack" },
        { "Rat", new[] { "Alert", "Walk" }, "Walk" },
        { "Rat", new[] { "Walk", "Death", "Damage" }, "Death" },
        { "Cockroach", new[] { "Walk", "Attack" }, "Attack" },
        { "Cockroach", new[] { "Idle", "Death" }, "Death" },
        { "RobotToy", new[] { "Walk" }, "Walk" },
        { "RobotToy", new[] { "Walk", "Idle" }, "Idle" },
    };

    [Theory]
    [MemberData(nameof(TriggerRoutes))]
    public void TriggersSetOneFrameApartLeadToTheirStates(string preset, string[] triggers, string expected)
    {
        var host = Host();
        var animator = Character(preset);
        // One frame runs before the first trigger, so the machine is already going when it
        // arrives.
        host.Step(Frame);
        foreach (var trigger in triggers)
        {
            animator.SetTrigger(trigger);
            // Each trigger gets a frame of its own, so a chain such as StandToSit, Sitting,
            // SitToStand can move one state at a time. The expected state must be current after
            // that single frame.
            host.Step(Frame);
        }

        Assert.Equal(expected, animator.CurrentStateName);
        // A machine can change state without moving anything, so the rig must have bound at least
        // one part.
        Assert.True(animator.BoundPartCount > 0);
    }

    /// <summary>
    /// State, part name, and the part's expected world position in metres. The character's root is
    /// left at the origin, so these are also offsets from the root, with +Z as its forward.
    /// </summary>
    public static TheoryData<string, string, Vector3> OldManPoses => new()
    {
        { "Idle", "Head", new Vector3(0f, 1.58f, 0f) },
        // Hips on a 0.45 m seat over a root on the floor, knees forward.
        { "Sitting", "Hips", new Vector3(0f, 0.5f, 0f) },
        { "Sitting", "ShinL", new Vector3(-0.1f, 0.47f, 0.45f) },
        // Asleep on the mattress (root on its top), head along the root's forward.
        { "Sleep", "Head", new Vector3(0f, 0.13f, 0.63f) },
        // Dead on his back, fallen backwards.
        { "Die", "Head", new Vector3(0f, 0.12f, -1.08f) },
    };

    [Theory]
    [MemberData(nameof(OldManPoses))]
    public void OldManPosesPutHisPartsWhereTheScenesExpect(string state, string part, Vector3 expected)
    {
        var host = Host();
        var animator = Character("OldMan");
        host.Step(Frame);

        // Play goes to the state directly, without the triggers that normally lead there. Two
        // seconds then let the pose settle before it is measured.
        animator.Play(state);
        host.Advance(2f, Frame);

        Transform? t = null;
        var stack = new Stack<Transform>(new[] { animator.Transform });
        // Walks the whole tree under the animator, because parts are nested. If two parts shared
        // the name, the last one visited would be used; if none has it, t stays null and the test
        // fails with an exception.
        while (stack.Count > 0)
        {
            var x = stack.Pop();
            if (x.GameObject.Name == part) t = x;
            foreach (var c in x.Children) stack.Push(c);
        }
        // Within 5 cm counts as a match, and the message gives the position found, which helps
        // when a pose is changed on purpose.
        Assert.True(Vector3.Distance(expected, t!.Position) < 0.05f, $"{part} at {t.Position}");
    }

    [Fact]
    public void EveryCharacterStateIsKeyedOnlyOnPartsItsRigHas()
    {
        foreach (var name in CharacterAnimators.Names)
        {
            var host = Host();
            var animator = Character(name);
            host.Step(Frame);
            // A set, because a part keyed in several states is bound once. If a track names a part
            // that the rig lacks, the bound count falls short of the set's size.
            var parts = new HashSet<string>();
            foreach (var state in AnimatorLibrary.Of(host).Create(name)!.States)
                foreach (var track in state.Tracks) parts.Add(track.Part);
            Assert.Equal(parts.Count, animator.BoundPartCount);
        }
    }

    /// <summary>
    /// Character, state before, one-shot state, state it should return to, and the one-shot's
    /// length in seconds. The rat's two rows share a hit but differ in the state before, which
    /// shows that the return goes to the interrupted state and not to a fixed one.
    /// </summary>
    public static TheoryData<string, string, string, string, float> ExitCases => new()
    {
        // Throw plays 0.8 s, then the old man stands idle.
        { "OldMan", "HoldWalk", "Throw", "Idle", 0.8f },
        { "OldMan", "HoldWalk", "Drop", "Idle", 2.5f },
        // A hit reaction goes back to what it interrupted.
        { "Rat", "Walk", "Damage", "Walk", 0.35f },
        { "Rat", "Alert", "Damage", "Alert", 0.35f },
        { "Cockroach", "Walk", "Attack", "Walk", 0.4f },
    };

    [Theory]
    [MemberData(nameof(ExitCases))]
    public void OneShotStatesLeaveAtTheirExitTime(string preset, string before, string oneShot, string after, float length)
    {
        var host = Host();
        var animator = Character(preset);
        animator.SetTrigger(before);
        // Half a second lets the first state establish itself before the one-shot interrupts it.
        host.Advance(0.5f, Frame);

        animator.SetTrigger(oneShot);
        // Brackets the exit within 0.05 s, or three frames, on either side. For Throw at 0.8 s,
        // the state must still hold at 0.75 s and be gone at 0.85 s.
        host.Advance(length - 0.05f, Frame);
        Assert.Equal(oneShot, animator.CurrentStateName);
        host.Advance(0.1f, Frame);

        Assert.Equal(after, animator.CurrentStateName);
    }

    [Fact]
    public void PlayerLocomotionFollowsSpeedAndAttackReturnsToIt()
    {
        var host = Host();
        var animator = Character("Player");
        var seen = new List<string>();
        // Rises and then falls, so both directions between Walk and Run are covered: 1.5 and 1.2
        // must give Walk, 2.6 must give Run, and 0 must give Idle.
        foreach (var speed in new[] { 1.5f, 2.6f, 1.2f, 0f })
        {
            animator.SetFloat("Speed", speed);
            host.Advance(0.1f, Frame);
            seen.Add(animator.CurrentStateName);
        }
        Assert.Equal(new[] { "Walk", "Run", "Walk", "Idle" }, seen);

        animator.SetFloat("Speed", 2.6f);
        host.Advance(0.2f, Frame);
        // Speed stays at 2.6 throughout the attack. When the attack ends, that value alone must
        // bring back Run, with no further trigger.
        animator.SetTrigger("Attack");
        host.Step(Frame);
        Assert.Equal("Attack", animator.CurrentStateName);
        host.Advance(0.5f, Frame);
        Assert.Equal("Run", animator.CurrentStateName);
    }
}
