/*
 * Checks the easing functions against tabulated values, their behaviour at and beyond both ends,
 * and the parsing of their names. One table of values is flattened into theory rows, while the end
 * checks take their rows from the enum itself. Parsing is tested through both Parse, which throws,
 * and TryParse, which returns false.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class EasingTests
{
    // Closed-form values at t = 0.25, 0.5 and 0.75 of the standard easing equations.
    private static readonly (Ease Ease, float[] Values)[] ClosedForms =
    [
        (Ease.Linear, [0.25f, 0.5f, 0.75f]),
        (Ease.InSine, [0.07612047f, 0.2928932f, 0.6173166f]),
        (Ease.InOutSine, [0.1464466f, 0.5f, 0.8535534f]),
        (Ease.OutQuad, [0.4375f, 0.75f, 0.9375f]),
        (Ease.InOutQuad, [0.125f, 0.5f, 0.875f]),
        (Ease.InCubic, [0.015625f, 0.125f, 0.421875f]),
        (Ease.OutQuart, [0.6835938f, 0.9375f, 0.9960938f]),
        (Ease.InOutQuint, [0.015625f, 0.5f, 0.984375f]),
        (Ease.InExpo, [0.005524272f, 0.03125f, 0.1767767f]),
        (Ease.OutExpo, [0.8232233f, 0.96875f, 0.9944757f]),
        (Ease.OutCirc, [0.6614378f, 0.8660254f, 0.9682458f]),
        (Ease.InOutCirc, [0.0669873f, 0.5f, 0.9330127f]),
        (Ease.InBack, [-0.06413656f, -0.0876975f, 0.1825903f]),
        (Ease.OutBack, [0.8174097f, 1.087697f, 1.064137f]),
        (Ease.InOutBack, [-0.09968184f, 0.5f, 1.099682f]),
        (Ease.InElastic, [-0.005524272f, -0.015625f, 0.08838835f]),
        (Ease.OutElastic, [0.9116117f, 1.015625f, 1.005524f]),
        (Ease.InOutElastic, [0.01196944f, 0.5f, 0.9880306f]),
        (Ease.InBounce, [0.02734375f, 0.234375f, 0.5273438f]),
        (Ease.OutBounce, [0.4726562f, 0.765625f, 0.9726562f]),
        (Ease.InOutBounce, [0.1171875f, 0.5f, 0.8828125f]),
    ];

    /// <summary>
    /// Turns each entry into three rows, pairing its values by position with t = 0.25, 0.5 and
    /// 0.75, so the order inside each array matters.
    /// </summary>
    public static TheoryData<Ease, float, float> ClosedFormCases()
    {
        var cases = new TheoryData<Ease, float, float>();
        foreach (var (ease, values) in ClosedForms)
        {
            cases.Add(ease, 0.25f, values[0]);
            cases.Add(ease, 0.5f, values[1]);
            cases.Add(ease, 0.75f, values[2]);
        }
        return cases;
    }

    /// <summary>
    /// Read from the enum, so a newly added ease gets the end checks without a change here. The
    /// closed-form table has to be extended by hand.
    /// </summary>
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(ClosedFormCases))]
    public void EaseMatchesItsClosedForm(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtExactlyZeroEndsAtExactlyOneAndClampsItsTime(Ease ease)
    {
        // Compared without a tolerance, because some formulas miss their ends: 2^(10t - 10) for
        // InExpo gives about 0.001 at t = 0, not 0. Time is clamped to 0..1, but results are not,
        // as the Back and Elastic values below 0 and above 1 show.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Fact]
    public void EvaluatingAValueOutsideTheEnumIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Easing.Evaluate((Ease)999, 0.5f));

    [Theory]
    [InlineData("OutQuint", Ease.OutQuint)]
    [InlineData("outquint", Ease.OutQuint)]
    [InlineData("INOUTSINE", Ease.InOutSine)]
    [InlineData("linear", Ease.Linear)]
    [InlineData("InOutBounce", Ease.InOutBounce)]
    public void EaseNamesParseIgnoringCase(string name, Ease expected)
    {
        Assert.Equal(expected, Easing.Parse(name));
        Assert.True(Easing.TryParse(name, out var parsed));
        Assert.Equal(expected, parsed);
    }

    /// <summary>
    /// Enum.Parse would accept "3", the comma list and the name with a leading space, so these rows
    /// fail if parsing is handed straight to it.
    /// </summary>
    [Theory]
    [InlineData("OutQuintic")]
    [InlineData("")]
    [InlineData("3")]
    [InlineData("Linear, OutQuad")]
    [InlineData(" OutQuint")]
    public void UnknownEaseNamesAreRefusedNamingTheInput(string name)
    {
        var error = Assert.Throws<ArgumentException>(() => Easing.Parse(name));
        Assert.Equal("name", error.ParamName);
        Assert.Contains($"'{name}'", error.Message, StringComparison.Ordinal);
        // The message must also offer a valid name. For "3" and "Linear, OutQuad" this text cannot
        // come from the quoted input.
        Assert.Contains("OutQuint", error.Message, StringComparison.Ordinal);
        Assert.False(Easing.TryParse(name, out _));
    }
}
