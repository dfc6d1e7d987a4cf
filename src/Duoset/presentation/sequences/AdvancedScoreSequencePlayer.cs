using System.Numerics;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Text;

namespace Brookmere.Duoset.UI;

/// <summary>
/// One line of the score sequence: its title and value fade in, then the value grows in while the line's score
/// is added to the <see cref="TotalScoreCounterDisplay"/> it sits under.
/// </summary>
public class AdvancedScoreSequencePlayer : SequencePlayer
{
    private TotalScoreCounterDisplay? totalScoreChanger;

    /// <summary>Scene data: the line's title.</summary>
    public Label? Title { get; set; }

    /// <summary>Scene data: the line's value as text.</summary>
    public Label? Score { get; set; }

    public float DurationFadeIn { get; set; } = 0.25f;

    /// <summary>What the line gives the total; set by the screen before the timeline runs.</summary>
    public float ScoreValue { get; private set; }

    public AnimationCurve ScoreScaleCurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The total this line feeds: the counter among its parents.</summary>
    protected TotalScoreCounterDisplay TotalScoreChanger =>
        totalScoreChanger ??= GetComponentInParent<TotalScoreCounterDisplay>(includeInactive: true)
            ?? throw new InvalidOperationException($"Score line '{GameObject.Name}' has no total score counter among its parents.");

    public virtual void DisplayText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (Score is not null)
        {
            Score.Text = text;
        }
    }

    public virtual void SetScore(float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "A score line's value must be a finite number.");
        }
        ScoreValue = value;
    }

    public virtual void ForwardScoreToTotalScore() => TotalScoreChanger.AddToTotalScore(ScoreValue, Duration);

    public override void ResetAnimation()
    {
        foreach (var label in Labels())
        {
            label.GameObject.SetActive(false);
            label.SetAlpha(1f);
            label.Transform.LocalScale = Vector3.One;
        }
    }

    protected override void PlayAnimation(Sequence sequence)
    {
        foreach (var label in Labels())
        {
            label.GameObject.SetActive(true);
            sequence.Join(label.FadeTo(1f, DurationFadeIn).From(0f));
        }
        sequence.AppendCallback(ForwardScoreToTotalScore);
        if (Score is not null)
        {
            sequence.Join(Score.Transform.ScaleTo(1f, Duration).From(Vector3.Zero).SetEase(ScoreScaleCurve));
        }
    }

    private IEnumerable<Label> Labels()
    {
        if (Title is not null)
        {
            yield return Title;
        }
        if (Score is not null)
        {
            yield return Score;
        }
    }
}
