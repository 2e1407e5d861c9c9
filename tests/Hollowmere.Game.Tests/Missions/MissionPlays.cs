using System.Numerics;

namespace Hollowmere.Game.Tests.Missions;

/// <summary>
/// How a player does each mission in the house, from the start point, as errands the bot plays through the input.
/// Items lying on the kitchen island or the dining table are taken from a bar stool or a chair; those of the
/// bathroom, bedroom and living room leave through their door once the old man has opened it.
/// </summary>
public static class MissionPlays
{
    /// <summary>Missions that need a creature the house does not hold yet; the house does not draw them.</summary>
    public static readonly int[] WaitingForCreatures = { 8, 22 };

    // Seat tops, and the bearing the player climbs them from.
    private static readonly (Vector3 top, float bearing) StoolWest = (new Vector3(12.9f, 0.45f, 7.6f), 0f);
    private static readonly (Vector3 top, float bearing) StoolEast = (new Vector3(13.5f, 0.45f, 7.6f), 0f);
    private static readonly (Vector3 top, float bearing) ChairSouthWest = (new Vector3(12.6f, 0.46f, 1.975f), 90f);

    private static readonly Vector3 PipeFront = new(8f, 0, 13.7f);
    private static readonly Vector3 PipeMouth = new(8f, 0.25f, 12.95f);
    private static readonly Vector3 PanFront = new(11.7f, 0, 9.0f);
    private static readonly Vector3 Pan = new(11.7f, 0.05f, 9.85f);

    /// <summary>Takes an item the grab ray reaches from the floor and carries it onto the collection area.</summary>
    private static void Steal(HouseErrands run, string item) => run.Deliver(run.Fetch(item));

    private static void StealFrom(HouseErrands run, string item, (Vector3 top, float bearing) seat)
        => run.Deliver(run.FetchFrom(item, seat.top, seat.bearing));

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

    private static void HurtTheOldMan(HouseErrands run)
    {
        run.TapAt(PanFront, Pan);
        Assert.NotNull(WeaponInteraction.Instance!.HeldWeapon);
        run.HitOldMan(2);
    }

    /// <summary>The play of each mission id that the house can draw.</summary>
    public static readonly IReadOnlyDictionary<int, Action<HouseErrands>> Plays = new Dictionary<int, Action<HouseErrands>>
    {
        [1] = Drawers,
        [2] = Windows,
        [3] = r => { Steal(r, "Keys"); Steal(r, "Soda Can"); StealFrom(r, "Spoon", StoolWest); },
        [4] = r => r.GoTo(new Vector3(11.5f, 0, 7f)),
        [5] = r => { r.OldManOpens("D1"); Steal(r, "Remote"); r.OldManOpens("D2"); Steal(r, "Water Bottle"); },
        [6] = r => { r.OldManOpens("D3"); Steal(r, "Toilet Roll"); Steal(r, "Towel"); },
        [7] = r => r.TapAt(PipeFront, PipeMouth),
        [9] = HurtTheOldMan,
        [10] = r => { StealFrom(r, "Wine Bottle", ChairSouthWest); StealFrom(r, "Milk Bottle", StoolEast); },
        [11] = r => { StealFrom(r, "Wine Bottle", ChairSouthWest); Steal(r, "Soda Can"); },
        [12] = r => { Steal(r, "Cereal Box"); StealFrom(r, "Bread", ChairSouthWest); },
        [13] = r => { Steal(r, "Walking Stick"); r.OldManOpens("D1"); Steal(r, "Wooden Figurine"); },
        [14] = r => { Steal(r, "Cereal Box"); Steal(r, "Shoe Box"); },
        [15] = r => { StealFrom(r, "Wine Bottle", ChairSouthWest); StealFrom(r, "Milk Bottle", StoolEast); },
        [16] = r => { Steal(r, "Napkin"); r.OldManOpens("D3"); Steal(r, "Towel"); },
        [17] = r => { Steal(r, "Cereal Box"); StealFrom(r, "Spoon", StoolWest); StealFrom(r, "Milk Bottle", StoolEast); },
        [18] = r => { r.OldManOpens("D2"); Steal(r, "Alarm Clock"); Steal(r, "Water Bottle"); },
        [19] = r => { r.OldManOpens("D1"); Steal(r, "Remote"); Steal(r, "Book"); },
        [20] = r => { StealFrom(r, "Wine Bottle", ChairSouthWest); StealFrom(r, "Bread", ChairSouthWest); Steal(r, "Napkin"); },
        [21] = r => { Steal(r, "Keys"); Steal(r, "Soda Can"); Steal(r, "Shoe Box"); },
        [23] = r => r.ThroughMouseHole("MH4"),
    };
}
