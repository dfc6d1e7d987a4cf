using System.Globalization;
using System.Numerics;
using Brookmere.Duoset.AdventureMode;
using Engine.Core;
using Engine.UI;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The adventure HUD's counters, shown from the start. A level with a turn limit writes the turns against it
/// ("3 / 12"); its turn counter in the corner shows that already, so there the badge keeps only the pairs, beside it.
/// </summary>
public sealed class AdventureHUDStatsDisplay : HUDStatsDisplay
{
    private TemplateLevel? level;

    /// <summary>Scene data: the turns' half of the badge, left out beside the turn counter.</summary>
    public GameObject? TurnsHalf { get; set; }

    /// <summary>Scene data: the pairs' half, which fills the badge when it stands alone.</summary>
    public RectTransform? PairsHalf { get; set; }

    /// <summary>Scene data: how far from the right edge the badge moves to stand beside the turn counter.</summary>
    public float BesideTurnCounter { get; set; }

    protected override string FormatTurnNumber(int turnNumber) =>
        level?.FormattedTurnCountSymbol(turnNumber) ?? turnNumber.ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        base.Start();
        level = TemplateLevelProvider.FetchTemplateLevel();
        if (level is { HasTurnLimit: true })
        {
            StandBesideTurnCounter();
        }
        UpdateDisplayValues();
    }

    private void StandBesideTurnCounter()
    {
        if (TurnsHalf is null || PairsHalf is null || Body is null)
        {
            return;
        }
        TurnsHalf.SetActive(false);
        PairsHalf.AnchorMin = PairsHalf.AnchorMin with { X = 0f };
        var body = Body.Rect();
        body.SizeDelta = body.SizeDelta with { X = body.SizeDelta.X / 2f };
        body.AnchoredPosition = new Vector2(-BesideTurnCounter, body.AnchoredPosition.Y);
    }
}
