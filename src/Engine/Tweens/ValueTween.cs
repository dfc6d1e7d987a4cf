namespace Engine.Tweens;

/// <summary>
/// Drives one value through a getter and a setter, from the value it reads when it starts to an end value,
/// shaped by an <see cref="Ease"/> or an <see cref="AnimationCurve"/>. Created by <see cref="TweenManager"/>.
/// </summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Interpolator<T> interpolator;
    private readonly T endSetting;
    private readonly float duration;
    private Ease ease;
    private AnimationCurve? curve;
    private T? fromValue;
    private bool relative;
    private T startValue;
    private T endValue;
    private T change;

    internal ValueTween(TweenManager manager, Func<T> getter, Action<T> setter, T endValue, float duration, Interpolator<T> interpolator)
        : base(manager)
    {
        this.getter = getter;
        this.setter = setter;
        endSetting = endValue;
        this.duration = duration;
        this.interpolator = interpolator;
    }

    public override float Duration => duration;

    /// <summary>Where it starts; known once it has started.</summary>
    public T StartValue => startValue;

    /// <summary>Where it ends; known once it has started (a relative end is added to the value read then).</summary>
    public T EndValue => HasStarted ? endValue : endSetting;

    public ValueTween<T> SetEase(Ease ease)
    {
        Easing.RequireDefined(ease, nameof(ease));
        this.ease = ease;
        curve = null;
        return this;
    }

    /// <summary>Eases by an authored curve evaluated over the loop's normalised time, 0 to 1.</summary>
    public ValueTween<T> SetEase(AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        this.curve = curve;
        return this;
    }

    /// <summary>Makes the end value an offset from the value the getter reads when the tween starts.</summary>
    public ValueTween<T> SetRelative(bool relative = true)
    {
        RequireLayoutOpen(nameof(SetRelative));
        this.relative = relative;
        return this;
    }

    /// <summary>Starts from <paramref name="value"/> instead of the current value; the target jumps to it when the tween starts, after its delay.</summary>
    public ValueTween<T> From(T value)
    {
        RequireLayoutOpen(nameof(From));
        fromValue = value;
        return this;
    }

    private protected override void Begin()
    {
        var current = getter();
        startValue = fromValue ?? current;
        endValue = relative ? interpolator.Offset(current, endSetting, 1) : endSetting;
        change = interpolator.Delta(startValue, endValue);
    }

    private protected override void Render(int loop, double loopTime)
    {
        var t = duration > 0f ? (float)(loopTime / duration) : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            t = 1f - t;
        }
        var progress = curve?.Evaluate(t) ?? Easing.Evaluate(ease, t);
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            var from = interpolator.Offset(startValue, change, loop);
            setter(interpolator.Interpolate(from, interpolator.Offset(startValue, change, loop + 1), progress));
            return;
        }
        setter(interpolator.Interpolate(startValue, endValue, progress));
    }
}
