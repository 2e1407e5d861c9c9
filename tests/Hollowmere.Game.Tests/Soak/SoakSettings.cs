using System.Globalization;

namespace Hollowmere.Game.Tests.Soak;

/// <summary>
/// How long a soak runs: a few short rounds by default, any length through HOLLOWMERE_SOAK_ROUNDS,
/// HOLLOWMERE_SOAK_SECONDS (the house timer) and HOLLOWMERE_SOAK_SEED; HOLLOWMERE_SOAK_REPORT names a file for the report.
/// </summary>
public sealed record SoakSettings(int Rounds, float RoundSeconds, ulong Seed, string? ReportPath)
{
    public static SoakSettings FromEnvironment() => new(
        Math.Max(2, Read("HOLLOWMERE_SOAK_ROUNDS", 5)),
        Math.Max(5, Read("HOLLOWMERE_SOAK_SECONDS", 60)),
        (ulong)Read("HOLLOWMERE_SOAK_SEED", 20270101),
        Environment.GetEnvironmentVariable("HOLLOWMERE_SOAK_REPORT"));

    /// <summary>The round the last one is held against: the tenth in a long run, the second in a short one.</summary>
    public int ReferenceRound => Rounds >= 20 ? 10 : 2;

    private static int Read(string name, int fallback)
        => int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : fallback;
}
