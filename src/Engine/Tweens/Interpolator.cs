namespace Engine.Tweens;

/// <summary>The arithmetic a value tween needs of its value type.</summary>
internal abstract class Interpolator<T>
{
    /// <summary>The value at progress <paramref name="t"/>; unclamped, so overshooting eases carry past the ends.</summary>
    public abstract T Interpolate(T from, T to, float t);

    /// <summary>The change that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    public abstract T Delta(T from, T to);

    /// <summary><paramref name="value"/> with <paramref name="delta"/> applied <paramref name="times"/> times (relative ends, incremental loops).</summary>
    public abstract T Offset(T value, T delta, int times);
}
