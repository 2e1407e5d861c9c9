using System.Numerics;
using Hollowmere.Engine.Animation;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Navigation;
using Hollowmere.Engine.Physics;
using Hollowmere.Engine.Rendering;
using Hollowmere.Game;
using State = Hollowmere.Game.OldMan.State;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>The old man as the content builds him: wired, rigged, posed, and able to chase through a doorway.</summary>
public class OldManTemplateTests
{
    /// <summary>
    /// Lazy defers the load to the first test that needs it, and later tests reuse the same
    /// database, so nothing here may alter the templates themselves.
    /// </summary>
    private static readonly Lazy<ContentDatabase> content = new(() => GameSetup.LoadContent());

    private static GameObject Build() => content.Value.GetTemplate("creatures/old-man").Instantiate();

    [Fact]
    public void TheTemplateWiresHisPartsAgentAndBody()
    {
        var host = new GameHost();
        CharacterAnimators.AddTo(host);
        var go = Build();
        var man = go.GetComponent<OldMan>()!;

        Assert.Same(go.GetComponent<Animator>(), man.animator);
        Assert.Same(go.GetComponent<NavMeshAgent>(), man.agent);
        Assert.Equal(new Vector3(0f, 1.65f, 0.1f), man.eyeLevel!.LocalPosition);
        Assert.Equal(new Vector3(0f, 1.1f, 0.35f), man.playerHoldPoint!.LocalPosition);
        Assert.Same(go.Transform, man.eyeLevel.Parent);
        Assert.Equal(("OldMan", 0.3f, 1.2f, 0.3f), (man.agent!.AgentType, man.agent.Radius, man.agent.Speed, man.agent.StoppingDistance));
        Assert.True(go.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(1.8f, go.GetComponent<CapsuleCollider>()!.Height);
        Assert.True(man.detectionLayer.Contains(LayerMaskUtility.Player) && man.detectionLayer.Contains(LayerMaskUtility.Default));
        Assert.Equal((8f, 60f, 1f, 12f, 100f), (man.visionRange, man.visionAngle, man.catchRadius, man.chaseAbandonRadius, man.maxHealth));

        // The binding results are read only after one frame has run with the animators added to
        // the host. An exact count of 11 catches a renamed or missing body part that a null error
        // alone might not explain.
        host.Step(OldManHouse.Frame);
        Assert.Null(man.animator!.BindError);
        Assert.Equal(11, man.animator.BoundPartCount);
    }

    [Fact]
    public void HeStandsAbout1Point8MetresTallAndDwarfsThePlayer()
    {
        var host = new GameHost();
        CharacterAnimators.AddTo(host);
        // Both figures are measured as instantiated, before any frame runs, so this is the built
        // pose and not an animated one.
        var (manBottom, manTop) = Extent(Build());
        var (_, playerTop) = Extent(content.Value.GetTemplate("player/rig").Instantiate());

        Assert.InRange(manBottom, -0.01f, 0.02f);
        Assert.InRange(manTop, 1.72f, 1.85f);
        // With the top allowed up to 1.85 m, the player may reach 0.84 m at the very most (1.85 /
        // 2.2).
        Assert.True(manTop > 2.2f * playerTop, $"old man {manTop} m, player {playerTop} m");
    }

    /// <summary>
    /// Each row becomes one test case. The distances are lower bounds for the largest displacement
    /// seen, so a pose may move further without failing.
    /// </summary>
    public static TheoryData<string, string, float> Poses => new()
    {
        // trigger, visual, least distance it moves from the standing pose
        { "Walk", "Slipper L", 0.08f },
        { "LookAround", "Nose", 0.05f },
        { "Pick", "Skull", 0.3f },
        { "HoldWalk", "Hand R", 0.3f },
        { "Die", "Skull", 1f },
        { "StandToSit", "Skull", 0.5f },
        { "Throw", "Hand R", 0.5f },
        { "Drop", "Skull", 0.3f },
        { "Open", "Hand R", 0.4f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void HisPosesMoveTheFigure(string trigger, string visual, float least)
    {
        var host = new GameHost();
        CharacterAnimators.AddTo(host);
        var go = Build();
        // His own behaviour is switched off so that the trigger set below is what drives the
        // figure. Positions are compared in world space, and walking about would count as movement
        // of the part.
        go.GetComponent<OldMan>()!.Enabled = false;
        host.Advance(0.5f, OldManHouse.Frame);
        var part = Find(go.Transform, visual)!;
        // Vector3 is a value type, so this keeps the standing position while the part moves on. It
        // is read after half a second, once the standing pose has had time to settle. A wrong
        // visual name makes Find return null and this line throw.
        var rest = part.Position;
        var animator = go.GetComponent<Animator>()!;

        float moved = 0f;
        animator.SetTrigger(trigger);
        for (int i = 0; i < 120; i++)
        {
            host.Step(OldManHouse.Frame);
            // The maximum is kept because a pose can end back at rest, where the final distance
            // would be close to zero.
            moved = MathF.Max(moved, Vector3.Distance(rest, part.Position));
        }

        // The throw is over within the two seconds and back to standing.
        Assert.Contains(trigger, animator.StateLog);
        Assert.True(moved >= least, $"{visual} moved {moved} m");
    }

    [Fact]
    public void HeSeesAStandingPlayerChasesHimThroughTheDoorwayAndCatchesHim()
    {
        var player = new Vector3(4f, 0f, 9f);
        // The player is about 7.4 m away and some 10 degrees off his facing, inside the 8 m range
        // and 60 degree angle checked above.
        var house = new OldManHouse(Build, new Vector3(1.5f, 0f, 2f), 30f, player);
        var man = house.OldMan;
        // The catch leads on to the disposal, which needs a destination; the last assertion
        // depends on it.
        OldManHouse.DisposeAt(man, new Vector3(1f, 0f, 1f));
        var path = new List<Vector3>();
        var states = new List<string>();

        bool caught = house.RunUntil(() =>
        {
            // The condition doubles as a recorder: on each check it stores the position, and the
            // animation state only when it differs from the last one stored.
            path.Add(man.Transform.Position);
            if (states.Count == 0 || states[^1] != house.Animator.CurrentStateName) states.Add(house.Animator.CurrentStateName);
            return man.CurrentState == State.Caught;
        }, 15f);

        Assert.True(caught, $"{man.CurrentState} at {man.Transform.Position}");
        // Some sample must lie within 0.1 m of the wall line and at least 0.25 m inside both door
        // edges, which rules out a path through the wall or scraping the frame.
        Assert.Contains(path, p => MathF.Abs(p.Z - OldManHouse.WallZ) < 0.1f && p.X > OldManHouse.DoorMinX + 0.25f && p.X < OldManHouse.DoorMaxX - 0.25f);
        Assert.True(man.Transform.Position.Z > OldManHouse.WallZ);
        Assert.True(Vector3.Distance(man.Transform.Position, player) <= man.catchRadius);
        // The whole sequence is compared, so an extra state, such as a return to idle midway,
        // fails as well as a missing one.
        Assert.Equal(new[] { "LookAround", "Walk", "Pick" }, states);

        // The player is attached by the end of the pick animation, hence the wait of its length
        // plus a margin. The height range is the hold point's 1.1 m with 5 cm either way.
        house.Advance(OldMan.PickDuration + 0.1f);
        Assert.Same(man.playerHoldPoint, house.Player.Transform.Parent);
        Assert.InRange(house.Player.Transform.Position.Y, 1.05f, 1.15f);
        Assert.Equal(State.Disposing, man.CurrentState);
    }

    private static (float bottom, float top) Extent(GameObject root)
    {
        // The starting values are inverted so that the first corner replaces both. A figure
        // without visuals keeps them and fails the range checks.
        float bottom = float.MaxValue, top = float.MinValue;
        var visuals = new List<MeshVisual>();
        Collect(root.Transform, visuals);
        foreach (var v in visuals)
            for (int i = 0; i < 8; i++)
            {
                // The three low bits of i pick the corner of a unit cube centred on the origin: i
                // = 5 (binary 101) gives (0.5, -0.5, 0.5). The world matrix then scales and places
                // it.
                var corner = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
                // Upright round shapes reach their box's top and bottom; corners of tilted ones overstate a little.
                float y = Vector3.Transform(corner, v.WorldMatrix).Y;
                bottom = MathF.Min(bottom, y);
                top = MathF.Max(top, y);
            }
        return (bottom, top);
    }

    private static void Collect(Transform t, List<MeshVisual> into)
    {
        var v = t.GameObject.GetComponent<MeshVisual>();
        if (v != null) into.Add(v);
        foreach (var c in t.Children) Collect(c, into);
    }

    /// <summary>
    /// Depth first, parent before children, so the first match wins when names repeat; null when
    /// there is none.
    /// </summary>
    private static Transform? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t;
        foreach (var c in t.Children)
            if (Find(c, name) is { } found) return found;
        return null;
    }
}
