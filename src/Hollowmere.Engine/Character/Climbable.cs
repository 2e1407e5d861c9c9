using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Character;

/// <summary>Marks the colliders of its object as a surface the character can free-climb (ivy, trellis).</summary>
public sealed class Climbable : Component;
