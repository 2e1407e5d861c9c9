namespace Hollowmere.Game.Tests.Missions;

/// <summary>
/// How a player does one mission in the house: the errands, about how long they take, the one hunter of the house
/// they are about (the old man to be hurt, a creature to be killed), if any, and whether they go through a door the old
/// man opens on his day.
/// </summary>
public sealed record MissionPlay(int Id, float Seconds, Type? Hunter, bool NeedsHisDoors, Action<HouseErrands> Run)
{
    /// <summary>Whether a round without the old man and the creatures can do it.</summary>
    public bool AloneInTheHouse => Hunter == null && !NeedsHisDoors;

    public override string ToString() => $"mission {Id}";
}
