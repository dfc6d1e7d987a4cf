using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Text;
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The total of a score sequence counting up line by line. Beside it the calculation label ("+ 12", "x 2.0")
/// counts down what the running line still has to give, and the total bounces with a sound at every point gained.
/// A line starts from the previous line's target, even while that one is still counting.
/// </summary>
public sealed class TotalScoreCounterDisplay : Component
{
    private Sequence? calculationAnimation;
    private bool hasScore;
    private double shownTotal = double.NaN;

    /// <summary>Scene data: the total.</summary>
    public Label? ScoreDisplay { get; set; }

    /// <summary>Scene data: the running line's remaining part.</summary>
    public Label? ScoreCalculationDisplay { get; set; }

    public float CalculationFadeDuration { get; set; } = 0.2f;

    public AnimationCurve CalculationAnimationCurve { get; set; } = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public float MaxScaleTotalScore { get; set; } = 1.2f;

    public SoundEffect? PointsGainSound { get; set; }

    public float ScaleTargetTotalScore { get; private set; } = 1f;

    public float StartScore { get; private set; }

    public float TargetScore { get; private set; }

    public bool AnimateScore { get; private set; }

    public float Duration { get; private set; }

    public float ScoreMultiplier { get; private set; }

    public float ScoreAddition { get; private set; }

    public ScoreCalculationType CalculationType { get; private set; }

    /// <summary>Progress of the running line, 0 to 1.</summary>
    public float Time { get; private set; }

    public float TotalScore { get; private set; }

    /// <summary>The shown total: <paramref name="totalScore"/> to the nearest whole number, halves to the even one.</summary>
    public static string FormatTotal(float totalScore) => RoundTotal(totalScore).ToString("0", CultureInfo.InvariantCulture);

    /// <summary>What the running line still has to give, after <paramref name="progress"/> of its way.</summary>
    public static string FormatCalculation(ScoreCalculationType type, float value, float progress) => type == ScoreCalculationType.Addition
        ? "+ " + (value * (1f - progress)).ToString("0", CultureInfo.InvariantCulture)
        : "x " + (value + ((1f - value) * progress)).ToString("0.0", CultureInfo.InvariantCulture);

    public void AddToTotalScore(float score, float duration)
    {
        CalculationType = ScoreCalculationType.Addition;
        ScoreAddition = score;
        BeginLine(TargetScore + score, duration);
    }

    public void MultiplyToTotalScore(float multiplier, float duration)
    {
        CalculationType = ScoreCalculationType.Multiplication;
        ScoreMultiplier = multiplier;
        BeginLine(TargetScore * multiplier, duration);
    }

    /// <summary>Back to a total of 0, nothing counting.</summary>
    public void Reset()
    {
        hasScore = true;
        calculationAnimation?.Kill();
        AnimateScore = false;
        Time = 0f;
        StartScore = 0f;
        TargetScore = 0f;
        TotalScore = 0f;
        ShowTotal();
    }

    protected override void Start()
    {
        // A line may have been added before the first frame; only a counter that never counted starts at 0.
        if (!hasScore)
        {
            Reset();
        }
    }

    protected override void Update()
    {
        var delta = Host.Time.DeltaTime;
        if (AnimateScore)
        {
            StepLine(delta);
        }
        ScaleTargetTotalScore = ScaleTargetTotalScore > 1f ? Math.Max(1f, ScaleTargetTotalScore - delta) : 1f;
        var scale = new Vector3(ScaleTargetTotalScore);
        if (ScoreDisplay is not null && ScoreDisplay.Transform.LocalScale != scale)
        {
            ScoreDisplay.Transform.LocalScale = scale;
        }
    }

    protected override void OnDestroy() => calculationAnimation?.Kill();

    protected override void OnCloned(Component original) => calculationAnimation = null;

    private void BeginLine(float targetScore, float duration)
    {
        if (!float.IsFinite(duration) || duration < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A line's duration must be a finite number of seconds, not below zero.");
        }
        hasScore = true;
        StartScore = TargetScore;
        TargetScore = targetScore;
        Duration = duration;
        Time = 0f;
        AnimateScore = true;
        StartCalculationAnimation();
    }

    private void StepLine(float delta)
    {
        Time = Duration > 0f ? Time + (delta / Duration) : float.PositiveInfinity;
        var progress = Math.Clamp(CalculationAnimationCurve.Evaluate(Time), 0f, 1f);
        var wholeBefore = Math.Floor(TotalScore);
        TotalScore = StartScore + ((TargetScore - StartScore) * progress);
        ShowCalculation(progress);
        if (Time > 1f)
        {
            AnimateScore = false;
            TotalScore = TargetScore;
            Time = 0f;
        }
        if (Math.Floor(TotalScore) > wholeBefore)
        {
            ScaleTargetTotalScore += (MaxScaleTotalScore - ScaleTargetTotalScore) / 2f;
            PointsGainSound?.RequestPlay(Transform);
        }
        ShowTotal();
    }

    private void StartCalculationAnimation()
    {
        calculationAnimation?.Kill();
        ShowCalculation(0f);
        if (ScoreCalculationDisplay is null)
        {
            return;
        }
        var label = ScoreCalculationDisplay;
        label.GameObject.SetActive(true);
        label.Transform.LocalScale = Vector3.One;
        calculationAnimation = Host.Tweens.Sequence()
            .Join(label.FadeTo(1f, CalculationFadeDuration).From(0f))
            .Join(label.Transform.ScaleTo(0f, Duration).SetEase(CalculationAnimationCurve))
            .SetLink(GameObject);
    }

    private void ShowCalculation(float progress)
    {
        if (ScoreCalculationDisplay is not null)
        {
            var value = CalculationType == ScoreCalculationType.Addition ? ScoreAddition : ScoreMultiplier;
            ScoreCalculationDisplay.Text = FormatCalculation(CalculationType, value, progress);
        }
    }

    private static double RoundTotal(float totalScore) => Math.Round(totalScore, MidpointRounding.ToEven);

    private void ShowTotal()
    {
        var rounded = RoundTotal(TotalScore);
        if (ScoreDisplay is null || rounded == shownTotal)
        {
            return;
        }
        shownTotal = rounded;
        ScoreDisplay.Text = FormatTotal(TotalScore);
    }
}
