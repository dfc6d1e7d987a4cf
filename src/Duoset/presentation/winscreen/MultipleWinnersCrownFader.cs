using Engine.Tweens;

namespace Brookmere.Duoset.UI;

/// <summary>The timeline step that fades in the crowns of the winners among the player displays below it.</summary>
public sealed class MultipleWinnersCrownFader : SequencePlayer
{
    private readonly List<MultiplayerPlayerStatsDisplay> displays = [];

    public override void ResetAnimation()
    {
    }

    protected override void PlayAnimation(Sequence sequence)
    {
        displays.Clear();
        GameObject.GetComponentsInChildren(displays);
        foreach (var display in displays)
        {
            display.FadeInCrown(Duration);
        }
    }
}
