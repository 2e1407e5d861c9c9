namespace Hollowmere.Engine.Character;

public enum TouchPadKind
{
    /// <summary>A stick: the finger's offset from where it went down, as a direction of length up to 1.</summary>
    Move,
    /// <summary>A swipe area: the finger's movement this frame, scaled by the sensitivities.</summary>
    Look,
}
