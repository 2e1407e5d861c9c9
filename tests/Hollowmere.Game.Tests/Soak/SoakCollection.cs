namespace Hollowmere.Game.Tests.Soak;

/// <summary>Runs alone, after the other tests: the heap it measures is the whole process's.</summary>
[CollectionDefinition(nameof(SoakCollection), DisableParallelization = true)]
public sealed class SoakCollection
{
}
