/*
 * Guards caller-supplied seconds by throwing before they reach a timeline.
 */
namespace Engine.Tweens;

internal static class TweenArgument
{
    public static void RequireSeconds(float seconds, string name)
    {
        // NaN >= 0 is false, so the negated test rejects NaN too.
        if (!(seconds >= 0f) || float.IsPositiveInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(name, seconds, "Expected a finite number of seconds, zero or more.");
        }
    }
}
