namespace Hollowmere.Engine.Tests.Physics;

/// <summary>
/// Runs alone, after the other tests: the physics library pools its contacts and islands in statics that every
/// thread's world shares, so a test beside it could take what this one's steps would otherwise reuse.
/// </summary>
[CollectionDefinition(nameof(AloneCollection), DisableParallelization = true)]
public sealed class AloneCollection
{
}
