namespace Hollowmere.Engine.Physics;

/// <summary>What the trigger pass saw of a collider in the last step it looked, to tell one that has kept still since.</summary>
internal struct TriggerLook
{
    private ShapePose pose;
    private int layer;
    private int step;

    /// <summary>The last step in which the collider was found as it was in the step before, and free to be skipped.</summary>
    public int StillIn { get; private set; }

    /// <summary>Takes this step's look once; <paramref name="mayCount"/> false keeps the collider from counting as still.</summary>
    public void See(in ShapePose now, int nowLayer, int stepStamp, bool mayCount)
    {
        if (step == stepStamp) return;
        if (mayCount && step == stepStamp - 1 && layer == nowLayer && pose.Matches(now)) StillIn = stepStamp;
        pose = now;
        layer = nowLayer;
        step = stepStamp;
    }
}
