namespace Hollowmere.Engine.Tweening;

/// <summary>What a tween writes: one float, a two-component vector, or nothing (a delayed call).</summary>
internal enum TweenKind
{
    Float,
    Vector,
    Call,
}
