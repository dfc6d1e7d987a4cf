/*
 * Runs each routine's first stretch inside Start and keeps it listed only if it is still waiting
 * afterwards. StepFrame then resumes routines whose frame, time or condition wait is over, and
 * StepEndOfFrame those waiting for the frame's end. Both go through Advance, which turns an
 * exception into a stop and a report. Stopped routines stay listed until Compact ends a step, so
 * the code checks IsRunning rather than mere presence.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>Steps every running routine at its point of the frame; owned by the host.</summary>
public sealed class RoutineScheduler
{
    private readonly EngineHost host;
    private readonly List<Routine> running = [];

    internal RoutineScheduler(EngineHost host) => this.host = host;

    public int RunningCount
    {
        get
        {
            var count = 0;
            foreach (var routine in running)
            {
                if (routine.IsRunning)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>
    /// A body that ends or throws before its first wait comes back already stopped and is not
    /// listed.
    /// </summary>
    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        Advance(routine, atEndOfFrame: false);
        if (routine.IsRunning)
        {
            // Joining mid-walk is safe: the frame stamp keeps it from being stepped twice this frame.
            running.Add(routine);
        }
        return routine;
    }

    internal void StopAll(Component owner)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Frame step 4: routines waiting for the next frame, for time, or for a condition.</summary>
    internal void StepFrame()
    {
        var clock = host.Time;
        for (var i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            // Routine.Advance stamps the frame, so a routine started or stepped in frame 7 is
            // passed over here until frame 8.
            if (!routine.IsRunning || routine.YieldedOnFrame >= clock.FrameCount)
            {
                continue;
            }
            // End-of-frame waits fall to the last arm and are left to StepEndOfFrame. A
            // half-second wait yielded at clock 2 is due from 2.5, less a rounding slack.
            var due = routine.Wait switch
            {
                RoutineWait.NextFrame => true,
                RoutineWait.ScaledTime => clock.Time >= routine.ResumeAt - 1e-9,
                RoutineWait.UnscaledTime => clock.UnscaledTime >= routine.ResumeAt - 1e-9,
                RoutineWait.Condition => routine.Condition!.IsComplete,
                _ => false,
            };
            if (due)
            {
                // Cleared first, because Advance may store the next condition here.
                routine.Condition = null;
                Advance(routine, atEndOfFrame: false);
            }
        }
        Compact();
    }

    /// <summary>Frame step 8: routines that yielded <see cref="WaitForEndOfFrame"/>.</summary>
    internal void StepEndOfFrame()
    {
        for (var i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            // A yield made in this frame's StepFrame resumes now; one made during the end-of-frame
            // step of frame 7 resumes at the end of frame 8.
            var yieldedThisEndOfFrame = routine.YieldedAtEndOfFrame && routine.YieldedOnFrame >= host.Time.FrameCount;
            if (routine.IsRunning && routine.Wait == RoutineWait.EndOfFrame && !yieldedThisEndOfFrame)
            {
                Advance(routine, atEndOfFrame: true);
            }
        }
        Compact();
    }

    private void Advance(Routine routine, bool atEndOfFrame)
    {
        try
        {
            routine.Advance(host.Time, atEndOfFrame);
        }
        catch (Exception exception)
        {
            routine.Stop();
            host.ReportCallbackException(exception, $"routine of {routine.Owner}");
        }
    }

    private void Compact()
    {
        running.RemoveAll(static routine => !routine.IsRunning);
    }
}
