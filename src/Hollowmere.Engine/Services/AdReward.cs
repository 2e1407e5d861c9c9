namespace Hollowmere.Engine.Services;

/// <summary>What a watched rewarded ad grants, as the ad unit names it.</summary>
public sealed record AdReward(string Name, int Amount);
