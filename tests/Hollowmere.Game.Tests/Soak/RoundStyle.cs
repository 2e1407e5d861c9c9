namespace Hollowmere.Game.Tests.Soak;

/// <summary>How a soak round is played, drawn per round so that every ending comes up.</summary>
public enum RoundStyle
{
    /// <summary>Scratches only: the clock runs out.</summary>
    Calm,
    /// <summary>Deadly hits now and then: the lives run out, mostly before the clock.</summary>
    Rough,
    /// <summary>Reports missions now and then until three are done, then rings the bell to leave.</summary>
    Eager,
}
