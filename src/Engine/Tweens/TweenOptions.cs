using Engine.Core;

namespace Engine.Tweens;

/// <summary>Options shared by every kind of tween, written to read as sentences and keep the tween's own type.</summary>
public static class TweenOptions
{
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        TweenArgument.RequireSeconds(seconds, nameof(seconds));
        tween.ApplyDelay(seconds);
        return tween;
    }

    /// <summary>
    /// Plays <paramref name="count"/> loops, -1 for endless. Incremental loops are for value tweens only. A tween
    /// of zero duration completes on its first step whatever its loops.
    /// </summary>
    public static T SetLoops<T>(this T tween, int count, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (count == 0 || count < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are counted from 1, or -1 for endless.");
        }
        if (!Enum.IsDefined(loopType))
        {
            throw new ArgumentOutOfRangeException(nameof(loopType), loopType, "Not a loop type.");
        }
        tween.ApplyLoops(count, loopType);
        return tween;
    }

    /// <summary>With <paramref name="unscaledTime"/> the tween plays on while the clock's time scale is 0 (pause menus). Inside a sequence the sequence's time counts.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaledTime)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.ApplyUnscaledTime(unscaledTime);
        return tween;
    }

    /// <summary>Kills the tween when <paramref name="gameObject"/> is destroyed or queued for destruction. Inside a sequence, the sequence's link counts instead.</summary>
    public static T SetLink<T>(this T tween, GameObject gameObject)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentNullException.ThrowIfNull(gameObject);
        tween.ApplyLink(gameObject);
        return tween;
    }

    /// <summary>Names what the tween animates, so that <see cref="TweenManager.Kill"/> finds it.</summary>
    public static T SetTarget<T>(this T tween, object target)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentNullException.ThrowIfNull(target);
        tween.ApplyTarget(target);
        return tween;
    }

    /// <summary>Adds a callback run each time the tween starts from its beginning, after its delay.</summary>
    public static T OnStart<T>(this T tween, Action callback)
        where T : Tween => AddCallback(tween, TweenEvent.Start, callback);

    /// <summary>Adds a callback run after every step that moved the tween, once its new state is written.</summary>
    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween => AddCallback(tween, TweenEvent.Update, callback);

    /// <summary>Adds a callback run when the tween reaches its end, or is killed completing.</summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween => AddCallback(tween, TweenEvent.Complete, callback);

    /// <summary>Adds a callback run once when the tween goes: completed, killed, or its link destroyed.</summary>
    public static T OnKill<T>(this T tween, Action callback)
        where T : Tween => AddCallback(tween, TweenEvent.Kill, callback);

    private static T AddCallback<T>(T tween, TweenEvent when, Action callback)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentNullException.ThrowIfNull(callback);
        tween.AddCallback(when, callback);
        return tween;
    }
}
