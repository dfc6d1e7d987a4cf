/*
 * Computes tween progress from time and turns names into eases. Evaluate handles the ends and
 * Linear itself, then splits the enum's number into a curve family and a variant: In is the base
 * shape, Out is that shape mirrored, and InOut joins the two unless the family has its own
 * formula. Bounce goes the other way, with its In derived from OutBounce. No state is kept between
 * calls.
 */
namespace Engine.Tweens;

/// <summary>Evaluates and names the eases of <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;
    private const float BounceScale = 7.5625f;
    private const float BounceSpan = 2.75f;

    /// <summary>
    /// Must keep the order of the triples in Ease, because Evaluate casts a triple's number
    /// straight to this enum.
    /// </summary>
    private enum Family
    {
        Sine,
        Quad,
        Cubic,
        Quart,
        Quint,
        Expo,
        Circ,
        Back,
        Elastic,
        Bounce,
    }

    /// <summary>
    /// The progress of <paramref name="ease"/> at time <paramref name="t"/>, which is clamped to [0, 1]:
    /// exactly 0 at the start and 1 at the end. Back and Elastic overshoot in between.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        RequireDefined(ease, nameof(ease));
        // Written as a negation so that NaN also gives 0. The ends are set here because some
        // formulas miss them: In for Expo at 0 would give 2^-10, about 0.001.
        if (!(t > 0f))
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        if (ease == Ease.Linear)
        {
            return t;
        }
        // OutCubic is 8, so index is 7: 7 / 3 = 2 picks Cubic and 7 % 3 = 1 picks Out, which at t
        // = 0.5 gives 1 - 0.125 = 0.875.
        var index = (int)ease - 1;
        var family = (Family)(index / 3);
        return (index % 3) switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => InOut(family, t),
        };
    }

    /// <summary>Reads an ease from its name ("OutQuint"), ignoring case.</summary>
    public static Ease Parse(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (TryParse(name, out var ease))
        {
            return ease;
        }
        throw new ArgumentException($"'{name}' is not an ease; known eases: {string.Join(", ", Enum.GetNames<Ease>())}.", nameof(name));
    }

    /// <summary>Reads an ease from its name, ignoring case; numbers and combinations are not names.</summary>
    public static bool TryParse(string? name, out Ease ease)
    {
        // Comparing with the names rejects "3", which Enum.TryParse would accept; null matches
        // nothing and returns false.
        foreach (var candidate in Enum.GetValues<Ease>())
        {
            if (string.Equals(candidate.ToString(), name, StringComparison.OrdinalIgnoreCase))
            {
                ease = candidate;
                return true;
            }
        }
        ease = Ease.Linear;
        return false;
    }

    internal static void RequireDefined(Ease ease, string parameterName)
    {
        // The unsigned cast turns a negative value into a huge one, so one comparison checks both
        // bounds; it relies on InOutBounce being the last member.
        if ((uint)ease > (uint)Ease.InOutBounce)
        {
            throw new ArgumentOutOfRangeException(parameterName, ease, "Not an ease.");
        }
    }

    private static float In(Family family, float t) => family switch
    {
        Family.Sine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Family.Quad => t * t,
        Family.Cubic => t * t * t,
        Family.Quart => t * t * t * t,
        Family.Quint => t * t * t * t * t,
        Family.Expo => MathF.Pow(2f, 10f * t - 10f),
        Family.Circ => 1f - MathF.Sqrt(1f - t * t),
        Family.Back => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
        Family.Elastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod),
        _ => 1f - OutBounce(1f - t),
    };

    // Back and Elastic have their own in-out shapes; the others are their In curve run at double speed and mirrored.
    private static float InOut(Family family, float t) => family switch
    {
        Family.Back => InOutBack(t),
        Family.Elastic => InOutElastic(t),
        _ => t < 0.5f ? In(family, 2f * t) / 2f : 1f - In(family, 2f - 2f * t) / 2f,
    };

    private static float InOutBack(float t)
    {
        if (t < 0.5f)
        {
            var u = 2f * t;
            return u * u * ((BackInOutOvershoot + 1f) * u - BackInOutOvershoot) / 2f;
        }
        var v = 2f * t - 2f;
        return (v * v * ((BackInOutOvershoot + 1f) * v + BackInOutOvershoot) + 2f) / 2f;
    }

    private static float InOutElastic(float t)
    {
        // At t = 0.5 the wave is sin(-π/2) = -1, so both branches give 0.5 and the halves meet
        // without a step.
        var wave = MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f
            ? -MathF.Pow(2f, 20f * t - 10f) * wave / 2f
            : MathF.Pow(2f, -20f * t + 10f) * wave / 2f + 1f;
    }

    /// <summary>
    /// BounceScale is BounceSpan squared, so the first arc reaches 1 at t = 1 / 2.75. Each later
    /// arc shifts t to its own lowest point, starts and ends at 1, and dips to its added constant:
    /// 0.75, 0.9375, then 0.984375.
    /// </summary>
    private static float OutBounce(float t)
    {
        if (t < 1f / BounceSpan)
        {
            return BounceScale * t * t;
        }
        if (t < 2f / BounceSpan)
        {
            t -= 1.5f / BounceSpan;
            return BounceScale * t * t + 0.75f;
        }
        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return BounceScale * t * t + 0.9375f;
        }
        t -= 2.625f / BounceSpan;
        return BounceScale * t * t + 0.984375f;
    }
}
