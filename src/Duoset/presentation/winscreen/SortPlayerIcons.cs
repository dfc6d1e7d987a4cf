using System.Text;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Layout;
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Moves the player displays of the win screen sideways into the order of their rank: each takes the place the
/// display at its rank stood in. The row's layout is switched off meanwhile, so it does not pull them back.
/// </summary>
public sealed class SortPlayerIcons : Component
{
    private readonly AnimationTask sortTask = new();
    private readonly List<RectTransform> playerDisplayTransforms = [];
    private readonly List<int> pairCounts = [];
    private int[] order = [];
    private Sequence? moves;

    public AnimationCurve AnimationCurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public SoundEffect? SoundEffect { get; set; }

    public float Duration { get; set; } = 1f;

    /// <summary>Scene data: the row the player displays stand in.</summary>
    public HorizontalLayoutGroup? LayoutGroup { get; set; }

    /// <summary>The rank of each display sorted last, in the row's order, 0 the best.</summary>
    public IReadOnlyList<int> Order => order;

    public AnimationHandle SortPlayers()
    {
        var row = LayoutGroup ?? throw new InvalidOperationException($"[Sort Player Icons] '{GameObject.Name}' has no row to sort.");
        moves?.Kill();
        sortTask.Reset();
        row.Enabled = false;
        CollectDisplays(row.Transform);
        order = PlayerRanking.Rank(pairCounts);
        var targets = new float[order.Length];
        for (var i = 0; i < order.Length; i++)
        {
            targets[i] = playerDisplayTransforms[order[i]].AnchoredPosition.X;
        }
        if (PlayerRanking.IsInRankOrder(order))
        {
            Sorted();
            return new AnimationHandle(sortTask);
        }
        moves = Host.Tweens.Sequence().SetLink(GameObject);
        for (var i = 0; i < order.Length; i++)
        {
            moves.Join(MoveX(playerDisplayTransforms[i], targets[i]));
        }
        moves.AppendCallback(Sorted);
        SoundEffect?.RequestPlay(Transform);
        return new AnimationHandle(sortTask);
    }

    /// <summary>Hands the displays back to the row's layout.</summary>
    public void ResetAnimation()
    {
        moves?.Kill();
        if (LayoutGroup is { } row)
        {
            row.Enabled = true;
        }
    }

    protected override void OnDestroy() => moves?.Kill();

    /// <summary>Writes where the displays stand, left to right in window pixels, for developers and the window tests.</summary>
    private void Sorted()
    {
        var line = new StringBuilder("[Sort Player Icons] Ranked:");
        foreach (var display in playerDisplayTransforms.OrderBy(static display => display.AnchoredPosition.X))
        {
            LayoutReport.Append(line, display.GameObject.Name, display.GameObject, Host.Platform.Device.ScreenHeight);
        }
        CustomDebug.Log(line.ToString(), this);
        sortTask.Complete();
    }

    private void CollectDisplays(Transform row)
    {
        playerDisplayTransforms.Clear();
        pairCounts.Clear();
        foreach (var child in row.Children)
        {
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<MultiplayerPlayerStatsDisplay>() is { } display)
            {
                playerDisplayTransforms.Add(child.GameObject.Rect());
                pairCounts.Add(display.PairCount);
            }
        }
    }

    private ValueTween<float> MoveX(RectTransform display, float x) =>
        Host.Tweens.To(() => display.AnchoredPosition.X, value => display.AnchoredPosition = display.AnchoredPosition with { X = value }, x, Duration)
            .SetEase(AnimationCurve);
}
