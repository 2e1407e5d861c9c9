/*
 * The full house scene is loaded from the game's content and run at 60 frames a second, to check
 * the creatures as the player would meet them. Every test calls House for a fresh host with a
 * fixed random seed and its own temporary save folder, then reaches the player, weapon and mission
 * hub through their static instances. Those instances are there only once the scene has been
 * loaded, so the placing helpers must not be called earlier. The tests move the player by hand,
 * step the host and read the results from the creatures and the mission rows.
 */
using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Persistence;
using Hollowmere.Engine.UI;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Creatures;

/// <summary>The creatures in the real house from the content folder: where they stand, how they go, and the kills that missions count.</summary>
public class HouseCreatureTests : IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Loading happens on first use and the result is shared by the tests of this class, while each
    /// host installs it anew.
    /// </summary>
    private static readonly Lazy<ContentDatabase> content = new(() => GameSetup.LoadContent());
    private static readonly Vector3 Garden = new(8f, 0f, -4.6f);
    /// <summary>
    /// The test runner makes a new instance for each test, so the random part of the name keeps
    /// their saves apart.
    /// </summary>
    private readonly string saveFolder = Path.Combine(Path.GetTempPath(), "hm-creatures-" + Guid.NewGuid().ToString("N"));

    private GameHost House(ulong seed = 3)
    {
        var host = new GameHost();
        host.Services.Set(new SaveStore(saveFolder));
        GameSetup.Install(host, content.Value);
        GameRandom.SeedFor(host, seed);
        host.Scenes.LoadSceneNow(2);
        // One frame is run so that the tests begin with a scene that has already started.
        host.Step(Frame);
        return host;
    }

    private static void PlacePlayer(Vector3 at, float bearing)
    {
        var player = PlayerController.Instance!;
        player.Transform.SetPositionAndRotation(at, MathUtil.FromEulerDegrees(0f, bearing, 0f));
        // Without this the body would carry the speed it had before the move and drift away from
        // the chosen spot.
        if (player.rb != null) player.rb.Velocity = Vector3.Zero;
    }

    /// <summary>The player just west of a point, facing east, so that his swing's hit sphere is centred on it.</summary>
    private static void FaceFromTheWest(Vector3 target)
    {
        var check = WeaponInteraction.Instance!.checkTransform!;
        var player = PlayerController.Instance!.Transform;
        // The player is first put on the target itself, already turned east, only to measure how
        // far the hit sphere lies from him in that pose.
        PlacePlayer(target, 90f);
        var reach = check.Position - player.Position;
        // Moving him back by that offset brings the sphere over the target: with a reach of 0.5 m
        // east he ends 0.5 m west of it. The height is left out of the shift, so he stays on the
        // target's level.
        PlacePlayer(target - new Vector3(reach.X, 0f, reach.Z), 90f);
    }

    public static TheoryData<string, Vector3> Marks => new()
    {
        { "rat R1", new(11.2f, 0f, 6.3f) },
        { "rat R2", new(10.8f, 0f, 0.8f) },
        { "rat R3", new(0.7f, 0f, 7.6f) },
        { "cockroach C1", new(15.0f, 0f, 7.3f) },
        { "vacuum V1", new(8.65f, 0f, 7.35f) },
        { "robot toy RT", new(1.5f, 0f, 1.3f) },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void EachCreatureStartsAtItsMarkOnTheFloorItWalks(string name, Vector3 mark)
    {
        var host = House();
        var bodies = new List<Component>();
        bodies.AddRange(host.FindComponents<Rat>());
        bodies.AddRange(host.FindComponents<Cockroach>());
        bodies.AddRange(host.FindComponents<Roomba>());
        bodies.AddRange(host.FindComponents<Robot>());

        // The lookup goes by position alone, with the name used only in messages. Two bodies
        // within 5 cm of one mark would make it throw.
        var here = bodies.SingleOrDefault(b => Vector3.Distance(b.Transform.Position, mark) < 0.05f);
        Assert.True(here != null, $"nothing at {name}");
        if (here is Creature creature) Assert.True(creature.Agent!.IsOnNavMesh, $"{name} is off its floor");
        // The totals catch an extra or missing creature that a check of a single mark would pass
        // over.
        Assert.Equal((3, 1, 1, 1), (host.FindComponents<Rat>().Count, host.FindComponents<Cockroach>().Count,
            host.FindComponents<Roomba>().Count, host.FindComponents<Robot>().Count));
    }

    [Fact]
    public void TheRoamersKeepToTheirRoomsAndTheRatsWaitUnseen()
    {
        var host = House();
        var roach = host.FindComponent<Cockroach>()!;
        var vacuum = host.FindComponent<Roomba>()!;
        Assert.Equal(new[] { AreaType.Kitchen, AreaType.DiningRoom, AreaType.Hall }, roach.roomZones.Select(z => z.GetComponent<AreaCheck>()!.areaType));
        Assert.Equal(new[] { AreaType.Hall, AreaType.DiningRoom }, vacuum.roomZones.Select(z => z.GetComponent<AreaCheck>()!.areaType));
        var rats = host.FindComponents<Rat>();
        var ratsAt = rats.Select(r => r.Transform.Position).ToArray();
        var roachPath = new List<Vector3>();
        var vacuumPath = new List<Vector3>();

        // The run lasts 90 s, and a position is kept every 30 frames, or half a second, which
        // gives 180 samples for each path.
        for (int i = 0; i < 60 * 90; i++)
        {
            host.Step(Frame);
            if (i % 30 == 0)
            {
                roachPath.Add(roach.Transform.Position);
                vacuumPath.Add(vacuum.Transform.Position);
            }
        }

        // The kitchen, dining room and hall: x 6..16, z 0..12 without the bathroom's corner (x < 10, z > 8).
        Assert.All(roachPath, p => Assert.True(p.X > 6f && p.X < 16f && p.Z > 0f && p.Z < 12f && !(p.X < 10f && p.Z > 8f), $"cockroach at {p}"));
        // The vacuum's rooms form an L: z below 5.5 over the full width, and up to z 8 only west
        // of x 10. A point at x 12, z 6 would fail.
        Assert.All(vacuumPath, p => Assert.True(p.X > 6f && p.X < 16f && p.Z > 0f && (p.Z < 5.5f || p.X < 10f) && p.Z < 8f, $"vacuum at {p}"));
        // Staying inside the rooms would also hold for a creature that never moved, so each must
        // also have got well away from its first sample.
        Assert.True(roachPath.Max(p => Vector3.Distance(p, roachPath[0])) > 3f, "the cockroach stayed put");
        Assert.True(vacuumPath.Max(p => Vector3.Distance(p, vacuumPath[0])) > 2f, "the vacuum stayed put");
        Assert.All(rats, r => Assert.Equal(Rat.State.Idle, r.CurrentState));
        Assert.Equal(ratsAt, rats.Select(r => r.Transform.Position).ToArray());
    }

    [Fact]
    public void RatsThatLoseThePlayerRunIntoTheHousesMouseHolesUncounted()
    {
        var host = House();
        var rats = host.FindComponents<Rat>();
        // The entrances are noted before the run, to be compared exactly with the destinations the
        // rats choose.
        var holes = TeleportManager.Instance!.mouseHoleList.Select(h => h.Entrance!.Position).ToArray();
        int killed = 0;
        ObjectiveManager.Instance!.OnRatDied += (_, _) => killed++;
        // The player shows himself to each rat in turn, from the first side where furniture leaves a clear view.
        foreach (var rat in rats)
        {
            // Up to eight places around the rat are tried, 45 degrees apart and 1.5 m away, for
            // one frame each. The loop ends as soon as the rat stops idling.
            for (int bearing = 0; bearing < 360 && rat.CurrentState == Rat.State.Idle; bearing += 45)
            {
                PlacePlayer(rat.Transform.Position + MathUtil.FacingFromBearing(bearing) * 1.5f, 0f);
                host.Step(Frame);
            }
            Assert.Equal(Rat.State.Alert, rat.CurrentState);
        }
        // The garden point lies at z -4.6, outside the rooms, so the alerted rats lose the player.
        PlacePlayer(Garden, 0f);
        var goals = new List<Vector3>();

        // The run ends early once the last rat is gone, and 40 s is the limit.
        for (int i = 0; i < 60 * 40 && rats.Any(r => GameObject.IsAlive(r.GameObject)); i++)
        {
            host.Step(Frame);
            // Destinations count only while a rat is leaving, since those of its earlier states
            // need not be mouse holes.
            foreach (var rat in rats)
                if (rat.CurrentState == Rat.State.Leave && !goals.Contains(rat.Agent!.Destination)) goals.Add(rat.Agent.Destination);
        }

        Assert.All(rats, r => Assert.False(GameObject.IsAlive(r.GameObject)));
        Assert.All(goals, g => Assert.Contains(g, holes));
        // A rat that escapes through a hole is removed without the death event, so no mission may
        // count it.
        Assert.Equal(0, killed);
    }

    [Fact]
    public void KillingARatWithTheFryingPanAndTheCockroachCompleteTheirMissions()
    {
        var host = House();
        var hub = ObjectiveManager.Instance!;
        var ids = IDManager.Instance!;
        var roachRow = hub.objectiveTrackerList[0];
        var ratRow = hub.objectiveTrackerList[1];
        // The missions drawn for the first two rows are replaced, so that the kills below have a
        // cockroach row and a rat row to complete.
        roachRow.Objective = ids.GetObjective(8);
        ratRow.Objective = ids.GetObjective(22);
        roachRow.UpdateObjective();
        ratRow.UpdateObjective();
        host.Advance(2f, Frame);

        // The frying pan lies on the kitchen floor: aimed at and tapped, it goes into the hand and the weapon mode starts.
        var pan = host.FindComponents<Weapon>().Single(w => w.itemSO!.ID == 2);
        // The player stands 0.6 m south of the pan and faces north towards it.
        PlacePlayer(pan.Transform.Position - new Vector3(0f, 0f, 0.6f), 0f);
        InteractionController.Instance!.SetInteractable(pan);
        InteractionController.Instance.Interact(InteractType.Tap);
        Assert.Same(pan, WeaponInteraction.Instance!.HeldWeapon);
        var attack = host.FindComponent<WeaponInteractionUI>()!.attackButton!;

        var rat = host.FindComponents<Rat>().OrderBy(r => Vector3.Distance(r.Transform.Position, new Vector3(11.2f, 0f, 6.3f))).First();
        // A rat takes two hits. The aim is set again before each swing, because the rat may have
        // moved since the last one.
        for (int swing = 0; swing < 2; swing++)
        {
            FaceFromTheWest(rat.Transform.Position);
            attack.Click();
            // The extra 0.05 s makes sure the cooldown is over before the next click.
            host.Advance(WeaponInteraction.Instance.SwingCDTimer + 0.05f, Frame);
        }
        Assert.True(rat.IsDead, $"the rat has {rat.CurrentHealth} hits left");
        Assert.True(ratRow.ObjectiveCompleted);

        var roach = host.FindComponent<Cockroach>()!;
        // One hit kills the cockroach, but it can run out of the sphere between the click and the
        // landing, so up to six tries are allowed.
        for (int swing = 0; swing < 6 && !roach.IsDead; swing++)
        {
            FaceFromTheWest(roach.Transform.Position);
            attack.Click();
            host.Advance(WeaponInteraction.Instance.SwingCDTimer + 0.05f, Frame);
        }
        Assert.True(roach.IsDead);
        Assert.True(roachRow.ObjectiveCompleted);
        Assert.True(hub.GetObjectiveCompletedCount() >= 2);
        Assert.False(PlayerController.Instance!.cc!.isDead);
        // Bodies go two seconds after death. The cockroach died last, so this wait covers both.
        host.Advance(2.1f, Frame);
        Assert.False(GameObject.IsAlive(rat.GameObject) || GameObject.IsAlive(roach.GameObject));
    }

    [Fact]
    public void TheHouseDrawsItsRowsFromAllTwentyThreeMissions()
    {
        var host = House();
        var hub = ObjectiveManager.Instance!;
        Assert.Equal(Enumerable.Range(1, 23), hub.objectiveList.Select(m => m.id).OrderBy(i => i));
        var drawn = new HashSet<int>();
        // Each round draws 5 of 23. If the draw is even, a mission misses one round with a chance
        // of 18/23 and all 60 with less than one in a million, so a gap in the union points to a
        // mission that cannot be drawn.
        for (int round = 0; round < 60; round++)
        {
            hub.SetObjectives();
            var ids = hub.objectiveTrackerList.Select(r => r.Objective!.id).ToArray();
            Assert.Equal(5, ids.Distinct().Count());
            drawn.UnionWith(ids);
        }
        Assert.Equal(Enumerable.Range(1, 23), drawn.OrderBy(i => i));
    }

    public void Dispose()
    {
        // A test that saved nothing has no folder, and the exception for that is a kind of
        // IOException, so it is passed over like a file still in use. Failing to tidy up must not
        // fail the test.
        try { Directory.Delete(saveFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
