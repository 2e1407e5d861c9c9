namespace Hollowmere.Engine.Animation;

public enum ConditionMode
{
    Greater = 0,
    Less = 1,
    True = 2,
    False = 3,
}

/// <summary>A test of one float or bool parameter that a transition needs to pass.</summary>
public sealed class AnimatorCondition
{
    public string Parameter { get; set; } = "";
    public ConditionMode Mode { get; set; }
    public float Threshold { get; set; }

    public bool Holds(float value) => Mode switch
    {
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.True => value != 0f,
        _ => value == 0f,
    };
}
