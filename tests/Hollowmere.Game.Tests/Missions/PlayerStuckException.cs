namespace Hollowmere.Game.Tests.Missions;

/// <summary>A walk of the bot made no headway: something the floor plan does not know stands in the way.</summary>
public sealed class PlayerStuckException(string message) : Xunit.Sdk.XunitException(message);
