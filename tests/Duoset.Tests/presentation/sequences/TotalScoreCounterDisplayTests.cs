/*
 * Tests the counter that moves a running total towards a target while a second label counts down
 * what is still to be applied. A test calls AddToTotalScore or MultiplyToTotalScore, which sets a
 * target, and then steps frames until AnimateScore turns false, mostly through
 * ScoreStage.RecordLine. The recorded texts are parsed back into numbers to check direction, end
 * values and steps between. Further tests cover the bounce and sound of a gain, rounding,
 * interrupted counts, resetting and number formats.
 */
using System.Globalization;
using Brookmere.Duoset.UI;
using Duoset.Tests.Foundation;
using Engine.Audio;
using Engine.Headless;
using Oakhollow.Audio.Sound;

namespace Duoset.Tests.Presentation.Sequences;

[Collection(GameStaticsCollection.Name)]
public sealed class TotalScoreCounterDisplayTests : GameStaticsTest
{
    /// <summary>
    /// Parses with the invariant culture whatever the current one is, and throws on text that is no
    /// whole number, so a malformed label fails the test.
    /// </summary>
    private static int Number(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static float Factor(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// Needs at least two entries to be meaningful: the first must equal the start, the last the
    /// end, and no entry may be lower than the one before. More than three distinct values means at
    /// least two lie strictly between the ends, which rules out a jump.
    /// </summary>
    private static void AssertCountsUpTo(List<(string Total, string Calculation)> shown, int from, int to)
    {
        var totals = shown.Select(s => Number(s.Total)).ToList();
        Assert.Equal(from, totals[0]);
        Assert.Equal(to, totals[^1]);
        Assert.True(totals.Zip(totals.Skip(1)).All(pair => pair.Second >= pair.First), $"the total only rises: {string.Join(", ", totals)}");
        Assert.True(totals.Distinct().Count() > 3, $"the total counts through values between: {string.Join(", ", totals)}");
    }

    [Fact]
    public void CardsThenTurnsThenAFactorCountTheTotalUpWhileTheCalculationCountsDown()
    {
        using var stage = new ScoreStage();
        Assert.Equal("0", stage.Total);

        stage.Counter.AddToTotalScore(12f, 0.5f);
        var cards = stage.RecordLine();
        AssertCountsUpTo(cards, 0, 12);
        Assert.Equal("+ 12", cards[0].Calculation);
        Assert.Equal("+ 0", cards[^1].Calculation);
        Assert.Equal(1f, stage.Counter.ScoreCalculationDisplay!.Color.A);
        // The finished calculation vanishes by shrinking to scale 0, not by fading, which is why
        // its alpha is still 1.
        Assert.Equal(0f, stage.Counter.ScoreCalculationDisplay.Transform.LocalScale.X, 3);
        // Skips the sign and the space, so "+ 12" is read as 12.
        var remaining = cards.Select(s => Number(s.Calculation[2..])).ToList();
        Assert.True(remaining.Zip(remaining.Skip(1)).All(pair => pair.Second <= pair.First), $"the calculation only counts down: {string.Join(", ", remaining)}");

        stage.Counter.AddToTotalScore(8f, 0.5f);
        var turns = stage.RecordLine();
        AssertCountsUpTo(turns, 12, 20);
        Assert.Equal(("+ 8", "+ 0"), (turns[0].Calculation, turns[^1].Calculation));

        stage.Counter.MultiplyToTotalScore(2f, 0.5f);
        var factor = stage.RecordLine();
        AssertCountsUpTo(factor, 20, 40);
        // A factor counts down to 1.0 and not to 0, since 1 is the factor that changes nothing.
        // The total meanwhile goes from 20 to 20 x 2 = 40.
        Assert.Equal(("x 2.0", "x 1.0"), (factor[0].Calculation, factor[^1].Calculation));
        var factors = factor.Select(s => Factor(s.Calculation[2..])).ToList();
        Assert.True(factors.Zip(factors.Skip(1)).All(pair => pair.Second <= pair.First), $"the factor only counts down: {string.Join(", ", factors)}");
        Assert.Equal(40f, stage.Counter.TotalScore);
    }

    [Fact]
    public void EveryFrameThatGainsAPointBouncesTheTotalAndPlaysTheGainSoundOnce()
    {
        using var stage = new ScoreStage();
        var gain = new SoundEffect("points", AudioClip.FromSamples("points", new float[800], 1, 8000)) { Spatialize = false };
        gain.Initialize();
        stage.Counter.PointsGainSound = gain;
        stage.Counter.AddToTotalScore(20f, 0f);
        stage.RecordLine();
        // Lets the bounce from the first 20 points settle, so the measured count starts from a
        // resting label.
        stage.Test.RunFrames(90);
        var device = stage.Test.Backend.Audio;
        // The device's event list also holds the plays from the first count, so the loop compares
        // the count before and after each frame instead of expecting absolute numbers.
        int Plays() => device.Events.Count(e => e.Kind == AudioEventKind.Play && e.ClipName == "points");

        stage.Counter.MultiplyToTotalScore(2f, 0.5f);
        var gainingFrames = 0;
        var playsBefore = Plays();
        var previousWhole = 20;
        while (stage.Counter.AnimateScore)
        {
            var scaleBefore = stage.Counter.ScaleTargetTotalScore;
            stage.Test.Host.RunFrame();
            // A gain is a rise of the floored total, not of the rounded label. Going from 20.4 to
            // 20.6 changes the label to 21 but is no gain.
            var whole = (int)Math.Floor(stage.Counter.TotalScore);
            var plays = Plays();
            if (whole > previousWhole)
            {
                gainingFrames++;
                // A gain moves the scale halfway to 1.2, then the same frame takes off its own
                // duration, never going below 1. From 1 this gives 1.1, and with a frame of 0.02 s
                // it ends at 1.08.
                var raised = scaleBefore + ((1.2f - scaleBefore) / 2f);
                Assert.Equal(Math.Max(1f, raised - stage.Test.Host.Time.DeltaTime), stage.Counter.ScaleTargetTotalScore, 4);
                // One sound for the frame, even when the total passes several whole points in it.
                Assert.Equal(playsBefore + 1, plays);
            }
            else
            {
                Assert.Equal(playsBefore, plays);
                Assert.True(stage.Counter.ScaleTargetTotalScore <= Math.Max(1f, scaleBefore), "the bounce only settles in a frame without a gain");
            }
            Assert.Equal(stage.Counter.ScaleTargetTotalScore, stage.Counter.ScoreDisplay!.Transform.LocalScale.X);
            previousWhole = whole;
            playsBefore = plays;
        }

        // Guards against a loop that saw hardly any gains and so checked little.
        Assert.True(gainingFrames > 5, $"the total gained points in {gainingFrames} frames");
        stage.Test.RunFrames(90);
        Assert.Equal(1f, stage.Counter.ScoreDisplay!.Transform.LocalScale.X);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 12.5 shows 12 and 13.5 shows 14. Rounding halves up
    /// would fail the first and last cases, and cutting off the fraction would fail 13.5 and 12.6.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12")]
    [InlineData(13.5f, "14")]
    [InlineData(12.4f, "12")]
    [InlineData(12.6f, "13")]
    [InlineData(0.5f, "0")]
    public void TheTotalShowsTheNearestWholeNumberHalvesGoingToTheEvenOne(float total, string shown)
    {
        using var stage = new ScoreStage();

        stage.Counter.AddToTotalScore(total, 0.25f);
        stage.RecordLine();

        Assert.Equal(shown, stage.Total);
    }

    [Fact]
    public void ANewLineStartsFromTheTargetOfOneStillCounting()
    {
        using var stage = new ScoreStage();
        stage.Counter.AddToTotalScore(10f, 1f);
        // Stops well inside the one second count, so the total is still short of 10 when the next
        // line begins.
        stage.Test.RunFrames(10);

        stage.Counter.MultiplyToTotalScore(3f, 0.25f);
        // The new line starts from the old target, so no points are lost: 10 x 3 = 30, whatever
        // the label had reached.
        Assert.Equal(10f, stage.Counter.StartScore);
        stage.RecordLine();
        Assert.Equal("30", stage.Total);

        // After a reset the next line must count from 0. A leftover score of 30 would turn the
        // final "4" into "34".
        stage.Counter.Reset();
        Assert.Equal(("0", 0f, false), (stage.Total, stage.Counter.TargetScore, stage.Counter.AnimateScore));
        stage.Counter.AddToTotalScore(4f, 0.25f);
        stage.RecordLine();
        Assert.Equal("4", stage.Total);
    }

    [Fact]
    public void NumbersReadTheSameInEveryLanguage()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German-style separators; the machine's globalization may know no named cultures.
            var commaDecimals = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            commaDecimals.NumberFormat.NumberDecimalSeparator = ",";
            commaDecimals.NumberFormat.NumberGroupSeparator = ".";
            // The current culture outlives the test body, so the finally block puts the old one
            // back even when an assertion fails.
            CultureInfo.CurrentCulture = commaDecimals;
            using var stage = new ScoreStage();
            stage.Counter.AddToTotalScore(1234f, 0f);
            stage.RecordLine();
            stage.Counter.MultiplyToTotalScore(1.5f, 0.5f);

            // Under this culture a culture-dependent format would read "x 1,5". The text is
            // already there before the count's first frame.
            Assert.Equal("x 1.5", stage.Calculation);
            stage.RecordLine();
            // 1234 x 1.5 = 1851, a total above a thousand, so a group separator would show up as
            // well.
            Assert.Equal("1851", stage.Total);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
