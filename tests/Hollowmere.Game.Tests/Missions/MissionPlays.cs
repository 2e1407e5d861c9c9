using System.Numerics;

namespace Hollowmere.Game.Tests.Missions;

/// <summary>
/// How a player does each mission in the house, from the start point, as errands the bot plays through the input.
/// Items lying on the kitchen island or the dining table are taken from a bar stool or a chair; those of the
/// bathroom, bedroom and living room leave through their door once the old man has opened it.
/// </summary>
public static class MissionPlays
{
    // Seat tops, and the bearing the player climbs them from.
    private static readonly (Vector3 top, float bearing) StoolWest = (new Vector3(12.9f, 0.45f, 7.6f), 0f);
    private static readonly (Vector3 top, float bearing) StoolEast = (new Vector3(13.5f, 0.45f, 7.6f), 0f);
    private static readonly (Vector3 top, float bearing) ChairSouthWest = (new Vector3(12.6f, 0.46f, 1.975f), 90f);

    private static readonly Vector3 PipeFront = new(8f, 0, 13.7f);
    private static readonly Vector3 PipeMouth = new(8f, 0.25f, 12.95f);
    private static readonly Vector3 PanFront = new(11.7f, 0, 9.0f);
    private static readonly Vector3 Pan = new(11.7f, 0.05f, 9.85f);

    /// <summary>
    /// Takes an item the grab ray reaches from the floor and carries it onto the collection area. An item collected
    /// already (by an earlier errand of the round) has counted for every row that wants it, and is left.
    /// </summary>
    private static void Steal(HouseErrands run, string item)
    {
        if (run.Item(item).GameObject.ActiveSelf) run.Deliver(run.Fetch(item));
    }

    private static void StealFrom(HouseErrands run, string item, (Vector3 top, float bearing) seat)
    {
        if (run.Item(item).GameObject.ActiveSelf) run.Deliver(run.FetchFrom(item, seat.top, seat.bearing));
    }

    private static void Drawers(HouseErrands run)
    {
        run.Open("DR5", new Vector3(13.275f, 0, 10.6f), new Vector3(13.275f, 0.79f, 11.33f), 0.6f);
        run.Open("DR6", new Vector3(13.925f, 0, 10.6f), new Vector3(13.925f, 0.79f, 11.33f), 0.6f);
        run.Open("CB3", new Vector3(14.7f, 0, 2.2f), new Vector3(15.4f, 0.45f, 2.2f), 1f);
    }

    private static void Windows(HouseErrands run)
    {
        run.Open("W4", new Vector3(12.75f, 0, 0.55f), new Vector3(12.6f, 1.3f, 0.02f), 1.2f);
        // The bedroom's own window, from inside, reached through the mouse holes.
        run.ThroughMouseHole("MH4");
        run.Open("W2", new Vector3(0.8f, 0, 9.5f), new Vector3(0.02f, 1.2f, 9.6f), 1f);
    }

    private static void TakeThePan(HouseErrands run)
    {
        run.TapAt(PanFront, Pan);
        Assert.NotNull(WeaponInteraction.Instance!.HeldWeapon);
    }

    private static void HurtTheOldMan(HouseErrands run)
    {
        TakeThePan(run);
        run.HitOldMan(2);
    }

    private static void KillTheCockroach(HouseErrands run)
    {
        var roach = run.Creature<Cockroach>();
        TakeThePan(run);
        run.Strike(roach.Transform, 0.05f, () => roach.IsDead, 30f, () => $"the cockroach was {roach.CurrentState} at {roach.Transform.Position}");
    }

    private static void KillARat(HouseErrands run)
    {
        var rat = run.Creature<Rat>();
        // A rat that runs off into a mouse hole is out of play too, but only a kill counts.
        bool killed = false;
        ObjectiveManager.Instance!.OnRatDied += (_, _) => killed = true;
        TakeThePan(run);
        run.Strike(rat.Transform, 0.05f, () => killed, 30f, () => $"the rat was {rat.CurrentState} with {rat.CurrentHealth} hits left at {rat.Transform.Position}",
            reach: 2.4f, comesOn: () => rat.CurrentState is Rat.State.Chasing or Rat.State.Attacking);
    }

    private static readonly MissionPlay[] all =
    {
        new(1, 15, null, false, Drawers),
        new(2, 20, null, false, Windows),
        new(3, 35, null, false, r => { Steal(r, "Keys"); Steal(r, "Soda Can"); StealFrom(r, "Spoon", StoolWest); }),
        new(4, 8, null, false, r => r.GoTo(new Vector3(11.5f, 0, 7f))),
        new(5, 30, null, true, r => { r.OldManOpens("D1"); Steal(r, "Remote"); r.OldManOpens("D2"); Steal(r, "Water Bottle"); }),
        new(6, 30, null, true, r => { r.OldManOpens("D3"); Steal(r, "Toilet Roll"); Steal(r, "Towel"); }),
        new(7, 20, null, false, r => r.ThroughSewagePipeAndOut(PipeFront, PipeMouth)),
        new(8, 25, typeof(Cockroach), false, KillTheCockroach),
        new(9, 25, typeof(OldMan), false, HurtTheOldMan),
        new(10, 30, null, false, r => { StealFrom(r, "Wine Bottle", ChairSouthWest); StealFrom(r, "Milk Bottle", StoolEast); }),
        new(11, 25, null, false, r => { StealFrom(r, "Wine Bottle", ChairSouthWest); Steal(r, "Soda Can"); }),
        new(12, 30, null, false, r => { Steal(r, "Cereal Box"); StealFrom(r, "Bread", ChairSouthWest); }),
        new(13, 30, null, true, r => { Steal(r, "Walking Stick"); r.OldManOpens("D1"); Steal(r, "Wooden Figurine"); }),
        new(14, 30, null, false, r => { Steal(r, "Cereal Box"); Steal(r, "Shoe Box"); }),
        new(15, 30, null, false, r => { StealFrom(r, "Wine Bottle", ChairSouthWest); StealFrom(r, "Milk Bottle", StoolEast); }),
        new(16, 30, null, true, r => { Steal(r, "Napkin"); r.OldManOpens("D3"); Steal(r, "Towel"); }),
        new(17, 50, null, false, r => { Steal(r, "Cereal Box"); StealFrom(r, "Spoon", StoolWest); StealFrom(r, "Milk Bottle", StoolEast); }),
        new(18, 30, null, true, r => { r.OldManOpens("D2"); Steal(r, "Alarm Clock"); Steal(r, "Water Bottle"); }),
        new(19, 30, null, true, r => { r.OldManOpens("D1"); Steal(r, "Remote"); Steal(r, "Book"); }),
        new(20, 40, null, false, r => { StealFrom(r, "Wine Bottle", ChairSouthWest); StealFrom(r, "Bread", ChairSouthWest); Steal(r, "Napkin"); }),
        new(21, 30, null, false, r => { Steal(r, "Keys"); Steal(r, "Soda Can"); Steal(r, "Shoe Box"); }),
        new(22, 25, typeof(Rat), false, KillARat),
        new(23, 8, null, false, r => r.ThroughMouseHole("MH4")),
    };

    /// <summary>The play of each mission id that the house can draw.</summary>
    public static readonly IReadOnlyDictionary<int, MissionPlay> Plays = all.ToDictionary(p => p.Id);
}
