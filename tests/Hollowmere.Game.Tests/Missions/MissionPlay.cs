namespace Hollowmere.Game.Tests.Missions;

/// <summary>
/// How a player does one mission in the house: the errands, about how long they take, and whether they need the old
/// man (to be hurt, or to have opened a door first).
/// </summary>
public sealed record MissionPlay(int Id, float Seconds, bool NeedsOldMan, Action<HouseErrands> Run)
{
    public override string ToString() => $"mission {Id}";
}
