namespace Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>Times this close count as equal, so float deltas that sum to a boundary reach it.</summary>
    internal const double TimeEpsilon = 1e-6;

    private double position;
    private bool started;
    private bool moving;
    private bool killRequested;
    private bool completeRequested;
    private bool restartRequested;

    /// <summary>Seconds from the playhead's start to its end: delay and every loop; endless loops never end, a zero-length tween ends at once.</summary>
    internal double Span => Duration <= 0f ? Delay : Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    private protected virtual bool SupportsIncrementalLoops => true;

    /// <summary>Its own callbacks asked the tween it belongs to for a plain kill or a restart: the rest of this step is skipped.</summary>
    private protected bool StopRequested
    {
        get
        {
            var root = Root;
            return (root.killRequested && !root.completeRequested) || root.restartRequested;
        }
    }

    /// <summary>One step of a tween that plays on its own; what its callbacks asked for is done once it stands still.</summary>
    internal void Advance(float delta)
    {
        MoveAsRoot(toEnd: false, position + delta);
        if (killRequested)
        {
            var complete = completeRequested;
            killRequested = false;
            completeRequested = false;
            Kill(complete);
        }
        else if (restartRequested)
        {
            restartRequested = false;
            Restart();
        }
        else if (IsComplete)
        {
            Kill();
        }
    }

    /// <summary>
    /// Moves the playhead to <paramref name="target"/> seconds (delay included). The tween starts once its delay has
    /// run out: it reads its start values the first time and runs OnStart; OnUpdate runs after each move, OnComplete on
    /// reaching the end. A sequence calls this for the tweens it holds, forwards and backwards.
    /// </summary>
    internal void GoTo(double target)
    {
        if (!started && target < Delay - TimeEpsilon)
        {
            position = Math.Max(0.0, target);
            return;
        }
        target = Math.Clamp(target, 0.0, Span);
        if (started && target == position)
        {
            return;
        }
        position = target;
        if (!started)
        {
            Start();
            if (StopRequested)
            {
                return;
            }
        }
        Locate(target - Delay, out var loop, out var loopTime, out var atEnd);
        Show(loop, loopTime, atEnd);
    }

    /// <summary>Puts a started tween back to its beginning without callbacks, writing its start values.</summary>
    internal void Rewind()
    {
        if (started)
        {
            RewindTarget();
        }
        position = 0.0;
        started = false;
        IsComplete = false;
    }

    /// <summary>Puts a tween that has played before at its end without callbacks (a sequence looping backwards).</summary>
    internal void SnapToEnd()
    {
        if (!HasStarted)
        {
            return;
        }
        SnapTargetToEnd();
        position = Span;
        started = true;
        IsComplete = true;
    }

    /// <summary>Reads what the tween needs the first time it starts.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the state at <paramref name="loopTime"/> seconds into loop <paramref name="loop"/>.</summary>
    private protected abstract void Render(int loop, double loopTime);

    private protected virtual void RewindTarget() => Render(0, 0.0);

    private protected virtual void SnapTargetToEnd() => Render(Math.Max(Loops, 1) - 1, Duration);

    private void MoveAsRoot(bool toEnd, double target)
    {
        moving = true;
        try
        {
            if (toEnd)
            {
                GoToEnd();
            }
            else
            {
                GoTo(target);
            }
        }
        finally
        {
            moving = false;
        }
    }

    /// <summary>The end of the last loop; an endless tween ends the loop it is in.</summary>
    private void GoToEnd()
    {
        if (!double.IsPositiveInfinity(Span))
        {
            GoTo(Span);
            return;
        }
        if (!started)
        {
            position = Math.Max(position, Delay);
            Start();
            if (StopRequested)
            {
                return;
            }
        }
        Locate(position - Delay, out var loop, out _, out _);
        position = Delay + (loop + 1.0) * Duration;
        Show(loop, Duration, atEnd: true);
    }

    private void Start()
    {
        started = true;
        if (!HasStarted)
        {
            HasStarted = true;
            Begin();
        }
        Manager.Invoke(onStart, "tween OnStart");
    }

    private void Show(int loop, double loopTime, bool atEnd)
    {
        Render(loop, loopTime);
        if (StopRequested)
        {
            return;
        }
        Manager.Invoke(onUpdate, "tween OnUpdate");
        if (atEnd == IsComplete || StopRequested)
        {
            return;
        }
        IsComplete = atEnd;
        if (atEnd)
        {
            Manager.Invoke(onComplete, "tween OnComplete");
        }
    }

    /// <summary>Which loop <paramref name="played"/> seconds after the delay fall in; a boundary belongs to the loop it begins, except the very end.</summary>
    private void Locate(double played, out int loop, out double loopTime, out bool atEnd)
    {
        var duration = (double)Duration;
        played = Math.Max(0.0, played);
        if (duration <= 0.0)
        {
            (loop, loopTime, atEnd) = (0, 0.0, true);
            return;
        }
        if (Loops >= 0 && played >= duration * Loops - TimeEpsilon)
        {
            (loop, loopTime, atEnd) = (Loops - 1, duration, true);
            return;
        }
        loop = (int)Math.Floor((played + TimeEpsilon) / duration);
        loopTime = Math.Max(0.0, played - loop * duration);
        atEnd = false;
    }
}
