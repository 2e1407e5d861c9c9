namespace Hollowmere.Bench;

/// <summary>One named measurement. Implementations are found by reflection; adding one needs no registration.</summary>
public interface IBenchmark
{
    string Name { get; }
    string Description { get; }

    /// <summary>Runs the measurement, writing details to <paramref name="output"/>; returns the headline figure.</summary>
    BenchResult Run(TextWriter output);
}

public readonly record struct BenchResult(double Value, string Unit);
