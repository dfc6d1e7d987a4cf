namespace Engine.Tweens;

public sealed partial class Sequence
{
    private int currentLoop;
    private double localTime;
    private bool includeFromPoint;

    private protected override void Begin()
    {
        items.Sort(static (a, b) => a.Start != b.Start ? a.Start.CompareTo(b.Start) : a.Order.CompareTo(b.Order));
        ResetPlayhead();
    }

    private protected override void Render(int loop, double loopTime)
    {
        while (currentLoop != loop)
        {
            var forward = currentLoop < loop;
            MoveWithin(LocalTime(currentLoop, forward ? end : 0.0));
            if (StopRequested)
            {
                return;
            }
            EnterLoop(forward ? currentLoop + 1 : currentLoop - 1, forward);
        }
        MoveWithin(LocalTime(loop, loopTime));
    }

    private protected override void RewindTarget()
    {
        RewindItems();
        ResetPlayhead();
    }

    private protected override void SnapTargetToEnd()
    {
        SnapItemsToEnd();
        currentLoop = Math.Max(Loops, 1) - 1;
        localTime = LocalTime(currentLoop, end);
        includeFromPoint = true;
    }

    private void ResetPlayhead()
    {
        currentLoop = 0;
        localTime = 0.0;
        includeFromPoint = true;
    }

    /// <summary>The timeline time of a loop's time: a yoyo's odd loops run backwards.</summary>
    private double LocalTime(int loop, double loopTime) => LoopType == LoopType.Yoyo && (loop & 1) == 1 ? end - loopTime : loopTime;

    private void EnterLoop(int loop, bool forward)
    {
        currentLoop = loop;
        if (LoopType == LoopType.Yoyo)
        {
            // Turning round where the last pass ended, whose callbacks have run already.
            return;
        }
        if (forward)
        {
            RewindItems();
            localTime = 0.0;
        }
        else
        {
            SnapItemsToEnd();
            localTime = end;
        }
        includeFromPoint = true;
    }

    /// <summary>Later items first, so that of several tweens on one value the earliest start is written last.</summary>
    private void RewindItems()
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            items[i].Tween?.Rewind();
        }
    }

    private void SnapItemsToEnd()
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Tween?.SnapToEnd();
        }
    }

    /// <summary>
    /// Moves the playhead within the current loop. Each callback passed on the way runs when the tweens have been
    /// brought to its point, so that it sees (and can change) the state at its own time.
    /// </summary>
    private void MoveWithin(double to)
    {
        var from = localTime;
        var inclusive = includeFromPoint;
        includeFromPoint = false;
        if (to >= from)
        {
            PlayForward(from, to, inclusive);
        }
        else
        {
            PlayBackward(from, to, inclusive);
        }
    }

    private void PlayForward(double from, double to, bool inclusive)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Callback is null || !PassesForward(item.Start, from, to, inclusive))
            {
                continue;
            }
            // Only the items before it: a tween placed at the same time after the callback starts after it has run.
            MoveTweensForward(i, item.Start);
            if (!RunCallback(item))
            {
                return;
            }
        }
        MoveTweensForward(items.Count, to);
        localTime = to;
    }

    private void PlayBackward(double from, double to, bool inclusive)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Callback is null || !PassesBackward(item.Start, from, to, inclusive))
            {
                continue;
            }
            MoveTweensBackward(item.Start);
            if (!RunCallback(item))
            {
                return;
            }
        }
        MoveTweensBackward(to);
        localTime = to;
    }

    private bool RunCallback(SequenceItem item)
    {
        if (StopRequested)
        {
            return false;
        }
        localTime = item.Start;
        Manager.Invoke(item.Callback, "sequence callback");
        return !StopRequested;
    }

    private void MoveTweensForward(int count, double time)
    {
        for (var i = 0; i < count; i++)
        {
            var item = items[i];
            if (item.Start - TimeEpsilon > time)
            {
                return;
            }
            item.Tween?.GoTo(time - item.Start);
            if (StopRequested)
            {
                return;
            }
        }
    }

    private void MoveTweensBackward(double time)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            items[i].Tween?.GoTo(time - items[i].Start);
            if (StopRequested)
            {
                return;
            }
        }
    }

    // A point counts as reached once the playhead is within TimeEpsilon of it; from a loop's first point on, the
    // point the pass begins at counts too.
    private static bool PassesForward(double point, double from, double to, bool inclusive) =>
        point - TimeEpsilon <= to && (inclusive ? point + TimeEpsilon >= from : point - TimeEpsilon > from);

    private static bool PassesBackward(double point, double from, double to, bool inclusive) =>
        point + TimeEpsilon >= to && (inclusive ? point - TimeEpsilon <= from : point + TimeEpsilon < from);
}
