using Engine.Tweens;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Starts every step of one kind among its children at once, so a single marker can fade or move a whole group.
/// Its own completion does not wait for theirs.
/// </summary>
public abstract class ChildStepsSequencePlayer<TStep> : SequencePlayer
    where TStep : SequencePlayer
{
    private readonly List<TStep> steps = [];

    public override void ResetAnimation()
    {
    }

    protected override void PlayAnimation(Sequence sequence)
    {
        steps.Clear();
        GameObject.GetComponentsInChildren(steps);
        foreach (var step in steps)
        {
            step.PlaySequence();
        }
    }
}
