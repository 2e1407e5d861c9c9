using System.Collections;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Routines;

/// <summary>Steps every running routine of a host once per frame, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private static readonly Predicate<Routine> isDone = r => r.IsDone;
    private readonly GameHost host;
    private readonly List<Routine> running = new();

    internal RoutineScheduler(GameHost host) => this.host = host;

    public int Count => running.Count;

    /// <summary>Starts a routine and runs it to its first wait inside this call.</summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroying)
        {
            // A routine of an inactive object never runs.
            routine.Stop();
            return routine;
        }
        running.Add(routine);
        // Started between frames, it is due in the next one; started inside a frame, it waits for the next.
        routine.LastStepFrame = host.Clock.InFrame ? host.Clock.FrameCount : host.Clock.FrameCount - 1;
        routine.Step(host.Clock.Time);
        return routine;
    }

    /// <summary>How many routines of <paramref name="owner"/> have not ended; for tests and tools.</summary>
    public int RunningCount(Component owner)
    {
        int n = 0;
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner == owner && !running[i].IsDone) n++;
        return n;
    }

    public void StopAll(Component owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner == owner) running[i].Stop();
    }

    /// <summary>The routine pass of the frame: every routine whose wait is over runs to its next wait.</summary>
    internal void StepFrame() => Pass(fixedPhase: false);

    /// <summary>Resumes routines that wait for the end of a fixed step.</summary>
    internal void StepFixed() => Pass(fixedPhase: true);

    private void Pass(bool fixedPhase)
    {
        double now = host.Clock.Time;
        long frame = host.Clock.FrameCount;
        // Routines started during this pass already ran their first step; the count is fixed up front.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone) continue;
            if (!fixedPhase && r.LastStepFrame == frame) continue;
            if (!r.IsReady(now, fixedPhase)) continue;
            r.LastStepFrame = frame;
            r.Step(now);
        }
        if (!fixedPhase) running.RemoveAll(isDone);
    }
}
