using System.Runtime.CompilerServices;

namespace Hollowmere.Engine.Core;

/// <summary>
/// How the loops run on every frame or fixed step (the frame itself, the physics step, poses, the layout) are compiled:
/// optimized on their first call. Left to the runtime's tiers they spend the first seconds of play in unoptimized and
/// profiling forms, since each new code path the game reaches puts the move to optimized code off again.
/// </summary>
internal static class HotPath
{
    public const MethodImplOptions Compile = MethodImplOptions.AggressiveOptimization;
}
