/*
 * Runs an enumerator in steps on behalf of RoutineRunner. Step advances the top of Stack until
 * something yields a wait, and records that wait in Wait and its companion fields; the runner
 * calls Step again once Ready reports the wait over. Nested enumerators are pushed and popped
 * within a step. The routine ends when Stack empties, an enumerator throws, or Stop is called.
 */
using System.Collections;

namespace Crescent.Engine.Scene;

/// <summary>
/// A running stepwise routine. Yielding another enumerator runs it nested; yielding a routine
/// waits for it to end. Another routine can yield this one to wait for it.
/// </summary>
public sealed class Routine : RoutineWait
{
    internal enum WaitKind { None, NextFrame, ScaledTime, RealTime, EndOfFrame, Custom, Other }

    /// <summary>
    /// The last entry is the innermost enumerator, the one being advanced.
    /// </summary>
    internal readonly List<IEnumerator> Stack = new();
    internal readonly RoutineRunner Runner;
    internal WaitKind Wait;
    /// <summary>
    /// Frame of the latest yield; Ready asks for a later frame for frame, time and condition waits,
    /// so even a zero-second wait lasts until the next frame.
    /// </summary>
    internal long YieldFrame;
    internal double Until;
    internal WaitCondition? Custom;
    internal Routine? Other;

    internal Routine(RoutineRunner runner, IEnumerator body, Behaviour? owner)
    {
        Runner = runner;
        Owner = owner;
        Stack.Add(body);
    }

    public Behaviour? Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop()
    {
        if (IsDone) return;
        Finish();
    }

    /// <summary>
    /// Must run once per routine: it takes back the single _routineCount that RoutineRunner.Start
    /// added to the owner.
    /// </summary>
    internal void Finish()
    {
        IsDone = true;
        Stack.Clear();
        Custom = null;
        Other = null;
        if (Owner != null) Owner._routineCount--;
    }

    /// <summary>Runs the body until it yields a wait or ends.</summary>
    internal void Step(long frame, double time, double realTime)
    {
        while (!IsDone)
        {
            var top = Stack[^1];
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                EngineContext.Report(e);
                Finish();
                return;
            }
            // The body may have stopped its own routine during MoveNext. Stack is then empty and
            // the owner's count already lowered, so nothing below may run.
            if (IsDone) return;
            if (!moved)
            {
                // The enumerator beneath resumes in this same step, so the end of a nested one
                // costs no frame.
                Stack.RemoveAt(Stack.Count - 1);
                if (Stack.Count == 0) Finish();
                continue;
            }
            YieldFrame = frame;
            switch (top.Current)
            {
                case null:
                    Wait = WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    Wait = WaitKind.ScaledTime;
                    // Counted from the time passed to Step: 0.5 seconds yielded at time 2.0 gives
                    // 2.5.
                    Until = time + w.Seconds;
                    return;
                case WaitForRealSeconds w:
                    Wait = WaitKind.RealTime;
                    Until = realTime + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    // Ready answers false for this wait; the runner checks Wait itself in its pass
                    // after drawing.
                    Wait = WaitKind.EndOfFrame;
                    return;
                case WaitCondition c:
                    Wait = WaitKind.Custom;
                    Custom = c;
                    return;
                case Routine r:
                    // A routine that has already ended is no wait, so the body goes straight on.
                    if (r.IsDone) continue;
                    Wait = WaitKind.Other;
                    Other = r;
                    return;
                case IEnumerator nested:
                    Stack.Add(nested);
                    continue;
                default:
                    // An unrecognised value counts as a one-frame wait, like null.
                    Wait = WaitKind.NextFrame;
                    return;
            }
        }
    }

    /// <summary>Whether the wait is over during the frame's routine stage.</summary>
    internal bool Ready(long frame, double time, double realTime) => Wait switch
    {
        WaitKind.NextFrame => frame > YieldFrame,
        WaitKind.ScaledTime => frame > YieldFrame && time + Platform.Clock.TimeEpsilon >= Until,
        WaitKind.RealTime => frame > YieldFrame && realTime + Platform.Clock.TimeEpsilon >= Until,
        WaitKind.Custom => frame > YieldFrame && !Custom!.KeepWaiting,
        WaitKind.Other => Other!.IsDone,
        _ => false,
    };
}
