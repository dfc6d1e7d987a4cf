/*
 * Holds scheduled calls in the order they were added and, at each Step, runs those whose due time
 * the clock has reached, in that list order. Cancelling only clears a call's pending flag; the
 * entry stays, and still counts in PendingCount, until the sweep that ends the next Step. Each
 * call is measured against the scaled or unscaled clock it was scheduled on.
 */
using Engine.Core;

namespace Engine.Routines;

/// <summary>Runs delayed calls at frame step 4, after the routines, in the order they fall due.</summary>
public sealed class DelayedCallScheduler
{
    private readonly EngineHost host;
    private readonly List<DelayedCall> calls = [];

    internal DelayedCallScheduler(EngineHost host) => this.host = host;

    public int PendingCount => calls.Count;

    internal DelayedCall Schedule(Component? owner, float delaySeconds, Action action, bool unscaled)
    {
        var clock = host.Time;
        var call = new DelayedCall(owner, (unscaled ? clock.UnscaledTime : clock.Time) + Math.Max(0f, delaySeconds), unscaled, action);
        calls.Add(call);
        return call;
    }

    internal void CancelAll(Component owner)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner)
            {
                call.Cancel();
            }
        }
    }

    internal void Step()
    {
        var clock = host.Time;
        // Index loop: a call may schedule another, which then waits for a later frame or this pass.
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (!call.IsPending)
            {
                continue;
            }
            var now = call.Unscaled ? clock.UnscaledTime : clock.Time;
            // The 1e-9 slack absorbs rounding: at clock 1.9999999999 a call due at 2 runs now
            // instead of a frame late.
            if (now + 1e-9 < call.DueAt)
            {
                continue;
            }
            // Marked before the action runs, so a call that throws is still swept below and not
            // run again.
            call.MarkDone();
            try
            {
                call.Action();
            }
            catch (Exception exception)
            {
                host.ReportCallbackException(exception, $"delayed call of {call.Owner?.ToString() ?? "the host"}");
            }
        }
        calls.RemoveAll(static call => !call.IsPending);
    }
}
