namespace Hollowmere.Game.Tests.Soak;

/// <summary>A step of the round flow that did not happen in time; the soak stops there.</summary>
public sealed class SoakStalled(string message) : Exception(message);
