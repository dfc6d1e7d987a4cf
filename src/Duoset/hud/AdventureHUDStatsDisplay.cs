using System.Globalization;
using Brookmere.Duoset.AdventureMode;

namespace Brookmere.Duoset.UI;

/// <summary>The adventure HUD's counters, shown from the start; a level with a turn limit writes the turns against it ("3 / 12").</summary>
public sealed class AdventureHUDStatsDisplay : HUDStatsDisplay
{
    private TemplateLevel? level;

    protected override string FormatTurnNumber(int turnNumber) =>
        level?.FormattedTurnCountSymbol(turnNumber) ?? turnNumber.ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        base.Start();
        level = TemplateLevelProvider.FetchTemplateLevel();
        UpdateDisplayValues();
    }
}
