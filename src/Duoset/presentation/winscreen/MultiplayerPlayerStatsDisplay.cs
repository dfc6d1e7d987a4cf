using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Text;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>One player's result on the win screen: the avatar, the pairs collected as a number and as a stack, and a crown for a winner.</summary>
public sealed class MultiplayerPlayerStatsDisplay : Component
{
    private Tween? crownFade;

    /// <summary>Scene data: the avatar picture.</summary>
    public PlayerIconDisplay? PlayerIconDisplay { get; set; }

    /// <summary>Scene data: shown over a winner's avatar once the timeline fades it in.</summary>
    public Image? Crown { get; set; }

    /// <summary>Scene data: the number of pairs.</summary>
    public Label? PairCountDisplay { get; set; }

    /// <summary>Scene data: makes the stack of pairs.</summary>
    public CardStackWinScreenCreator? CardStackCreator { get; set; }

    public int PairCount { get; private set; }

    /// <summary>True for a winner shown in the row, whose crown fades in.</summary>
    public bool CorwnNeedsFadeIn { get; private set; }

    public bool IsCrownFading => crownFade is { IsActive: true, IsComplete: false };

    public void Display(AvatarData? avatar, bool isWinner, int pairCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pairCount);
        HideCrown();
        PlayerIconDisplay?.Display(avatar?.IconLarge.Texture);
        if (PairCountDisplay is { } label)
        {
            label.Text = Localization.GetStringFormat(GameTextKeys.Pairs, pairCount.ToString(CultureInfo.InvariantCulture));
        }
        CorwnNeedsFadeIn = isWinner;
        PairCount = pairCount;
        CardStackCreator?.CreateWinnerCardStack(pairCount);
    }

    public void FadeInCrown(float duration)
    {
        if (!CorwnNeedsFadeIn || Crown is not { } crown)
        {
            return;
        }
        crownFade?.Kill();
        crown.GameObject.SetActive(true);
        crownFade = crown.FadeTo(1f, duration).From(0f).OnComplete(ReportCrown);
    }

    protected override void Awake() => HideCrown();

    protected override void OnDestroy() => crownFade?.Kill();

    protected override void OnCloned(Component original) => crownFade = null;

    /// <summary>Where the crown settled, in window pixels from the top-left, for the window tests.</summary>
    private void ReportCrown()
    {
        var line = new StringBuilder($"[Multiplayer Player Stats Display] {GameObject.Name} with {PairCount.ToString(CultureInfo.InvariantCulture)} pairs wears its crown:");
        LayoutReport.Append(line, "Crown", Crown!.GameObject, Host.Platform.Device.ScreenHeight);
        CustomDebug.Log(line.ToString(), this);
    }

    private void HideCrown()
    {
        crownFade?.Kill();
        Crown?.GameObject.SetActive(false);
    }
}
