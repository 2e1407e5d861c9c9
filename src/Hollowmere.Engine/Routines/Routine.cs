/*
 * Runs a coroutine body as a stack of enumerators, the innermost on top. Step advances the top one
 * and hands each yielded value to Await, which either records a wait and ends the step or lets the
 * loop go on at once. IsReady tells whether the recorded wait is over; Step does not check it, so
 * it has to be asked first. Once IsDone is set, by Stop or by running out of enumerators, further
 * steps do nothing.
 */
using System.Collections;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Routines;

/// <summary>
/// Handle of a running routine. Yield it from another routine to wait until it ends;
/// stopping a routine also stops the routines it is waiting for.
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> stack = new();
    private readonly List<Routine> children = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; private set; }
    public bool WasStopped { get; private set; }

    internal WaitKind Waiting { get; private set; }
    internal double ResumeAt { get; private set; }
    internal long LastStepFrame { get; set; } = -1;
    private Func<bool>? condition;
    private IWaitable? waitable;

    public void Stop()
    {
        if (IsDone) return;
        // Set before the children are stopped, so a Stop that comes back to this routine returns
        // at once.
        IsDone = true;
        WasStopped = true;
        stack.Clear();
        foreach (var child in children) child.Stop();
        children.Clear();
    }

    internal bool IsReady(double now, bool fixedPhase)
    {
        switch (Waiting)
        {
            case WaitKind.None:
            case WaitKind.NextFrame: return !fixedPhase;
            // The small tolerance keeps rounding in summed times from costing an extra frame.
            case WaitKind.Seconds: return !fixedPhase && now + 1e-9 >= ResumeAt;
            case WaitKind.FixedStep: return fixedPhase;
            case WaitKind.Condition: return !fixedPhase && condition!();
            case WaitKind.Waitable: return !fixedPhase && waitable!.IsDone;
            default: return false;
        }
    }

    /// <summary>Runs until the next wait or the end.</summary>
    internal void Step(double now)
    {
        while (!IsDone)
        {
            if (stack.Count == 0) { Finish(); return; }
            var top = stack.Peek();
            bool more;
            more = top.MoveNext();
            // The body may have stopped its own routine during MoveNext; the stack is then empty
            // and Pop would throw.
            if (IsDone) return;
            if (!more)
            {
                // The enumerator below resumes within the same step, so a nested body's end costs
                // no frame.
                stack.Pop();
                continue;
            }
            if (Await(top.Current, now)) return;
        }
    }

    /// <summary>Sets the wait for a yielded value; false when the routine may go on at once.</summary>
    private bool Await(object? value, double now)
    {
        condition = null;
        waitable = null;
        switch (value)
        {
            case null:
            case WaitForNextFrame:
                Waiting = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                Waiting = WaitKind.Seconds;
                // Yielded at 10.0 with 0.5 seconds, the routine is ready from 10.5 on.
                ResumeAt = now + w.Seconds;
                return true;
            case WaitForFixedStep:
                Waiting = WaitKind.FixedStep;
                return true;
            case WaitUntil u:
                if (u.Condition()) return false;
                condition = u.Condition;
                Waiting = WaitKind.Condition;
                return true;
            case Routine child:
                if (child.IsDone) return false;
                // Recorded so that Stop can reach it; one that has ended by then ignores the call.
                children.Add(child);
                waitable = child;
                Waiting = WaitKind.Waitable;
                return true;
            // Tested before IWaitable, so a value that is both is run as a nested body.
            case IEnumerator nested:
                stack.Push(nested);
                return false;
            case IWaitable other:
                if (other.IsDone) return false;
                waitable = other;
                Waiting = WaitKind.Waitable;
                return true;
            default:
                Waiting = WaitKind.NextFrame;
                return true;
        }
    }

    private void Finish()
    {
        IsDone = true;
        children.Clear();
    }

    internal enum WaitKind { None, NextFrame, Seconds, FixedStep, Condition, Waitable }
}
