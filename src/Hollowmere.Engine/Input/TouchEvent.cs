using System.Numerics;

namespace Hollowmere.Engine.Input;

/// <summary>One finger change reported by the front end or a test, waiting for the next frame.</summary>
internal readonly record struct TouchEvent(TouchEventKind Kind, int FingerId, Vector2 Position);
