using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// A frame-stepped routine owned by a component. What it yields decides when it goes on:
/// null (next frame), <see cref="WaitForEndOfFrame"/>, <see cref="WaitForSeconds"/>,
/// <see cref="WaitForSecondsRealtime"/>, any <see cref="IWaitCondition"/> (a completion handle, an
/// async operation, another routine), or an <see cref="IEnumerator"/> that runs nested, at once, to its end.
/// </summary>
public sealed class Routine : IWaitCondition
{
    private readonly Stack<IEnumerator> nested = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        nested.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    bool IWaitCondition.IsComplete => !IsRunning;

    internal RoutineWait Wait { get; set; }

    internal double ResumeAt { get; set; }

    internal IWaitCondition? Condition { get; set; }

    /// <summary>The frame of the last yield, and whether it came during the end-of-frame step.</summary>
    internal long YieldedOnFrame { get; private set; }

    internal bool YieldedAtEndOfFrame { get; private set; }

    public void Stop()
    {
        IsRunning = false;
        nested.Clear();
        Condition = null;
    }

    /// <summary>Steps the body until it yields something to wait for, or ends.</summary>
    internal void Advance(FrameClock clock, bool atEndOfFrame)
    {
        YieldedOnFrame = clock.FrameCount;
        YieldedAtEndOfFrame = atEndOfFrame;
        while (IsRunning && nested.Count > 0)
        {
            var top = nested.Peek();
            if (!top.MoveNext())
            {
                nested.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    Wait = RoutineWait.NextFrame;
                    return;
                case WaitForEndOfFrame:
                    Wait = RoutineWait.EndOfFrame;
                    return;
                case WaitForSeconds seconds:
                    Wait = RoutineWait.ScaledTime;
                    ResumeAt = clock.Time + seconds.Seconds;
                    return;
                case WaitForSecondsRealtime realtime:
                    Wait = RoutineWait.UnscaledTime;
                    ResumeAt = clock.UnscaledTime + realtime.Seconds;
                    return;
                case IWaitCondition condition:
                    if (condition.IsComplete)
                    {
                        continue;
                    }
                    Wait = RoutineWait.Condition;
                    Condition = condition;
                    return;
                case IEnumerator child:
                    nested.Push(child);
                    continue;
                default:
                    Wait = RoutineWait.NextFrame;
                    return;
            }
        }
        IsRunning = false;
    }
}
