namespace Engine.Tweens;

/// <summary>
/// Tweens and callbacks laid out on one timeline and driven together. <see cref="Append"/> places at the current
/// end, <see cref="Join"/> at the start of the item placed last (a tween or a callback), <see cref="Insert"/> at a
/// time of its own. The tweens it holds are stepped by it, never on their own. A callback runs once each time the
/// sequence's playhead passes its point, in time order even when one step passes several. The layout is fixed once
/// the sequence starts or goes into another sequence.
/// </summary>
public sealed partial class Sequence : Tween
{
    private readonly List<SequenceItem> items = [];
    private double end;
    private double lastStart;

    internal Sequence(TweenManager manager)
        : base(manager)
    {
    }

    /// <summary>Seconds of one loop: up to the end of the last item or interval.</summary>
    public override float Duration => (float)end;

    private protected override bool SupportsIncrementalLoops => false;

    public Sequence Append(Tween tween) => Place(end, tween, null);

    /// <summary>Places <paramref name="tween"/> to run with the item placed last, from the same start.</summary>
    public Sequence Join(Tween tween) => Place(lastStart, tween, null);

    public Sequence Insert(float atSeconds, Tween tween)
    {
        TweenArgument.RequireSeconds(atSeconds, nameof(atSeconds));
        return Place(atSeconds, tween, null);
    }

    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Place(end, null, callback);
    }

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        TweenArgument.RequireSeconds(atSeconds, nameof(atSeconds));
        ArgumentNullException.ThrowIfNull(callback);
        return Place(atSeconds, null, callback);
    }

    /// <summary>Waits <paramref name="seconds"/> at the end; a following <see cref="Join"/> runs with the wait.</summary>
    public Sequence AppendInterval(float seconds)
    {
        TweenArgument.RequireSeconds(seconds, nameof(seconds));
        RequireOpen();
        lastStart = end;
        end += seconds;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before everything placed so far, which moves later by as much.</summary>
    public Sequence PrependInterval(float seconds)
    {
        TweenArgument.RequireSeconds(seconds, nameof(seconds));
        RequireOpen();
        for (var i = 0; i < items.Count; i++)
        {
            items[i] = items[i] with { Start = items[i].Start + seconds };
        }
        lastStart = 0.0;
        end += seconds;
        return this;
    }

    private Sequence Place(double at, Tween? tween, Action? callback)
    {
        RequireOpen();
        var span = 0.0;
        if (tween is not null)
        {
            Adopt(tween);
            span = tween.Span;
        }
        items.Add(new SequenceItem(at, items.Count, tween, callback));
        lastStart = at;
        end = Math.Max(end, at + span);
        return this;
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        for (Tween? node = this; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, tween))
            {
                throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
            }
        }
        if (tween.Manager != Manager)
        {
            throw new ArgumentException("The tween belongs to another host.", nameof(tween));
        }
        if (tween.Parent is not null)
        {
            throw new ArgumentException("The tween is already in a sequence.", nameof(tween));
        }
        if (!tween.IsActive)
        {
            throw new ArgumentException("The tween was killed.", nameof(tween));
        }
        if (tween.HasStarted)
        {
            throw new ArgumentException("The tween has already started playing on its own.", nameof(tween));
        }
        if (double.IsPositiveInfinity(tween.Span))
        {
            throw new ArgumentException("An endlessly looping tween has no end to place after.", nameof(tween));
        }
        tween.Parent = this;
    }

    private void RequireOpen()
    {
        RequireLayoutOpen("A sequence's layout");
        if (!IsActive)
        {
            throw new InvalidOperationException("The sequence was killed.");
        }
    }
}
