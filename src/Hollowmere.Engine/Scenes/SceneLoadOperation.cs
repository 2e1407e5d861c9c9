using Hollowmere.Engine.Routines;

namespace Hollowmere.Engine.Scenes;

/// <summary>
/// A background scene load. Progress climbs to 0.9 and holds there until <see cref="AllowSceneActivation"/>
/// is set; the scene then replaces the current one at the end of a frame and the load is done.
/// </summary>
public sealed class SceneLoadOperation : IWaitable
{
    internal SceneLoadOperation(int buildIndex, int framesToPrepare)
    {
        BuildIndex = buildIndex;
        FramesToPrepare = Math.Max(1, framesToPrepare);
    }

    public int BuildIndex { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;

    internal int FramesToPrepare { get; }
    internal int FramesPrepared { get; set; }
    internal bool Prepared => FramesPrepared >= FramesToPrepare;

    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
