/*
 * Drives navigation agents over a small baked floor and checks what a caller reads from them:
 * pending flag, path status, remaining distance, velocity and position. NavFixture supplies the
 * host, the floor and the agents, optionally without the low table. A test sets a destination,
 * lets the host run, then compares the final state; several read the state right after a call,
 * because the path must be ready without a frame in between. LegWalker adds a routine that polls
 * for arrival as a character would.
 */
using System.Collections;
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Navigation;

namespace Hollowmere.Engine.Tests.Navigation;

public class NavAgentTests
{
    private static readonly Vector3 Start = new(1f, 0f, 1f);

    [Fact]
    public void FarDestinationSetRightAfterArrivingReadsFreshInTheSameStep()
    {
        var f = new NavFixture(table: false);
        var agent = f.Agent(Start);
        var walker = agent.GameObject.AddComponent<LegWalker>();
        walker.Agent = agent;
        // The first leg is 0.6 m and counts as done below 0.5 m, so the agent is still walking
        // when the far leg is set. A leftover distance under 0.5 would end the second leg at once.
        walker.Legs = new[] { new Vector3(1.6f, 0f, 1f), new Vector3(7f, 0f, 3.5f) };

        f.Host.Advance(12f);

        // Two entries prove that both legs ended within the time given.
        Assert.Equal(2, walker.Frames.Count);
        // Read in the very call that set the far destination: no pending path, the whole new length.
        Assert.False(walker.PendingAtSecondStart);
        // From about (1.1, 1) the straight line to (7, 3.5) is 6.4 m; the range leaves room for
        // the grid path.
        Assert.InRange(walker.RemainingAtSecondStart, 6.2f, 7.5f);
        // At 2 m/s the far leg takes about three seconds; a stale small distance would end it at once.
        Assert.InRange(walker.Frames[1], 150, 260);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(1f)]
    public void AgentStopsAtItsStoppingDistance(float stopping)
    {
        var f = new NavFixture();
        var agent = f.Agent(Start);
        agent.StoppingDistance = stopping;
        var goal = new Vector3(3f, 0f, 3f);

        agent.SetDestination(goal);
        f.WalkUntilStill(agent);

        Assert.True(agent.RemainingDistance <= stopping, $"remaining {agent.RemainingDistance}");
        // The agent must stop within 1 cm of the requested distance, so both stopping early and
        // running on fail.
        Assert.InRange(Vector3.Distance(agent.Transform.Position, goal), stopping - 0.01f, stopping + 0.01f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
    }

    [Fact]
    public void PartialPathRemainingDistanceRunsToThePartialEnd()
    {
        var f = new NavFixture();
        var agent = f.Agent(Start);
        agent.StoppingDistance = 0.3f;

        agent.SetDestination(new Vector3(2f, 0f, 6f));
        float first = agent.RemainingDistance;
        f.WalkUntilStill(agent);

        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        // The goal cannot be reached and the path ends at z 3.7. From (1, 1) to (2, 3.7) is about
        // 2.9 m, compared to one decimal, whereas the distance to the goal itself would be about
        // 5.1.
        Assert.Equal(Vector3.Distance(Start, new Vector3(2f, 0f, 3.7f)), first, 1);
        // The chase's give-up test: partial, nothing pending, remaining within the stopping distance.
        Assert.False(agent.PathPending);
        Assert.True(agent.RemainingDistance <= agent.StoppingDistance);
        // Stopping 0.3 m before z 3.7 on the slanted path leaves the agent at about z 3.42.
        Assert.InRange(agent.Transform.Position.Z, 3.3f, 3.5f);
    }

    [Fact]
    public void StoppedAgentStandsStillAndKeepsItsStatus()
    {
        var f = new NavFixture();
        var agent = f.Agent(Start);
        agent.SetDestination(new Vector3(2f, 0f, 6f));
        // The agent is already walking, so the stop has to interrupt a path in progress.
        f.Host.RunFrames(10);
        var at = agent.Transform.Position;

        agent.IsStopped = true;
        f.Host.RunFrames(60);

        // Exact equality: not even a tiny drift is allowed over the 60 frames.
        Assert.Equal(at, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);

        // The agent walks on without a new SetDestination, so stopping must keep the path.
        agent.IsStopped = false;
        f.Host.RunFrames(10);
        Assert.True(Vector3.Distance(at, agent.Transform.Position) > 0.1f);
    }

    [Fact]
    public void ReEnabledAgentStartsFromWhereItsObjectWasPut()
    {
        var f = new NavFixture();
        var agent = f.Agent(Start);
        agent.SetDestination(new Vector3(3.5f, 0f, 1f));
        f.Host.RunFrames(20);

        agent.Enabled = false;
        // The seat is 0.45 m above the floor, which shows that a disabled agent leaves the height
        // of its object alone too.
        var seat = new Vector3(2f, 0.45f, 3f);
        agent.Transform.Position = seat;
        f.Host.RunFrames(30);
        Assert.Equal(seat, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        agent.Enabled = true;
        // Enabling puts the object on the floor below its present place in the same call; x and z
        // stay, and the position from before it was disabled is forgotten.
        Assert.Equal(new Vector3(2f, 0f, 3f), agent.Transform.Position);
        agent.SetDestination(new Vector3(3f, 0f, 3f));
        Assert.Equal(new Vector3(2f, 0f, 3f), agent.PathCorners[0]);
        Assert.Equal(1f, agent.RemainingDistance, 2);
    }

    [Fact]
    public void DestinationSetWhileDisabledIsPendingUntilEnabled()
    {
        var f = new NavFixture();
        var agent = f.Agent(Start);
        agent.Enabled = false;

        agent.SetDestination(new Vector3(3f, 0f, 1f));
        Assert.True(agent.PathPending);
        // Infinity keeps a test such as "remaining below 0.5" from reading as arrival while there
        // is no path yet.
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);

        // Enabling works out the waiting path at once. From (1, 1) to (3, 1) is 2 m, read without
        // a step.
        agent.Enabled = true;
        Assert.False(agent.PathPending);
        Assert.Equal(2f, agent.RemainingDistance, 2);
    }

    /// <summary>
    /// The route along z 2 crosses the table. The large agent gets a partial path and halts at x
    /// 5.2, while the small one passes and reaches 7.5.
    /// </summary>
    [Theory]
    [InlineData("Large", NavPathStatus.Partial, 5.2f)]
    [InlineData("Small", NavPathStatus.Complete, 7.5f)]
    public void LowTableBlocksOnlyTheLargeAgent(string type, NavPathStatus status, float endX)
    {
        var f = new NavFixture();
        var agent = f.Agent(new Vector3(5f, 0f, 2f), type);

        agent.SetDestination(new Vector3(7.5f, 0f, 2f));
        f.WalkUntilStill(agent);

        Assert.Equal(status, agent.PathStatus);
        Assert.Equal(endX, agent.Transform.Position.X, 1);
    }

    /// <summary>
    /// NaN and infinity name no place, so the path is invalid. 5000 is a real point far off the
    /// floor, so the agent gets a partial path towards it.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, NavPathStatus.Invalid)]
    [InlineData(float.PositiveInfinity, NavPathStatus.Invalid)]
    [InlineData(5000f, NavPathStatus.Partial)]
    public void BadDestinationNeitherThrowsNorMovesTheAgentOffTheFloor(float x, NavPathStatus status)
    {
        var f = new NavFixture();
        var agent = f.Agent(Start);

        agent.SetDestination(new Vector3(x, 0f, 1f));
        f.Host.RunFrames(30);

        Assert.Equal(status, agent.PathStatus);
        Assert.True(f.Grid("Large").IsWalkable(agent.Transform.Position));
    }

    [Fact]
    public void PathToTheLastDestinationTurnsCompleteWhenTheFloorIsBakedAgain()
    {
        var f = new NavFixture();
        var agent = f.Agent(new Vector3(5f, 0f, 2f));
        // A stopped agent stays at x 5, so the later distance of 2.5 comes from the new path alone
        // and not from walking.
        agent.IsStopped = true;
        agent.SetDestination(new Vector3(7.5f, 0f, 2f));
        f.Host.Step(1f / 60f);
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);

        // The destination is not set again; the step after the bake has to find the new floor and
        // renew the path.
        f.Surface.Obstacles.Clear();
        f.Surface.Bake();
        f.Host.Step(1f / 60f);

        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.Equal(2.5f, agent.RemainingDistance, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AgentTurnsItsObjectOnlyWhenAskedTo(bool turn)
    {
        var f = new NavFixture();
        var agent = f.Agent(Start);
        agent.UpdateRotation = turn;
        // At 720 degrees a second the quarter turn from +Z to +X takes 0.125 s, so it is complete
        // when checked.
        agent.AngularSpeed = 720f;

        agent.SetDestination(new Vector3(3.5f, 0f, 1f));
        f.Host.RunFrames(20);

        Assert.Equal(Vector3.UnitX, Vector3.Normalize(agent.Velocity));
        var forward = agent.Transform.Forward;
        // An object that is not turned still faces +Z, where X is 0.
        Assert.Equal(turn ? 1f : 0f, forward.X, 2);
    }

    [Fact]
    public void TwoAgentsGoingToOneSpotNeverOverlap()
    {
        var f = new NavFixture(table: false);
        var a = f.Agent(new Vector3(1f, 0f, 1f));
        var b = f.Agent(new Vector3(1f, 0f, 3f));
        var goal = new Vector3(3f, 0f, 2f);
        a.SetDestination(goal);
        b.SetDestination(goal);

        float closest = float.MaxValue;
        for (int i = 0; i < 300; i++)
        {
            f.Host.Step(1f / 60f);
            var d = a.Transform.Position - b.Transform.Position;
            // Measured after every step and on the floor plane only, so a brief overlap on the way
            // is caught as well.
            closest = MathF.Min(closest, new Vector2(d.X, d.Z).Length());
        }

        Assert.True(closest >= 0.6f - 0.01f, $"closest {closest}");
        // Both want the same spot but only one can stand on it, so each merely has to end close to
        // it.
        Assert.True(Vector3.Distance(goal, a.Transform.Position) < 0.7f && Vector3.Distance(goal, b.Transform.Position) < 0.7f);
    }

    [Fact]
    public void TwoAgentsMeetingHeadOnPassEachOther()
    {
        // Both start on the line z 2 and swap ends, so they meet face to face and at least one
        // must step aside.
        var f = new NavFixture(table: false);
        var a = f.Agent(new Vector3(0.5f, 0f, 2f));
        var b = f.Agent(new Vector3(3.5f, 0f, 2f));
        a.SetDestination(new Vector3(3.5f, 0f, 2f));
        b.SetDestination(new Vector3(0.5f, 0f, 2f));

        f.Host.Advance(6f);

        Assert.True(a.RemainingDistance < 0.05f && b.RemainingDistance < 0.05f, $"left {a.RemainingDistance} and {b.RemainingDistance}");
    }

    /// <summary>Walks legs one after another the way a character's walk routine does: set once, then test arrival every frame.</summary>
    private sealed class LegWalker : Component
    {
        public NavMeshAgent Agent = null!;
        public Vector3[] Legs = Array.Empty<Vector3>();
        public readonly List<int> Frames = new();
        /// <summary>
        /// Starts as true so that a second leg that never begins fails the test instead of passing
        /// unnoticed.
        /// </summary>
        public bool PendingAtSecondStart = true;
        public float RemainingAtSecondStart;

        /// <summary>
        /// Agent and Legs are assigned after AddComponent, so they must be in place before the
        /// first step runs Start.
        /// </summary>
        protected internal override void Start() => StartRoutine(Walk());

        private IEnumerator Walk()
        {
            for (int leg = 0; leg < Legs.Length; leg++)
            {
                Agent.SetDestination(Legs[leg]);
                // No yield separates this from SetDestination, so the values are those a caller
                // sees in the same step.
                if (leg == 1)
                {
                    PendingAtSecondStart = Agent.PathPending;
                    RemainingAtSecondStart = Agent.RemainingDistance;
                }
                int frames = 0;
                // The pending flag is tested before the distance, and arrival means less than 0.5
                // m left, not standing on the goal.
                while (Agent.PathPending || Agent.RemainingDistance >= 0.5f)
                {
                    frames++;
                    yield return null;
                }
                Frames.Add(frames);
            }
        }
    }
}
